namespace PawTrails.Engine.Physics;

/// <summary>
/// Names of the 32 object layers (<see cref="Scene.SceneObject.Layer"/>). Layer 0 is "Default" and layer 5 is "UI";
/// the game names the others it uses, such as "Cats" or "Box".
/// </summary>
public sealed class LayerNames
{
    private readonly string?[] _names = new string?[32];

    public LayerNames()
    {
        _names[0] = "Default";
        _names[5] = "UI";
    }

    public void Define(int layer, string name)
    {
        if (layer is < 0 or >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31");
        }

        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
        {
            throw new ArgumentException($"The layer name '{name}' is already layer {existing}", nameof(name));
        }

        _names[layer] = name;
    }

    /// <summary>The layer with that name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>The name of a layer, or an empty string when it has none.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] ?? string.Empty : string.Empty;

    /// <summary>The mask of the named layers; a name that is no layer's is a mistake in the caller and throws.</summary>
    public int GetMask(params string[] names)
    {
        var mask = LayerMask.Nothing;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"No layer is named '{name}'", nameof(names));
            }

            mask |= 1 << layer;
        }

        return mask;
    }
}
