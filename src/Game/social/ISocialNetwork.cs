namespace Brambleton.Game.Social;

/// <summary>
/// The social network the game talks to: the local one it ships, or a scripted one in tests.
/// Every callback comes on the game thread.
/// </summary>
public interface ISocialNetwork
{
    /// <summary>True once the network has started.</summary>
    bool IsInitialized { get; }
    /// <summary>True while a player is logged in.</summary>
    bool IsLoggedIn { get; }

    /// <summary>
    /// Starts the network. <paramref name="onVisibility"/> is told false when the network's own
    /// screens cover the game and true when the game shows again.
    /// </summary>
    void Init(Action onInitComplete, Action<bool> onVisibility);
    /// <summary>Tells the network the game has come to the front.</summary>
    void ActivateApp();
    /// <summary>Asks the player to log in with these permissions; the answer says whether they did.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult>? onResult);
    /// <summary>Logs the player out.</summary>
    void LogOut();
    /// <summary>Offers the post to the player; the answer says whether it was posted.</summary>
    void ShareLink(SharePost post, Action<SocialResult>? onResult);
    /// <summary>Offers a game request to the player's friends; the answer says whether it was sent.</summary>
    void AppRequest(string message, string title, Action<SocialResult>? onResult);
    /// <summary>Offers an invite carrying the given link; no answer comes.</summary>
    void AppInvite(Uri appLink);
    /// <summary>A read (GET) of <paramref name="path"/>; the result's raw text is JSON.</summary>
    void GraphQuery(string path, Action<SocialResult> onResult);
}
