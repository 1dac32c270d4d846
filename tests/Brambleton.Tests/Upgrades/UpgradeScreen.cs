/*
 * Runs the real upgrade scene headless over a temporary data directory and gives tests short ways
 * to look at it and press it. The static methods write or read the save files directly; those that
 * write are called before the constructor, which loads the scene. The lookups search the engine at
 * each read, so they still find the current objects after a scene reload.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;
using Brambleton.Tests.Progress;

namespace Brambleton.Tests.Upgrades;

/// <summary>The upgrade screen as the game builds it, over a save written beforehand.</summary>
internal sealed class UpgradeScreen
{
    /// <summary>The scene at build index 1, where the back button returns.</summary>
    public const string Back = SceneNames.MenuCampana;

    public readonly HeadlessHost host;
    private readonly TempDataDir dir;

    /// <summary>
    /// With load false the host exists but no scene is loaded, so the lookups have nothing to find
    /// until the caller loads one.
    /// </summary>
    public UpgradeScreen(TempDataDir dir, bool load = true)
    {
        this.dir = dir;
        var catalog = GameCatalog.Create();
        host = new HeadlessHost(catalog, seed: 1, paths: new AppPaths(dir.Path, dir.Path + "/config", dir.Path + "/state"));
        if (load) host.LoadScene(SceneNames.UpgradeMenu).Step();
    }

    /// <summary>Writes a progress save: medals and each pig's (rank, speciality).</summary>
    public static void Save(TempDataDir dir, int medals, (int rango, int esp)[] pigs, int idioma = 0, string[]? names = null)
    {
        // Pads with untrained pigs and cuts to four, so [(2, 3)] gives pig 1 rank 2 and speciality
        // 3 and leaves the others at zero.
        var p = pigs.Concat(Enumerable.Repeat((rango: 0, esp: 0), 4)).Take(4).ToArray();
        var o = new objetoguardado(p[0].rango, p[1].rango, p[2].rango, p[3].rango, p[0].esp, p[1].esp, p[2].esp, p[3].esp,
            medals, 10, 0, idioma, false, 0, 0, 0, 0, true, true);
        var n = names ?? ["John", "Donald", "Charles", "Steve"];
        File.WriteAllBytes(dir.File(SaveFileNames.Progress), SaveFormat.EncodeProgress(o, new nombresguardado(n[0], n[1], n[2], n[3]), new skinlist(new int[16])));
    }

    public static void SaveReward(TempDataDir dir, bool flag) =>
        File.WriteAllBytes(dir.File(SaveFileNames.Reward), SaveFormat.EncodeReward(new Datosaguardar(flag)));

    public static bool RewardOnDisk(TempDataDir dir) =>
        SaveFormat.DecodeReward(File.ReadAllBytes(dir.File(SaveFileNames.Reward))).newrecompensa;

    public Engine engine => host.engine;
    public UpgradeControl control => engine.FindObjectOfType<UpgradeControl>()!;
    public SAveManager record => engine.FindWithTag("GameController")!.GetComponent<SAveManager>()!;

    /// <summary>The record as the file holds it now, read by a fresh game.</summary>
    public SAveManager Reloaded() => new UpgradeScreen(dir).record;

    /// <summary>
    /// Throws on an unknown name, so a misspelling fails in Shown instead of passing as a hidden
    /// entity.
    /// </summary>
    public Entity Named(string name) => engine.FindByName(name) ?? throw new InvalidOperationException($"no entity {name}");

    public bool Shown(string name) => Named(name).activeInHierarchy;

    public int FlyingMedals => engine.FindObjectsOfType<MedalsUpgrade>().Count;

    public UpgradeScreen Click(string name)
    {
        host.Click(name);
        host.Step();
        return this;
    }
}
