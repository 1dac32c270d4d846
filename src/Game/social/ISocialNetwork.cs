namespace Brambleton.Game.Social;

/// <summary>
/// The social network the game talks to: the local one it ships, or a scripted one in tests.
/// Every callback comes on the game thread.
/// </summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>
    /// Starts the network. <paramref name="onVisibility"/> is told false when the network's own
    /// screens cover the game and true when the game shows again.
    /// </summary>
    void Init(Action onInitComplete, Action<bool> onVisibility);
    void ActivateApp();
    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult>? onResult);
    void LogOut();
    void ShareLink(SharePost post, Action<SocialResult>? onResult);
    void AppRequest(string message, string title, Action<SocialResult>? onResult);
    void AppInvite(Uri appLink);
    /// <summary>A read (GET) of <paramref name="path"/>; the result's raw text is JSON.</summary>
    void GraphQuery(string path, Action<SocialResult> onResult);
}
