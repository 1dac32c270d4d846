/*
 * Checks that the player's language reaches the words and pictures of the game's screens and
 * survives a restart. Most tests write or save a progress record, start the game over the same
 * folder through MenuRun, and compare each TextoIdioma label with its ingles or espanol words. The
 * sweeps go through the real catalog, once per language: one looks for words of the wrong
 * language, the other for labels that did not change. A record must be on disk before Start, or
 * the screen opens without it.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Menus;

public class LanguageTests
{
    // Read off the label itself: one in a closed panel has not woken yet.
    private static string Shown(TextoIdioma l) => l.GetComponent<Text>()!.text;

    /// <summary>
    /// Walks the entities without asking whether they are active, so labels in closed panels are
    /// checked too.
    /// </summary>
    private static List<TextoIdioma> Labels(MenuRun run) => [.. run.engine.Entities.SelectMany(e => e.GetComponents<TextoIdioma>())];

    [Fact]
    public void A_new_game_is_in_English_and_Spanish_repaints_the_open_screen_and_stays_after_a_restart()
    {
        // A MenuRun given no paths makes a new folder, so there is no record and the default
        // language shows.
        var run = new MenuRun().Start(SceneNames.FirstMenu);
        run.Seconds(0.1f);
        var labels = Labels(run);
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.Equal(l.ingles, Shown(l)));
        Assert.True(run.Ui("Ingles").transform.Find("Marca")!.entity.activeSelf);

        run.Click("Espanol");
        // These are the label objects collected before the click: the open screen is repainted in
        // place, not loaded again.
        Assert.All(labels, l => Assert.Equal(l.espanol, Shown(l)));
        Assert.Equal("Campaña", run.Ui("Campana").transform.Find("Texto")!.entity.GetComponent<Text>()!.text);
        Assert.False(run.Ui("Ingles").transform.Find("Marca")!.entity.activeSelf);
        Assert.True(run.Ui("Espanol").transform.Find("Marca")!.entity.activeSelf);
        Assert.Equal(1, run.Saved().idioma);

        // A restart, and the next screens, speak Spanish from their first frame.
        var again = new MenuRun(run.paths).Start(SceneNames.DeveloperScene);
        Assert.All(Labels(again), l => Assert.Equal(l.espanol, Shown(l)));
        again.Seconds(0.1f).Click("Volver").Seconds(0.1f).Click("Ingles");
        Assert.All(Labels(again), l => Assert.Equal(l.ingles, Shown(l)));
        Assert.Equal(0, again.Saved().idioma);
    }

    [Fact]
    public void A_language_value_that_is_neither_keeps_the_words_the_scene_gave()
    {
        var run = new MenuRun().Start(SceneNames.FirstMenu);
        run.Seconds(0.1f);
        var save = run.engine.FindWithTag(Tags.GameController)!.GetComponent<SAveManager>()!;
        // 0 is English and 1 Spanish; 7 is neither. It goes through the file, so the fresh run
        // meets it as a stored value.
        save.idioma = 7;
        save.Guardar();
        var fresh = new MenuRun(run.paths).Start(SceneNames.FirstMenu);
        fresh.Seconds(0.1f);
        Assert.All(Labels(fresh), l => Assert.Equal(l.ingles, Shown(l)));
        var label = Labels(fresh)[0];
        label.GetComponent<Text>()!.text = "set by the scene";
        // Asking for a repaint under the odd value must leave the text alone and not fall back to
        // either language.
        label.CambiarRapido();
        Assert.Equal("set by the scene", Shown(label));
    }

    /// <summary>Words that read the same in both languages, or are names.</summary>
    private static readonly HashSet<string> Neutral = ["Brambleton", "ORVANTIS", "OK", "Tutorial", "raylib", "Aether.Physics2D", "espeak-ng"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_screen_shows_its_words_in_the_chosen_language_only(int idioma)
    {
        var catalog = MenuRun.Catalog(standIns: false);
        // Every scene a player reaches; the gallery is a bench for looking at assets.
        foreach (var scene in catalog.Entries.Select(en => en.name).Where(n => n != "Gallery"))
        {
            var run = new MenuRun();
            // Start has not run yet, so the folder has to be made here or writing the record
            // fails.
            Directory.CreateDirectory(run.paths.DataDir);
            Record(run, idioma);
            run.Start(scene, standIns: false);
            run.host.Step();
            var labels = Labels(run);
            // The words this scene must not show. Neutral ones are dropped because they are right
            // in both languages.
            var other = labels.Select(l => idioma == 0 ? l.espanol : l.ingles).Where(w => !Neutral.Contains(w)).ToHashSet();
            var texts = run.engine.Entities.Where(e => e.activeInHierarchy).SelectMany(e => e.GetComponents<Text>()).ToList();
            // Looks at every visible text, not just language labels, so a plain text carrying a
            // wrong-language word is found as well.
            foreach (var t in texts)
            {
                Assert.False(other.Contains(t.text), $"{scene}: \"{t.text}\" on {t.entity.name} is in the other language");
                // Both languages at once ("Pausa · Pause") was the old way; no label does it now.
                Assert.DoesNotMatch(@"^\S+ · \S+$", t.text);
            }
            // Covers closed panels too, which the visible texts above leave out.
            Assert.All(labels, l => Assert.Equal(idioma == 0 ? l.ingles : l.espanol, Shown(l)));
            Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(idioma == 0 ? l.ingles : l.espanol), $"{scene}: {l.entity.name} has no words"));
        }
    }

    /// <summary>
    /// Only the twelfth argument, idioma, varies; the rest is fixed, so differences between runs
    /// come from the language. The arguments are positional, so a new field before it would shift
    /// the value.
    /// </summary>
    private static void Record(MenuRun run, int idioma)
    {
        var objt = new objetoguardado(0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, idioma, false, 0, 0, 0, 0, true, true);
        File.WriteAllBytes(run.dataFile(SaveFileNames.Progress),
            SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16])));
    }

    [Theory]
    [InlineData(0, "en")]
    [InlineData(1, "es")]
    [InlineData(4, "scene")]
    public void A_picture_takes_the_sprite_of_the_language_the_record_holds(int idioma, string shown)
    {
        var tex = new Texture2D(4, 4);
        // The sprites share one texture and differ only by name, which is what the test reads
        // back.
        Sprite S(string n) => new(tex, name: n);
        var (en, es) = (S("en"), S("es"));
        // A minimal scene: the save manager supplies the recorded language, and the image starts
        // with the scene's own sprite, which must stay when the record holds 4.
        var catalog = new SceneCatalog().Add("Cartel", 0, e =>
        {
            var gc = e.CreateEntity("GameController");
            gc.tag = Tags.GameController;
            gc.AddComponent<SAveManager>();
            var c = UI.CreateCanvas(e, "Canvas");
            var img = UI.CreateImage(e, "Cartel", c.entity, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 50), sprite: S("scene"));
            var ii = img.entity.AddComponent<ImageIdioma>();
            ii.ingles = en;
            ii.espanol = es;
        });
        var run = new MenuRun();
        Directory.CreateDirectory(run.paths.DataDir);
        Record(run, idioma);
        var host = new HeadlessHost(catalog, paths: run.paths).LoadScene("Cartel").Step();
        Assert.Equal(shown, host.engine.FindObjectOfType<ImageIdioma>()!.image!.sprite!.name);
    }

    /// <summary>Every label of a scene by its place in the tree, with the words it shows after the first frame.</summary>
    private static Dictionary<string, string> Shown(string scene, int idioma)
    {
        var run = new MenuRun();
        Directory.CreateDirectory(run.paths.DataDir);
        Record(run, idioma);
        run.Start(scene, standIns: false);
        run.host.Step(2);
        var shown = new Dictionary<string, string>();
        foreach (var t in run.engine.Entities.Where(e => e.activeInHierarchy).SelectMany(e => e.GetComponents<Text>()))
        {
            string path = t.entity.name;
            // Climbs to the root and puts each parent's name in front, giving a key that matches
            // between the two languages.
            for (var p = t.transform.parent; p is not null; p = p.parent) path = p.entity.name + "/" + path;
            // Where two texts share a path the first is kept, instead of throwing as Add would.
            shown.TryAdd(path, t.text);
        }
        return shown;
    }

    [Fact]
    public void No_label_of_any_screen_reads_the_same_in_both_languages_unless_its_words_are_a_name()
    {
        // Collects the matches from every screen first, so one failure lists them all.
        var same = new List<string>();
        foreach (var scene in MenuRun.Catalog(standIns: false).Entries.Select(en => en.name).Where(n => n != "Gallery"))
        {
            var en = Shown(scene, 0);
            var es = Shown(scene, 1);
            // A label is reported only if both languages show it at the same path with equal text.
            // Three letters are required so that numbers and marks, which need no translation,
            // pass.
            foreach (var (path, text) in en)
                if (es.TryGetValue(path, out var other) && other == text && text.Count(char.IsLetter) >= 3 && !Neutral.Contains(text) && !Names.Contains(text))
                    same.Add($"{scene}: {path} \"{text}\"");
        }
        Assert.Empty(same);
    }

    /// <summary>
    /// The pigs' names of the test record and the game's defaults, and the social screen's login
    /// label, which stays in English whatever the language.
    /// </summary>
    private static readonly HashSet<string> Names = ["John", "Donald", "Charles", "Steve", Game.Social.FacebookScript.Logged, Game.Social.FacebookScript.NotLogged];
}
