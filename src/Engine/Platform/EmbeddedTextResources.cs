using System.Reflection;
using System.Text;

namespace PawTrails.Engine.Platform;

/// <summary>
/// Texts embedded into an assembly under the logical name "resources/" + path + extension; found by the path alone,
/// whatever the extension (.json, .txt).
/// </summary>
public sealed class EmbeddedTextResources : ITextResources
{
    public const string Prefix = "resources/";

    private readonly Assembly _assembly;
    private readonly Dictionary<string, string> _resourceNameByPath = new(TextResourcePaths.Comparer);

    public EmbeddedTextResources(Assembly assembly)
    {
        _assembly = assembly;
        foreach (var resourceName in assembly.GetManifestResourceNames())
        {
            // MSBuild on Windows writes the recursive part of the name with backslashes.
            var name = resourceName.Replace('\\', '/');
            if (!name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                continue;
            }

            var path = WithoutExtension(name[Prefix.Length..]);
            if (!_resourceNameByPath.TryAdd(path, resourceName))
            {
                throw new InvalidOperationException(
                    $"{assembly.GetName().Name} embeds two texts for \"{path}\": {_resourceNameByPath[path]} and {resourceName}");
            }
        }
    }

    public IEnumerable<string> Paths => _resourceNameByPath.Keys;

    public string? Load(string path)
    {
        if (!_resourceNameByPath.TryGetValue(path, out var resourceName))
        {
            return null;
        }

        using var stream = _assembly.GetManifestResourceStream(resourceName)!;
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string WithoutExtension(string path)
    {
        var dot = path.LastIndexOf('.');
        return dot > path.LastIndexOf('/') + 1 ? path[..dot] : path;
    }
}
