using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Rendering;

/// <summary>
/// How a renderer's picture is shaded: a main colour, the main texture's offset and scale, and named float, colour and
/// vector properties. Properties are addressed by an id from <see cref="PropertyToId"/>, the same for a name all
/// through the process.
/// </summary>
public sealed class Material
{
    public const string MainColorName = "_Color";

    private static readonly Dictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static readonly Lock PropertyIdsLock = new();

    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, Color> _colors = new();
    private readonly Dictionary<int, Vector4> _vectors = new();

    public Material(string name = "Default")
    {
        Name = name;
    }

    /// <summary>A copy for one renderer alone, named after the original with " (Instance)".</summary>
    public Material(Material source)
    {
        Name = source.Name + " (Instance)";
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        _floats = new Dictionary<int, float>(source._floats);
        _colors = new Dictionary<int, Color>(source._colors);
        _vectors = new Dictionary<int, Vector4>(source._vectors);
    }

    public string Name { get; set; }

    public Color Color
    {
        get => GetColor(MainColorId);
        set => SetColor(MainColorId, value);
    }

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    private static int MainColorId { get; } = PropertyToId(MainColorName);

    public static int PropertyToId(string name)
    {
        lock (PropertyIdsLock)
        {
            if (!PropertyIds.TryGetValue(name, out var id))
            {
                id = PropertyIds.Count + 1;
                PropertyIds.Add(name, id);
            }

            return id;
        }
    }

    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    public void SetFloat(int id, float value) => _floats[id] = value;

    /// <summary>An unset colour is white, so it leaves a picture as it is.</summary>
    public Color GetColor(int id) => _colors.GetValueOrDefault(id, Color.White);

    public void SetColor(int id, Color value) => _colors[id] = value;

    public Vector4 GetVector(int id) => _vectors.GetValueOrDefault(id);

    public void SetVector(int id, Vector4 value) => _vectors[id] = value;

    public override string ToString() => Name;
}
