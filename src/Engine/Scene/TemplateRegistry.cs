namespace PawTrails.Engine.Scene;

/// <summary>Templates by resource path, such as "ShopPrefabs/Upgrade".</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    /// <summary>Registers a template; its name is the last part of the path.</summary>
    public Template Register(string path, Action<SceneObject> build)
    {
        var template = new Template(path[(path.LastIndexOf('/') + 1)..], build);
        _byPath[path] = template;
        return template;
    }

    public Template? Load(string path) => _byPath.GetValueOrDefault(path);

    public IEnumerable<string> Paths => _byPath.Keys;
}
