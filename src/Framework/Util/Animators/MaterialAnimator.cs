using PawTrails.Engine.Rendering;

namespace Mallow.Extensions;

/// <summary>
/// An animator of one material property. Without an assigned material it animates a copy of its renderer's material,
/// so that other renderers sharing the original stay as they are.
/// </summary>
public abstract class MaterialAnimator : BaseAnimator
{
    private Renderer? _ownRenderer;
    private Material? _materialBeforeCopy;

    public Material? TheMaterial { get; set; }

    public bool UsesSharedMaterial { get; private set; } = true;

    /// <summary>The property id of <see cref="BaseAnimator.Value"/>.</summary>
    public int ValueHash { get; private set; }

    protected Material Target => TheMaterial ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no material");

    protected override void OnCreate()
    {
        ValueHash = Material.PropertyToId(Value);
        if (TheMaterial == null)
        {
            var renderer = GetComponent<Renderer>();
            if (renderer == null)
            {
                // Nothing to animate: off for good rather than failing again every frame.
                Enabled = false;
                throw new NullReferenceException($"{GetType().Name} on '{Name}': no material is assigned and no renderer is present to take one from");
            }

            _ownRenderer = renderer;
            _materialBeforeCopy = renderer.Material;
            TheMaterial = new Material(renderer.Material ?? new Material());
            renderer.Material = TheMaterial;
            UsesSharedMaterial = false;
        }

        base.OnCreate();
    }

    /// <summary>The copy lives no longer than the animator: the renderer gets back the material it had.</summary>
    protected override void OnDestroy()
    {
        if (_ownRenderer != null && _ownRenderer.Material == TheMaterial)
        {
            _ownRenderer.Material = _materialBeforeCopy;
        }
    }
}
