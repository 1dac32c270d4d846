/*
 * Checks how the adverts and social readers share one settings.json. Reading also writes: each
 * test puts a file (or nothing) in a temporary folder, calls Read, then inspects both the returned
 * values and the file left on disk. Warnings go through a callback into a list, so a test can
 * require silence or exactly one complaint.
 */
using Brambleton.Game.Ads;
using Brambleton.Game.Social;

namespace Brambleton.Tests.Ads;

/// <summary>The adverts' and the social links' sections of the shared settings file.</summary>
public class SettingsSectionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so the Guid gives every row its own
    /// folder and none sees another's file.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "brambleton-settings-" + Guid.NewGuid().ToString("N"));
    private string file => Path.Combine(dir, "settings.json");
    private readonly List<string> warnings = new();

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The last row holds a negative duration: -2 is replaced by the default 1.5 and, as the test
    /// demands an empty list, without a warning.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1.5f)]
    [InlineData("""{ "storePage": "https://example.org/game" }""", false, 1.5f)]
    [InlineData("""{ "adverts": { "failLoads": true, "loadSeconds": 3 } }""", true, 3f)]
    [InlineData("""{ "adverts": { "loadSeconds": -2 } }""", false, 1.5f)]
    public void A_section_is_read_with_defaults_for_what_is_missing_and_the_rest_of_the_file_is_kept(string? before, bool failLoads, float loadSeconds)
    {
        Directory.CreateDirectory(dir);
        if (before is not null) File.WriteAllText(file, before);
        var s = AdSettings.Read(dir, warnings.Add);
        Assert.Equal(failLoads, s.failLoads);
        Assert.Equal(loadSeconds, s.loadSeconds);
        Assert.True(s.enabled);
        Assert.Empty(warnings);

        // Both sections end up in the one file, beside whatever else it held.
        SocialSettings.Read(dir, warnings.Add);
        string after = File.ReadAllText(file);
        Assert.Contains("\"adverts\"", after);
        Assert.Contains("\"social\"", after);
        if (before?.Contains("storePage") == true) Assert.Contains("https://example.org/game", after);
    }

    [Fact]
    public void A_broken_file_is_kept_beside_and_replaced_by_the_defaults()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(file, "{ broken");
        var s = AdSettings.Read(dir, warnings.Add);
        Assert.True(s.enabled);
        Assert.Single(warnings);
        Assert.Equal("{ broken", File.ReadAllText(file + ".bad"));
        Assert.Contains("\"adverts\"", File.ReadAllText(file));

        // The next read finds a good file: no second warning.
        AdSettings.Read(dir, warnings.Add);
        // The list still holds the warning from the first read, so a count of one proves that the
        // second read added none.
        Assert.Single(warnings);
    }

    [Fact]
    public void Only_web_links_go_into_a_post()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(file, """{ "social": { "shareLink": "file:///etc/passwd", "inviteLink": "https://example.org/store" } }""");
        var s = SocialSettings.Read(dir, warnings.Add);
        // The file: link falls back to the default with one warning, while the valid https link
        // beside it survives, so one bad value does not discard the section.
        Assert.Equal(new SocialSettings().shareLink, s.shareLink);
        Assert.Equal("https://example.org/store", s.inviteLink);
        Assert.Single(warnings);
    }
}
