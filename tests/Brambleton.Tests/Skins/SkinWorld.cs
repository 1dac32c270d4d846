using Brambleton.Game.Content;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Skins;

/// <summary>The game's own scenes in one headless host (one data folder), with a record written before a scene loads.</summary>
internal sealed class SkinWorld
{
    public HeadlessHost host { get; }
    public Engine engine => host.engine;

    public SkinWorld(int seed = 3)
    {
        var catalog = GameCatalog.Create();
        // The campaign map stands in as a blank scene where the game has none yet.
        if (catalog.Find(SkinMenuScene.Back) is null) catalog.Add(SkinMenuScene.Back, GameCatalog.ByNameOnly, e => e.CreateEntity("Mapa"));
        host = new HeadlessHost(catalog, seed, layers: GameLayers.Names);
    }

    public string SavePath => engine.Application.persistentDataPath + SaveFileNames.Progress;

    /// <summary>Writes a record owning <paramref name="owned"/> with the pigs in <paramref name="skins"/>.</summary>
    public SkinWorld Record(int[]? owned = null, int[]? skins = null, int idioma = 0, int length = 16)
    {
        var array = new int[length];
        foreach (var i in owned ?? []) array[i] = 1;
        var s = skins ?? [0, 0, 0, 0];
        var objt = new objetoguardado(0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, idioma, false, s[0], s[1], s[2], s[3], true, true);
        Directory.CreateDirectory(engine.Application.persistentDataPath);
        File.WriteAllBytes(SavePath, SaveFormat.EncodeProgress(objt, new nombresguardado("Ana", "Berta", "Carmen", "Dora"), new skinlist(array)));
        return this;
    }

    /// <summary>Loads a scene (the first one, or a change from the current one) and runs its first frames.</summary>
    public SkinWorld Open(string scene)
    {
        if (engine.SceneManager.activeSceneName == "") host.LoadScene(scene);
        else engine.SceneManager.LoadScene(scene);
        host.Step(2);
        host.PastExplanation();
        return this;
    }

    /// <summary>The record as the file holds it.</summary>
    public ProgressSave Saved() => SaveFormat.DecodeProgress(File.ReadAllBytes(SavePath));

    public SkinMov mov => engine.FindObjectsOfType<SkinMov>().Single();

    public SAveManager record => engine.FindWithTag(Tags.GameController)!.GetComponent<SAveManager>()!;

    public SkinRepo repo => engine.FindWithTag(Tags.SkinRepository)!.GetComponent<SkinRepo>()!;

    public Entity Button(int skin) => engine.FindByName($"Skin{skin}")!;

    /// <summary>The body renderer of skin-screen pig <paramref name="n"/>, which the skin buttons dress.</summary>
    public SpriteRenderer Body(int n) => engine.FindByName($"Cerdo{n}")!.transform.Find("Modelo/Giro/Cerdo/Cuerpo")!.entity.GetComponent<SpriteRenderer>()!;

    /// <summary>The skin a renderer shows: its material's texture when it has one, else its sprite's.</summary>
    public static Texture2D Worn(SpriteRenderer r) => r.sharedMaterial?.mainTexture ?? r.sprite!.texture;
}
