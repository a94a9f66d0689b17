namespace PawTrails.Engine.Rendering;

/// <summary>Named sorting layers, drawn in the order they were defined ("Default" is first).</summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = new() { "Default" };

    public IReadOnlyList<string> Names => _names;

    public void Define(params string[] names)
    {
        foreach (var name in names)
        {
            if (!_names.Contains(name))
            {
                _names.Add(name);
            }
        }
    }

    /// <summary>The drawing rank of a layer; unknown names sort with "Default".</summary>
    public int RankOf(string name)
    {
        var index = _names.IndexOf(name);
        return index < 0 ? 0 : index;
    }
}
