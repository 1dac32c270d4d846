/*
 * Looks a scene up in the catalog by name or build index and leaves the entry in one shared slot,
 * loading nothing itself.
 */
namespace Brambleton.Platform;

/// <summary>Scene loading. A load asked during a frame happens at the end of that frame.</summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    /// <summary>
    /// A later successful request overwrites one still waiting.
    /// </summary>
    internal SceneCatalog.Entry? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    public SceneCatalog catalog => engine.Catalog;
    public string activeSceneName { get; internal set; } = "";
    public int activeSceneBuildIndex { get; internal set; } = -1;
    /// <summary>
    /// Leaves out name-only scenes: indices 0, 1 and -1 count as 2.
    /// </summary>
    public int sceneCountInBuildSettings => catalog.Entries.Count(e => e.buildIndex >= 0);

    public void LoadScene(string name)
    {
        var e = catalog.Find(name);
        // A failed lookup keeps any earlier request pending.
        if (e is null) { engine.Log.Error($"scene '{name}' is not in the catalog"); return; }
        pending = e;
    }

    public void LoadScene(int buildIndex)
    {
        var e = catalog.Find(buildIndex);
        // Negative indices end here, as the catalog never indexes them.
        if (e is null) { engine.Log.Error($"no scene has build index {buildIndex}"); return; }
        pending = e;
    }
}
