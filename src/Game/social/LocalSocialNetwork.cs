using System.Text.Json.Nodes;
using Brambleton.Game.Content;
using Brambleton.Game.Progress;
using Brambleton.Platform;

namespace Brambleton.Game.Social;

/// <summary>
/// The social network the game ships: a local profile, and a post, request or invite shown in the
/// game's own dialog and, when confirmed, copied to the clipboard with its link for the player to
/// paste wherever they like. Friends come from "/friends.json" in the data folder. Nothing leaves
/// the computer.
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    /// <summary>A friends list the player (or a companion tool) keeps: {"data": [{"name": "…"}, …]}.</summary>
    public const string FriendsFile = "/friends.json";
    /// <summary>The last profile name, offered again at the next log-in.</summary>
    public const string ProfileFile = "/social_profile.json";

    private readonly Engine engine;
    private readonly IClipboard clipboard;
    private Action<bool>? visibility;

    /// <summary>A local network for this game, posting to the given clipboard.</summary>
    public LocalSocialNetwork(Engine engine, IClipboard clipboard)
    {
        this.engine = engine;
        this.clipboard = clipboard;
    }

    /// <summary>True once started.</summary>
    public bool IsInitialized { get; private set; }
    /// <summary>True while a profile name is logged in.</summary>
    public bool IsLoggedIn => perfil != null;
    /// <summary>The logged-in profile name, null when logged out.</summary>
    public string? perfil { get; private set; }
    /// <summary>How many times the game has come to the front.</summary>
    public int activations { get; private set; }

    /// <summary>Starts at once and says so; keeps the visibility callback for the dialogs.</summary>
    public void Init(Action onInitComplete, Action<bool> onVisibility)
    {
        visibility = onVisibility;
        IsInitialized = true;
        onInitComplete();
    }

    /// <summary>Counts one more activation.</summary>
    public void ActivateApp() => activations++;

    /// <summary>Asks for a profile name, offering the last one; a confirmed name is logged in and kept.</summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult>? onResult)
    {
        Abrir(e => LocalSocialScreens.Login(e, Idioma(), LeerPerfil(), readPermissions), (ok, dialog) =>
        {
            string name = dialog.texto.Trim();
            if (ok && name.Length > 0)
            {
                perfil = name;
                GuardarPerfil(name);
                onResult?.Invoke(SocialResult.Success(new JsonObject { ["name"] = name, ["permissions"] = new JsonArray(readPermissions.Select(p => (JsonNode?)p).ToArray()) }.ToJsonString()));
            }
            else
            {
                onResult?.Invoke(SocialResult.CancelledByPlayer());
            }
        });
    }

    /// <summary>Forgets the logged-in profile; the kept name is still offered next time.</summary>
    public void LogOut() => perfil = null;

    /// <summary>Shows the post; when confirmed, copies its text and link to the clipboard.</summary>
    public void ShareLink(SharePost post, Action<SocialResult>? onResult)
    {
        int idioma = Idioma();
        Abrir(e => LocalSocialScreens.Share(e, idioma, perfil ?? LocalSocialWords.In(idioma, LocalSocialWords.Guest), post), (ok, _) =>
        {
            if (!ok) { onResult?.Invoke(SocialResult.CancelledByPlayer()); return; }
            clipboard.SetText(post.Texto);
            engine.Log.Info("post copied to the clipboard");
            onResult?.Invoke(SocialResult.Success("{\"postId\":\"local\"}"));
        });
    }

    /// <summary>Shows the request with the friends it goes to; when confirmed, copies it to the clipboard.</summary>
    public void AppRequest(string message, string title, Action<SocialResult>? onResult)
    {
        int idioma = Idioma();
        var friends = Amigos();
        string to = friends.Count > 0 ? string.Join(", ", friends) : LocalSocialWords.In(idioma, LocalSocialWords.NoFriends);
        Abrir(e => LocalSocialScreens.Request(e, idioma, title, message, to), (ok, _) =>
        {
            if (!ok) { onResult?.Invoke(SocialResult.CancelledByPlayer()); return; }
            clipboard.SetText($"{title}: {message}");
            onResult?.Invoke(SocialResult.Success("{\"request\":\"local\"}"));
        });
    }

    /// <summary>Shows the invite; when confirmed, copies its line and link to the clipboard.</summary>
    public void AppInvite(Uri appLink)
    {
        int idioma = Idioma();
        Abrir(e => LocalSocialScreens.Invite(e, idioma, appLink), (ok, _) =>
        {
            if (ok) clipboard.SetText($"{LocalSocialWords.In(idioma, LocalSocialWords.InviteBody)} {appLink}");
        });
    }

    /// <summary>Answers "/me/friends" with the friends file's names; any other path fails with an empty list.</summary>
    public void GraphQuery(string path, Action<SocialResult> onResult)
    {
        if (path != "/me/friends")
        {
            onResult(SocialResult.Failed($"unknown query {path}", "{\"data\":[]}"));
            return;
        }
        var data = new JsonArray(Amigos().Select(n => (JsonNode?)new JsonObject { ["name"] = n }).ToArray());
        onResult(SocialResult.Success(new JsonObject { ["data"] = data }.ToJsonString()));
    }

    /// <summary>The names in the friends file, in its order; none without a readable one.</summary>
    public List<string> Amigos()
    {
        string path = engine.Application.persistentDataPath + FriendsFile;
        try
        {
            if (!File.Exists(path)) return [];
            if (JsonTree.Parse(File.ReadAllText(path)) is Dictionary<string, object?> root && root.GetValueOrDefault("data") is List<object?> list)
                return [.. list.OfType<Dictionary<string, object?>>().Select(f => f.GetValueOrDefault("name") as string).OfType<string>()];
            engine.Log.Warning($"{path}: not a friends list ({{\"data\": [{{\"name\": …}}]}}); no friends shown");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"{path}: {ex.Message}");
        }
        return [];
    }

    /// <summary>Puts a dialog over the game, which is told it is hidden until the dialog closes.</summary>
    private void Abrir(Func<Engine, SocialDialog> build, Action<bool, SocialDialog> answer)
    {
        SocialDialog dialog;
        using (engine.Construct()) dialog = build(engine);
        dialog.alCerrar = ok =>
        {
            visibility?.Invoke(true);
            answer(ok, dialog);
        };
        visibility?.Invoke(false);
    }

    private int Idioma() => engine.FindWithTag(Tags.GameController)?.GetComponent<SAveManager>()?.idioma ?? 0;

    private string LeerPerfil()
    {
        try
        {
            string path = engine.Application.persistentDataPath + ProfileFile;
            return File.Exists(path) && JsonTree.Parse(File.ReadAllText(path)) is Dictionary<string, object?> d && d.GetValueOrDefault("name") is string n ? n : "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private void GuardarPerfil(string name)
    {
        try
        {
            string path = engine.Application.persistentDataPath + ProfileFile;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, new JsonObject { ["name"] = name }.ToJsonString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"profile not saved: {ex.Message}");
        }
    }
}
