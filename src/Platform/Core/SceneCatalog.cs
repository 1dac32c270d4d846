namespace Brambleton.Platform;

/// <summary>Every scene the game can load, by name and build index, with its builder.</summary>
public sealed class SceneCatalog
{
    public sealed record Entry(string name, int buildIndex, Action<Engine> build);

    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Entry> byIndex = new();

    public IEnumerable<Entry> Entries => byName.Values.OrderBy(e => e.buildIndex);

    /// <summary>Adds a scene; a build index below 0 means "by name only".</summary>
    public SceneCatalog Add(string name, int buildIndex, Action<Engine> build)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"scene '{name}' is already in the catalog");
        var e = new Entry(name, buildIndex, build);
        if (buildIndex >= 0)
        {
            if (byIndex.ContainsKey(buildIndex)) throw new ArgumentException($"build index {buildIndex} is taken by '{byIndex[buildIndex].name}'");
            byIndex[buildIndex] = e;
        }
        byName[name] = e;
        return this;
    }

    public Entry? Find(string name) => byName.GetValueOrDefault(name);
    public Entry? Find(int buildIndex) => byIndex.GetValueOrDefault(buildIndex);

    /// <summary>By name, or by build index when the text is a number.</summary>
    public Entry? Resolve(string nameOrIndex)
        => Find(nameOrIndex) ?? (int.TryParse(nameOrIndex, out int i) ? Find(i) : null);
}
