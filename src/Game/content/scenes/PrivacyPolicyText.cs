/*
 * Loads both policy texts from resources embedded in the assembly on the first use of Words, then
 * keeps them.
 */
namespace Brambleton.Game.Content.Scenes;

/// <summary>The game's own privacy policy, shipped inside it in both languages (content/texts/privacy_*.txt).</summary>
public static class PrivacyPolicyText
{
    /// <summary>
    /// If either text is missing, every access to Words throws, since Lazy keeps the exception.
    /// </summary>
    private static readonly Lazy<(string en, string es)> Both = new(() => (Read("en"), Read("es")));

    public static (string en, string es) Words => Both.Value;

    private static string Read(string lang)
    {
        string name = $"texts/privacy_{lang}.txt";
        using var s = typeof(PrivacyPolicyText).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the game is built without {name}");
        using var r = new StreamReader(s);
        // CRLF becomes LF, so both texts break lines alike.
        return r.ReadToEnd().Replace("\r\n", "\n").Trim();
    }
}
