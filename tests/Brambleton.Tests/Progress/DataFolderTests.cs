/*
 * Checks how AppPaths.Resolve picks its folders on Linux when the home settings are missing,
 * relative or hostile. Environment variables and system folders are passed in as functions, so the
 * cases do not depend on the machine's own settings; only the temp folder is real. A usable home
 * gives a folder below it, and otherwise a per-user folder in the temp directory is used and
 * fallbackReason says so.
 */
using Brambleton.Platform;

namespace Brambleton.Tests.Progress;

/// <summary>Where progress is kept when the home folder is missing or odd: never relative to where the game was started.</summary>
public class DataFolderTests
{
    public static TheoryData<string, string?, string, string?> HomeCases() => new()
    {
        // name, HOME, the system's home folder, expected data folder (null: the fixed fallback)
        { "normal", "/home/pig", "/home/pig", "/home/pig/.local/share/brambleton" },
        { "HOME relative, system home absolute", "pig", "/home/pig", "/home/pig/.local/share/brambleton" },
        { "HOME unset, system home absolute", null, "/home/pig", "/home/pig/.local/share/brambleton" },
        { "HOME unset, no home at all", null, "", null },
        { "HOME empty, no home at all", "", "", null },
        { "HOME relative, no home at all", "some/where", "", null },
        { "HOME a dot, system home a dot", ".", ".", null },
    };

    /// <summary>
    /// The first parameter only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(HomeCases))]
    public void Every_folder_is_absolute_whatever_HOME_holds(string _, string? home, string systemHome, string? expected)
    {
        var vars = new Dictionary<string, string?> { ["HOME"] = home, ["USER"] = "pig" };
        // Folders other than the user profile come back empty, so the system home is the only
        // other source when HOME is unusable.
        AppPaths Resolve() => AppPaths.Resolve(null, n => vars.GetValueOrDefault(n), PlatformId.Linux,
            f => f == Environment.SpecialFolder.UserProfile ? systemHome : "");

        // Absolute, so nothing of the folder the game was started from can come into it.
        var here = Resolve();
        Assert.All([here.DataDir, here.ConfigDir, here.StateDir], d => Assert.True(Path.IsPathFullyQualified(d), d));
        if (expected is not null)
        {
            Assert.Equal(expected, here.DataDir);
            Assert.Null(here.fallbackReason);
        }
        else
        {
            string fallback = Path.Combine(Path.GetTempPath(), "brambleton-pig");
            // Data and state get separate subfolders of one fallback folder, which carries the
            // user's name.
            Assert.Equal((Path.Combine(fallback, "data"), Path.Combine(fallback, "state")), (here.DataDir, here.StateDir));
            Assert.Contains(fallback, here.fallbackReason);
        }
    }

    [Fact]
    public void Absolute_xdg_folders_stand_without_a_home_and_a_user_name_cannot_climb_out_of_the_fallback()
    {
        // The relative state folder must be ignored just like a relative HOME, while the absolute
        // data folder is used as it is.
        var vars = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/srv/data", ["XDG_STATE_HOME"] = "rel", ["USER"] = "../../etc" };

        var paths = AppPaths.Resolve(null, n => vars.GetValueOrDefault(n), PlatformId.Linux, _ => "");

        Assert.Equal("/srv/data/brambleton", paths.DataDir);
        // Two levels up from the state folder must be the temp folder itself. If the dots in the
        // user name were used as path steps, the result would lie outside it.
        Assert.Equal(Path.TrimEndingDirectorySeparator(Path.GetTempPath()), Path.GetFullPath(Path.Combine(paths.StateDir, "..", "..")));
        // The reason is set although the data folder is fine, because the state folder still
        // needed the fallback.
        Assert.NotNull(paths.fallbackReason);
    }
}
