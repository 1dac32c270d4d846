/*
 * Drives the social screen as a player would, with clicks, keys and typed text, and checks labels,
 * dialogs, the pause, the copied text and the share reward. Each test builds a Run, which prepares
 * the data folder and the network before loading the scene. Actions open a dialog that stops game
 * time, and only its answer decides whether something is copied, logged in or earned. The reward
 * is checked both in memory and in its file. A second network that always fails covers the path
 * where no dialog helps.
 */
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Game.Social;
using Brambleton.Platform;

namespace Brambleton.Tests.Social;

/// <summary>The social screen "FacebookScene" over the local social network, in a headless host.</summary>
public class SocialTests
{
    /// <summary>
    /// Expected both as the link shown in the share dialog and as the last line of the copied post.
    /// </summary>
    private const string StorePage = "https://orvantisgames.com/brambleton";

    /// <summary>
    /// One game with its own host and clipboard, so what one test copies or earns does not reach
    /// another through them.
    /// </summary>
    private sealed class Run
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the engine is ready when the
        /// constructor asks it for the data folder.
        /// </summary>
        public readonly HeadlessHost host = new(WithMenu(GameCatalog.Create()), seed: 1, layers: GameLayers.Names);
        public readonly MemoryClipboard clipboard = new();
        public Engine engine => host.engine;

        /// <summary>
        /// What the screen starts from is in place before LoadScene: the progress file with its
        /// language (0 English, 1 Spanish), the friends file and the network. With friends null no
        /// friends file is written, and with network null the local network is used, which copies
        /// into this run's clipboard.
        /// </summary>
        public Run(int idioma = 0, string? friends = null, ISocialNetwork? network = null)
        {
            string data = engine.Application.persistentDataPath;
            Directory.CreateDirectory(data);
            var objt = new objetoguardado(0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, idioma, false, 0, 0, 0, 0, true, true);
            File.WriteAllBytes(data + SaveFileNames.Progress,
                SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16])));
            if (friends is not null) File.WriteAllText(data + LocalSocialNetwork.FriendsFile, friends);
            SocialNetwork.Install(engine, network ?? new LocalSocialNetwork(engine, clipboard));
            host.LoadScene(SceneNames.FacebookScene).Step();
        }

        public string Label(string name) => engine.FindByName(name)!.GetComponent<Text>()!.text;
        /// <summary>
        /// False both for a control that does not exist and for one that is inactive itself or
        /// under an inactive parent, so a misspelt name also reads as hidden.
        /// </summary>
        public bool Shown(string name) => engine.EventSystem.FindUI(name) is { activeInHierarchy: true };
        public saverecompensa reward => engine.FindWithTag(Tags.Respawn)!.GetComponent<saverecompensa>()!;
        public float timeScale => engine.Time.timeScale;

        /// <summary>
        /// Reads the flag from disk, where reward gives the component in memory. A missing file
        /// counts as no reward, so this can be asked before anything was saved.
        /// </summary>
        public bool SavedReward
        {
            get
            {
                string path = engine.Application.persistentDataPath + SaveFileNames.Reward;
                return File.Exists(path) && SaveFormat.DecodeReward(File.ReadAllBytes(path)).newrecompensa;
            }
        }

        /// <summary>Presses a control of the screen, then answers its dialog.</summary>
        public void Answer(string control, bool confirm)
        {
            // The step after the click lets the dialog open before its button is pressed. Without
            // a dialog on screen the second click has nothing to answer, so this fits only
            // controls that open one.
            host.Click(control).Step();
            host.Click(confirm ? "Aceptar" : "Cancelar").Step();
        }
    }

    /// <summary>A stand-in main menu where the game has none yet.</summary>
    private static SceneCatalog WithMenu(SceneCatalog c) =>
        c.Find(SceneNames.FirstMenu) is null ? c.Add(SceneNames.FirstMenu, GameCatalog.ByNameOnly, e => e.CreateEntity("Menu")) : c;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_leads_to_the_main_menu_and_Escape_over_a_dialog_only_closes_the_dialog(bool withEscape)
    {
        var run = new Run();
        run.host.Click("BotonInvitar").Step();
        // The first Escape is used up by the dialog, so the scene must still be the social one.
        // The second, with no dialog open, leaves the screen.
        run.host.PressKey(KeyCode.Escape);
        Assert.False(run.Shown("DialogoInvitar"));
        Assert.Equal(SceneNames.FacebookScene, run.engine.SceneManager.activeSceneName);

        if (withEscape) run.host.PressKey(KeyCode.Escape);
        else run.host.Click("Volver");
        // The scene change is checked only after a further step, which lets the requested load
        // take place.
        run.host.Step();
        Assert.Equal(SceneNames.FirstMenu, run.engine.SceneManager.activeSceneName);
    }

    [Theory]
    [InlineData(0, "You have not played Brambleton yet?")]
    [InlineData(1, "¿Aun no has probado Brambleton?")]
    public void A_post_carries_the_english_title_and_the_description_of_the_language_and_posting_earns_the_reward(int idioma, string description)
    {
        var run = new Run(idioma);
        run.host.Click("BotonCompartir").Step();
        Assert.True(run.Shown("DialogoCompartir"));
        // A time scale of 0 means the game is paused behind the dialog; it must be back at 1 after
        // the answer.
        Assert.Equal(0f, run.timeScale);
        Assert.Equal("Check it out!", run.Label("TituloPost"));
        Assert.Equal(description, run.Label("Descripcion"));
        Assert.Equal(StorePage, run.Label("Enlace"));
        // Opening the dialog earns nothing yet; the reward depends on accepting the post.
        Assert.False(run.reward.recompensa);

        run.host.Click("Aceptar").Step();
        Assert.Equal(1f, run.timeScale);
        Assert.False(run.Shown("DialogoCompartir"));
        // The post is copied as title, description and link on three lines. For language 1 the
        // first line stays English and only the second is Spanish.
        Assert.Equal($"Check it out!\n{description}\n{StorePage}", run.clipboard.text);
        Assert.True(run.reward.recompensa);
        Assert.True(run.SavedReward);
    }

    [Fact]
    public void A_cancelled_share_gives_nothing_and_two_shares_still_make_one_reward()
    {
        var run = new Run();
        run.Answer("BotonCompartir", confirm: false);
        Assert.Equal(1f, run.timeScale);
        // Null, not empty, shows that nothing at all was put on the clipboard.
        Assert.Null(run.clipboard.text);
        Assert.False(run.reward.recompensa);
        Assert.False(run.SavedReward);

        run.host.Click("BotonCompartir").Step();
        // Escape must count as a cancel, just like the button, and Return further down as an
        // accept.
        run.host.PressKey(KeyCode.Escape);
        Assert.False(run.Shown("DialogoCompartir"));
        Assert.False(run.reward.recompensa);

        run.Answer("BotonCompartir", confirm: true);
        run.host.Click("BotonCompartir").Step();
        run.host.PressKey(KeyCode.Return);
        Assert.False(run.Shown("DialogoCompartir"));
        Assert.True(run.SavedReward);
        // Handing the reward out once leaves nothing pending: the flag does not count shares.
        run.reward.recompensa = false;
        // SavedReward looks at the file, so the cleared flag is written out before it is checked.
        run.reward.Guardar();
        Assert.False(run.SavedReward);
    }

    /// <summary>
    /// Entries without a name are skipped, so Ana, an id and Bo give "AnaBo". An empty list, a root
    /// that is not an object, text that is not JSON and a missing file (null) all end as an empty
    /// label.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"name":"Ana"},{"name":"Luis"}]}""", "AnaLuis")]
    [InlineData("""{"data":[{"name":"Ana"},{"id":3},{"name":"Bo"}]}""", "AnaBo")]
    [InlineData("""{"data":[]}""", "")]
    [InlineData("""["Ana"]""", "")]
    [InlineData("not json", "")]
    [InlineData(null, "")]
    public void The_friends_list_comes_from_the_data_folder_with_the_names_run_together(string? file, string shown)
    {
        var run = new Run(friends: file);
        // The old text makes the empty cases meaningful: the label must be overwritten, not merely
        // have been empty from the start.
        run.engine.FindByName("Friends")!.GetComponent<Text>()!.text = "stale";
        run.host.Click("BotonAmigos").Step();
        Assert.Equal(shown, run.Label("Friends"));
    }

    [Theory]
    [InlineData("Ana", true, "Logged")]
    [InlineData("Ana", false, "Not logged")]
    [InlineData("", false, "Not logged")]
    public void The_login_label_follows_the_answer_of_the_login(string name, bool confirm, string label)
    {
        var run = new Run();
        run.host.Click("BotonLogin").Step();
        Assert.Equal(0f, run.timeScale);
        // The click gives the field the focus, so that the typed name goes into it.
        run.host.Click("CampoPerfil");
        if (name.Length > 0) run.host.Type(name);
        // An empty name is tried with accept first, which must be refused. The dialog is still
        // open then, so the cancel below closes it and ends the pause.
        if (name.Length == 0)
        {
            // No name: the dialog stays and says why.
            run.host.Click("Aceptar").Step();
            Assert.True(run.Shown("DialogoLogin"));
            Assert.True(run.Shown("Aviso"));
        }
        run.host.Click(confirm ? "Aceptar" : "Cancelar").Step();
        Assert.Equal(1f, run.timeScale);
        Assert.Equal(label, run.Label("Login"));

        // Logging out is pressed in every case, so it must also be harmless when nobody logged in.
        run.host.Click("BotonLogout").Step();
        Assert.Equal("Not logged", run.Label("Login"));
    }

    [Theory]
    [InlineData("BotonSolicitud", "DialogoSolicitud", "Brambleton: Hey! Come and play this awesome game!")]
    [InlineData("BotonInvitar", "DialogoInvitar", "Send your friends the link to the game. https://orvantisgames.com/")]
    public void Requests_and_invites_pause_the_game_behind_their_dialog_and_copy_only_when_sent(string control, string dialog, string copied)
    {
        // The friend is needed for the request, whose dialog names the receiver from this list;
        // the invite does not check it.
        var run = new Run(friends: """{"data":[{"name":"Ana"}]}""");
        // Cancelling comes first, while the clipboard is still untouched, so a copy made too early
        // would be seen.
        run.Answer(control, confirm: false);
        Assert.Null(run.clipboard.text);

        run.host.Click(control).Step();
        Assert.True(run.Shown(dialog));
        Assert.Equal(0f, run.timeScale);
        if (control == "BotonSolicitud") Assert.Equal("To: Ana", run.Label("Para"));
        run.host.Click("Aceptar").Step();
        Assert.Equal(1f, run.timeScale);
        Assert.Equal(copied, run.clipboard.text);
        // Sending a request or an invite does not set the reward flag, unlike an accepted share.
        Assert.False(run.reward.recompensa);
    }

    [Fact]
    public void Every_label_of_the_screen_has_words_in_both_languages_and_they_differ()
    {
        // Builds a fresh run for the language and collects the panel's texts. Friends is left out
        // because it shows data, not words to translate.
        string[] Labels(int idioma) => [.. new Run(idioma).engine.FindByName("Panel")!.GetComponentsInChildren<Text>()
            .Where(t => t.entity.name != "Friends").Select(t => t.text)];
        var en = Labels(0);
        var es = Labels(1);
        // Intersect keeps the texts found in both languages, so a label left untranslated would
        // appear here beside "Not logged".
        Assert.All(en.Concat(es), t => Assert.False(string.IsNullOrWhiteSpace(t)));
        // Everything but the login state is translated.
        Assert.Equal(["Not logged"], en.Intersect(es));
    }

    /// <summary>A network that never comes up.</summary>
    private sealed class Unreachable : ISocialNetwork
    {
        public bool IsInitialized => false;
        public bool IsLoggedIn => false;
        /// <summary>
        /// Reports completion at once while IsInitialized stays false, so the caller has to look at
        /// that property and cannot take the callback as success.
        /// </summary>
        public void Init(Action onInitComplete, Action<bool> onVisibility) => onInitComplete();
        public void ActivateApp() => throw new InvalidOperationException("not initialised");
        public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult>? onResult) => onResult?.Invoke(SocialResult.Failed("not initialised"));
        public void LogOut() { }
        public void ShareLink(SharePost post, Action<SocialResult>? onResult) => onResult?.Invoke(SocialResult.Failed("not initialised"));
        public void AppRequest(string message, string title, Action<SocialResult>? onResult) { }
        public void AppInvite(Uri appLink) { }
        /// <summary>
        /// Fails within the call itself and carries an empty JSON object, so there is no friend to
        /// show.
        /// </summary>
        public void GraphQuery(string path, Action<SocialResult> onResult) => onResult(SocialResult.Failed("not initialised", "{}"));
    }

    [Fact]
    public void A_network_that_cannot_start_is_logged_and_its_failures_earn_nothing()
    {
        var run = new Run(network: new Unreachable());
        Assert.Contains("Error: Couldn't initialize", run.host.log);
        // This network opens no dialog: the failure comes back during the click, so no answer
        // follows and the label must stay as it was.
        run.host.Click("BotonLogin").Step();
        Assert.Equal("Not logged", run.Label("Login"));
        run.host.Click("BotonCompartir").Step();
        Assert.False(run.reward.recompensa);
        run.host.Click("BotonAmigos").Step();
        Assert.Equal("", run.Label("Friends"));
    }
}
