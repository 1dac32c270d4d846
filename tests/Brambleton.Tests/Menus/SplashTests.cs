using Brambleton.Game.Content;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Menus;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Tests.Menus;

public class SplashTests
{
    [Fact]
    public void First_start_shows_the_logo_for_four_seconds_then_the_pop_up_and_accepting_writes_the_flag_once()
    {
        var run = new MenuRun().Start();
        Assert.Equal(SceneNames.SplashIndex, run.index);
        var orv = run.Find<Orvantis>();
        Assert.False(orv.anim!.enabled);
        Assert.False(orv.popUPPPV!.activeSelf);

        // The animator waits a second; then the crest pops with the first sound.
        run.Seconds(0.98f);
        Assert.False(orv.anim.enabled);
        run.Seconds(0.2f);
        Assert.True(orv.anim.enabled);
        Assert.Same(orv.sound1, orv.audio!.clip);
        Assert.True(orv.audio.isPlaying);
        run.Seconds(1f);
        Assert.Same(orv.sound2, orv.audio.clip);

        run.Seconds(3.95f - 2.18f);
        Assert.False(orv.popUPPPV.activeSelf);
        Assert.True(orv.Imagen2!.activeSelf);
        run.Seconds(0.1f);
        Assert.True(orv.popUPPPV.activeSelf);
        Assert.False(orv.anim.enabled);
        Assert.All(new[] { orv.Imagen1, orv.Imagen2, orv.Imagen3, orv.Imagen4 }, i => Assert.False(i!.activeSelf));

        // No way past the pop-up but accepting: it waits, and the back key does not dismiss it.
        run.host.PressKey(KeyCode.Escape);
        run.Seconds(10f);
        Assert.Equal(SceneNames.SplashIndex, run.index);
        Assert.True(orv.popUPPPV.activeSelf);
        Assert.False(File.Exists(run.dataFile(SaveFileNames.Policy)));

        run.Click("Aceptar");
        Assert.Equal(SceneNames.FirstMenu, run.scene);
        Assert.Equal(1, SaveFormat.DecodePolicy(File.ReadAllBytes(run.dataFile(SaveFileNames.Policy))).ppv);

        // The second start goes from the logo to the menu at four seconds, with no pop-up.
        var again = new MenuRun(run.paths).Start();
        var orv2 = again.Find<Orvantis>();
        again.Seconds(3.95f);
        Assert.Equal(SceneNames.SplashIndex, again.index);
        Assert.False(orv2.popUPPPV!.activeSelf);
        again.Seconds(0.1f);
        Assert.Equal(SceneNames.FirstMenu, again.scene);
    }

    public static TheoryData<string, bool> PolicyLinks => new()
    {
        // No page set: the policy that ships with the game.
        { """{ "links": { "privacyPolicy": "" } }""", true },
        { """{ "links": { "privacyPolicy": null } }""", true },
        // A page that cannot be opened (not a web link): the game's own copy again.
        { """{ "links": { "privacyPolicy": "file:///etc/passwd" } }""", true },
        { """{ "links": { "privacyPolicy": "https://example.org/privacy" } }""", false },
    };

    [Theory]
    [MemberData(nameof(PolicyLinks))]
    public void The_policy_link_opens_its_page_or_shows_the_policy_in_the_game(string settings, bool inGame)
    {
        var run = new MenuRun().Settings(settings).Start();
        run.Seconds(4.1f).Click("LeerPolitica");
        var texto = run.Find<Orvantis>().textoPolitica!;
        Assert.Equal(inGame, texto.activeSelf);
        Assert.Equal(inGame ? [] : ["https://example.org/privacy"], run.host.links.opened);
        if (!inGame) return;

        var body = texto.transform.Find("Panel")!.Find("Texto")!.entity.GetComponent<Text>()!;
        Assert.Contains("datos.dat", body.text);
        Assert.Contains("never sends anything", body.text);
        // The back key closes the policy, and the pop-up waits under it.
        run.host.PressKey(KeyCode.Escape);
        run.host.Step();
        Assert.False(texto.activeSelf);
        Assert.True(run.Find<Orvantis>().popUPPPV!.activeSelf);
    }

    [Fact]
    public void The_shipped_policy_says_the_same_in_both_languages()
    {
        var (en, es) = Game.Content.Scenes.PrivacyPolicyText.Words;
        string[] files = ["datos.dat", "datosPPV.dat", "recomp.dat", "settings.json"];
        Assert.All(files, f => { Assert.Contains(f, en); Assert.Contains(f, es); });
        Assert.Equal(en.Split('\n').Length, es.Split('\n').Length);
        // Every letter the text uses is one the window's font carries.
        Assert.All(en + es, ch => Assert.True(ch < 128 || GameFonts.ExtraCharacters.Contains(ch), $"'{ch}' is not in the font"));
    }

    [Fact]
    public void The_splash_goes_on_to_the_menu_only_once_the_background_load_is_done()
    {
        var paths = MenuRun.Folders();
        var first = new MenuRun(paths).Start();
        first.Seconds(4.1f);
        first.Click("Aceptar");

        // Done while the logo plays: the menu at four seconds, as with nothing loading.
        var loading = new TaskCompletionSource();
        var run = new MenuRun(paths).Start(before: e => e.AssetsLoading = loading.Task);
        run.Seconds(2f);
        loading.SetResult();
        run.Seconds(1.95f);
        Assert.Equal(SceneNames.SplashIndex, run.index);
        run.Seconds(0.1f);
        Assert.Equal(SceneNames.FirstMenu, run.scene);

        // Done late: the logo stays up until then, and the menu follows at once.
        loading = new TaskCompletionSource();
        run = new MenuRun(paths).Start(before: e => e.AssetsLoading = loading.Task);
        run.Seconds(7f);
        Assert.Equal(SceneNames.SplashIndex, run.index);
        Assert.True(run.Find<Orvantis>().Imagen2!.activeSelf);
        loading.SetResult();
        run.Seconds(0.1f);
        Assert.Equal(SceneNames.FirstMenu, run.scene);

        // Accepting the policy on a first start waits the same way.
        loading = new TaskCompletionSource();
        run = new MenuRun().Start(before: e => e.AssetsLoading = loading.Task);
        run.Seconds(4.1f);
        run.Click("Aceptar");
        run.Click("Aceptar");
        run.Seconds(1f);
        Assert.Equal(SceneNames.SplashIndex, run.index);
        loading.SetResult();
        run.Seconds(1f);
        Assert.Single(run.host.log, l => l.EndsWith("scene loaded: " + SceneNames.FirstMenu));
    }

    [Fact]
    public void The_pictures_and_sounds_made_ahead_are_all_the_splash_uses()
    {
        // One missed here is drawn on the main thread before the first picture, after the window opens.
        var run = new MenuRun().Start();
        var all = run.engine.Entities.Where(e => e.transform.parent is null).ToList();
        var orv = run.Find<Orvantis>();
        var pictures = all.SelectMany(e => e.GetComponentsInChildren<Image>(includeInactive: true)).Select(i => i.sprite?.name).OfType<string>().ToHashSet();
        var sounds = all.SelectMany(e => e.GetComponentsInChildren<AudioSource>(includeInactive: true)).Select(a => a.clip)
            .Concat([orv.sound1, orv.sound2]).Select(c => c?.name).OfType<string>().ToHashSet();
        Assert.NotEmpty(pictures);
        Assert.Subset(SplashScene.Pictures.ToHashSet(), pictures);
        Assert.Subset(SplashScene.Sounds().ToHashSet(), sounds);
    }
}
