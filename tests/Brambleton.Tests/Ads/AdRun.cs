using Brambleton.Game.Ads;
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Ads;

/// <summary>A scene of the game in a headless host, with the advertising layer and the settings put in place before it loads.</summary>
internal sealed class AdRun
{
    public HeadlessHost host { get; }
    public Engine engine => host.engine;

    /// <param name="layer">The advertising layer; the house adverts of the settings when null.</param>
    /// <param name="settings">The text of "settings.json"; none when null.</param>
    public AdRun(IAdvertising? layer = null, string? settings = null, string scene = SceneNames.MenuCampana, int idioma = 0)
    {
        host = new HeadlessHost(GameCatalog.Create(), seed: 1, layers: GameLayers.Names);
        var paths = engine.Application.paths;
        if (settings is not null)
        {
            Directory.CreateDirectory(paths.ConfigDir);
            File.WriteAllText(Path.Combine(paths.ConfigDir, "settings.json"), settings);
        }
        if (layer is not null) Advertising.Install(engine, layer);
        var objt = new objetoguardado(0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, idioma, false, 0, 0, 0, 0, true, true);
        Directory.CreateDirectory(paths.DataDir);
        File.WriteAllBytes(paths.DataDir + SaveFileNames.Progress,
            SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16])));
        host.LoadScene(scene);
    }

    public ControlPublicidad control => engine.FindWithTag(Tags.Finish)!.GetComponent<ControlPublicidad>()!;
    public saverecompensa reward => engine.FindWithTag(Tags.Respawn)!.GetComponent<saverecompensa>()!;
    public string scene => engine.SceneManager.activeSceneName;
    public bool Shown(string name) => engine.EventSystem.FindUI(name) is { activeInHierarchy: true };
    public string Caption => engine.FindByName("BotonVideo")!.GetComponentInChildren<Text>(includeInactive: true)!.text;

    /// <summary>The flag as "/recomp.dat" holds it; false with no file.</summary>
    public bool SavedReward
    {
        get
        {
            string path = engine.Application.persistentDataPath + SaveFileNames.Reward;
            return File.Exists(path) && SaveFormat.DecodeReward(File.ReadAllBytes(path)).newrecompensa;
        }
    }

    public int Logged(string text) => host.log.Count(l => l.Contains(text));
}
