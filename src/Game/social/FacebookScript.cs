using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Social;

/// <summary>
/// The social screen: log in and out, share a post about the game (a successful share earns the
/// reward flag), send a game request or an invite, and list friends. Each operation is bound to
/// a control of the screen.
/// </summary>
public class FacebookScript : Component
{
    /// <summary>The title of a shared post.</summary>
    public const string ShareTitle = "Check it out!";
    /// <summary>The text of a shared post, by language: English, then Spanish.</summary>
    public static readonly string[] Descripciones = ["You have not played Brambleton yet?", "¿Aun no has probado Brambleton?"];
    /// <summary>The text of a game request.</summary>
    public const string RequestMessage = "Hey! Come and play this awesome game!";
    /// <summary>The title of a game request.</summary>
    public const string RequestTitle = "Brambleton";
    /// <summary>The login label's two texts.</summary>
    public const string Logged = "Logged", NotLogged = "Not logged";
    /// <summary>What a log-in asks to read.</summary>
    public static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    /// <summary>Scene-set: the friends list.</summary>
    public Text? FriendsText;
    /// <summary>Scene-set: the login state.</summary>
    public Text? loggingInfo;
    /// <summary>The progress record (tag "GameController"), read for the language.</summary>
    public SAveManager? savemanager;
    /// <summary>The reward flag (tag "Respawn").</summary>
    public saverecompensa? savemanager1;

    private ISocialNetwork red = null!;
    private SocialSettings enlaces = null!;

    /// <summary>Finds the records and the network, and starts the network if it is not running yet.</summary>
    public override void Awake()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        savemanager1 = FindWithTag(Tags.Respawn)?.GetComponent<saverecompensa>();
        red = SocialNetwork.For(engine);
        enlaces = SocialSettings.Read(engine);
        // The label shows the last button pressed; on a return visit it starts from the network's state.
        if (loggingInfo != null && red.IsLoggedIn) loggingInfo.text = Logged;
        if (red.IsInitialized)
        {
            red.ActivateApp();
            return;
        }
        red.Init(InitCallback, OnHideUnity);
    }

    private void InitCallback()
    {
        if (red.IsInitialized) red.ActivateApp();
        else Debug.LogError("Couldn't initialize");
    }

    /// <summary>The game pauses while the network's own screens cover it.</summary>
    private void OnHideUnity(bool isGameShown) => Time.timeScale = isGameShown ? 1f : 0f;

    /// <summary>Logs in; the label follows the answer.</summary>
    public void FacebookLogin()
    {
        // The label follows the answer: a refused or cancelled log-in must not read "Logged".
        red.LogIn(ReadPermissions, r =>
        {
            if (loggingInfo != null) loggingInfo.text = r.Ok ? Logged : NotLogged;
        });
    }

    /// <summary>Logs out and says so on the label.</summary>
    public void FacebookLogout()
    {
        red.LogOut();
        if (loggingInfo != null) loggingInfo.text = NotLogged;
    }

    /// <summary>Shares a post about the game in the player's language; a successful share earns the reward.</summary>
    public void FacebookShare()
    {
        int idioma = savemanager?.idioma ?? 0;
        if (idioma is not (0 or 1)) return;
        red.ShareLink(new SharePost(new Uri(enlaces.shareLink), ShareTitle, Descripciones[idioma], new Uri(enlaces.sharePicture)), recompensa);
    }

    /// <summary>The share's answer: anything but an error or a cancel earns the reward.</summary>
    public void recompensa(SocialResult result)
    {
        if (!result.Ok || savemanager1 == null) return;
        savemanager1.recompensa = true;
        savemanager1.Guardar();
    }

    /// <summary>Sends a game request to friends.</summary>
    public void FacebookGameRequest() => red.AppRequest(RequestMessage, RequestTitle, null);

    /// <summary>Invites friends with the invite link.</summary>
    public void FacebookInvite() => red.AppInvite(new Uri(enlaces.inviteLink));

    /// <summary>Fills the friends list with the names of the player's friends.</summary>
    public void GetFriendsPlayingThisGame()
    {
        red.GraphQuery("/me/friends", r =>
        {
            if (FriendsText == null) return;
            FriendsText.text = "";
            if (JsonTree.Parse(r.RawResult) is not Dictionary<string, object?> root || root.GetValueOrDefault("data") is not List<object?> data) return;
            foreach (var entry in data)
                if (entry is Dictionary<string, object?> friend && friend.GetValueOrDefault("name") is string name)
                    FriendsText.text += name;
        });
    }

    /// <summary>Leaves for the main menu.</summary>
    public void GotoMenu() => SceneManager.LoadScene(SceneNames.FirstMenu);
}
