using Brambleton.Game.Content;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Menus;

/// <summary>
/// The game in a headless host over folders that outlive the host, so a second <see cref="Start"/>
/// is the same player starting the game again.
/// </summary>
internal sealed class MenuRun
{
    public readonly AppPaths paths;
    public HeadlessHost host { get; private set; } = null!;
    public Engine engine => host.engine;

    public MenuRun(AppPaths? paths = null)
    {
        this.paths = paths ?? Folders();
    }

    public static AppPaths Folders()
    {
        string root = Path.Combine(Path.GetTempPath(), "brambleton-menus-" + Guid.NewGuid().ToString("N")[..12]);
        return new AppPaths(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"));
    }

    /// <summary>The game's catalog, with empty stand-ins for the scenes other screens will fill.</summary>
    public static SceneCatalog Catalog(bool standIns)
    {
        var c = GameCatalog.Create();
        if (!standIns) return c;
        string[] others = [SceneNames.UpgradeMenu, SceneNames.SkinMenu, SceneNames.Tutorial, SceneNames.FacebookScene, .. MenuScript.Multijugador];
        foreach (var name in others)
            if (c.Find(name) is null) c.Add(name, GameCatalog.ByNameOnly, e => e.CreateEntity(name));
        return c;
    }

    /// <summary>A new start of the game at <paramref name="scene"/> (the splash by default).</summary>
    /// <param name="before">Runs on the new game before its first scene loads (to install a test's advertising layer).</param>
    public MenuRun Start(string scene = GameCatalog.StartScene, int seed = 1, bool standIns = true, Action<Engine>? before = null)
    {
        host = new HeadlessHost(Catalog(standIns), seed: seed, paths: paths, layers: GameLayers.Names);
        before?.Invoke(host.engine);
        host.LoadScene(scene);
        return this;
    }

    public string scene => engine.SceneManager.activeSceneName;
    public int index => engine.SceneManager.activeSceneBuildIndex;

    public Entity Ui(string name) => engine.EventSystem.FindUI(name) ?? throw new InvalidOperationException($"no UI element '{name}'");

    public T Find<T>() where T : Component => engine.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>Clicks, then runs the frame that carries out a scene change.</summary>
    public MenuRun Click(string name)
    {
        host.Click(name);
        host.Step();
        return this;
    }

    public MenuRun Seconds(float s)
    {
        host.RunSeconds(s);
        return this;
    }

    public string dataFile(string name) => paths.DataDir + name;

    /// <summary>The progress record as the file holds it now.</summary>
    public objetoguardado Saved() => SaveFormat.DecodeProgress(File.ReadAllBytes(dataFile(SaveFileNames.Progress))).objt;

    /// <summary>Writes the settings file before the game starts.</summary>
    public MenuRun Settings(string json)
    {
        Directory.CreateDirectory(paths.ConfigDir);
        File.WriteAllText(Path.Combine(paths.ConfigDir, GameSettings.FileName), json);
        return this;
    }

    /// <summary>Policy accepted before, as a returning player's folder has it.</summary>
    public MenuRun Accepted()
    {
        Directory.CreateDirectory(paths.DataDir);
        File.WriteAllBytes(dataFile(SaveFileNames.Policy), SaveFormat.EncodePolicy(new objetoguardadoPPV(1)));
        return this;
    }
}
