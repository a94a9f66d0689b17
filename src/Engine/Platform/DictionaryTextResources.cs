/*
 * Looks texts up in a dictionary that ignores case; an unknown path gives null.
 */
namespace PawTrails.Engine.Platform;

/// <summary>Texts held in memory by path, for tests and tools.</summary>
public sealed class DictionaryTextResources : ITextResources
{
    private readonly Dictionary<string, string> _texts = new(TextResourcePaths.Comparer);

    public DictionaryTextResources(IEnumerable<KeyValuePair<string, string>>? texts = null)
    {
        foreach (var (path, text) in texts ?? [])
        {
            // The indexer lets the later of two equal paths win, where Add would throw.
            _texts[path] = text;
        }
    }

    public void Set(string path, string text) => _texts[path] = text;

    public string? Load(string path) => _texts.GetValueOrDefault(path);
}
