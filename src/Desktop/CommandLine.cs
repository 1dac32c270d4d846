/*
 * Turns the argument list into an immutable options record or a one-line refusal, and stops at the
 * first thing it cannot accept. Parse sends a line that begins with "save" to its own small parser
 * and walks any other line itself. Both loops cut each argument into a name and an optional inline
 * value with SplitInline, then fetch a required value through TakeValue, which moves the shared
 * index forward when it uses the next argument. ApplyValue checks and stores that value for the
 * general options. Rules about options that clash do not depend on the order they were typed in.
 */
using System.Globalization;

namespace Brambleton.Desktop;

/// <summary>
/// Reads the command line into <see cref="DesktopOptions"/>. Pure: no window, no files, so tests
/// call it directly. Values come as "--size 800x600" or "--size=800x600".
/// </summary>
public static class CommandLine
{
    /// <summary>The one line shown after a refused command line.</summary>
    public const string Usage = "usage: Brambleton [options] | Brambleton save show [--data-dir DIR]   (Brambleton --help lists the options)";

    /// <summary>
    /// The numbers in this text are typed by hand: the frame limit repeats MaxFrames and must be
    /// changed together with it.
    /// </summary>
    public const string Help =
        """
        Brambleton: a turn-based artillery game with pigs.

        usage: Brambleton [options]
               Brambleton save show [--data-dir DIR]

        options:
          --help               this text
          --version            the game's version
          --windowed           start in a window (default: as the settings say, a window at first)
          --fullscreen         start full screen (F11 or Alt+Enter toggles it while playing)
          --size WxH           window size in pixels, for example 1920x1080 (default: the size
                               the window had last time, 1280x720 at first); these three hold
                               for the run and leave the settings file as it was
          --nosound            play silent
          --data-dir DIR       keep saves in DIR (else BRAMBLETON_DATA_DIR, else the system's data folder)
          --scene NAME|INDEX   start in this scene, by name or build index
          --seed N             seed of the random source, so a run can be repeated (--headless uses 1 unless given)
          --screenshot FILE    draw the frames, save the last one to FILE as PNG, and quit (FILE's folder must exist)
          --frames N           game frames to run before quitting, at most 10000000 (30 with --screenshot, 600 with --headless)
          --headless           no window: run the frames and quit; exit status 1 if a component failed

        commands:
          save show            print the save files of the data folder as JSON

        exit status: 0 fine, 1 the game failed, 2 bad command line.
        In the game: F3 outlines colliders, F11 or Alt+Enter toggles full screen.
        """;

    /// <summary>
    /// Both bounds are inclusive, and the --size error message prints them.
    /// </summary>
    private const int MinSide = 16;
    private const int MaxSide = 16384;
    /// <summary>About 46 hours of game time: more is a mistyped number, not a run anyone waits for.</summary>
    public const int MaxFrames = 10_000_000;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // Only the first argument can select this command; "--nosound save" falls through to the
        // loop and is refused as an unexpected argument.
        if (args.Count > 0 && args[0] == "save") return ParseSaveCommand(args);

        var o = new DesktopOptions();
        // The options keep only the last fullscreen setting, so these two remember that each
        // switch was seen and let the clash be caught in either order.
        bool sawWindowed = false, sawFullscreen = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            SplitInline(arg, out string name, out string? inline);
            string? error = null;
            switch (name)
            {
                // The rest of the line is still checked: a mistyped option is reported, not ignored.
                case "--help" or "-h":
                    if (inline is not null) return Fail($"{name} takes no value");
                    o = o with { command = DesktopCommand.Help };
                    break;
                case "--version":
                    if (inline is not null) return Fail($"{name} takes no value");
                    // Help wins when both are asked for.
                    if (o.command != DesktopCommand.Help) o = o with { command = DesktopCommand.Version };
                    break;
                case "--windowed" or "--fullscreen" or "--nosound" or "--headless":
                    if (inline is not null) return Fail($"{name} takes no value");
                    o = name switch
                    {
                        "--windowed" => o with { fullscreen = false },
                        "--fullscreen" => o with { fullscreen = true },
                        "--nosound" => o with { noSound = true },
                        _ => o with { headless = true },
                    };
                    sawWindowed |= name == "--windowed";
                    sawFullscreen |= name == "--fullscreen";
                    if (sawWindowed && sawFullscreen) return Fail("--windowed and --fullscreen exclude each other");
                    break;
                case "--size" or "--data-dir" or "--scene" or "--seed" or "--screenshot" or "--frames":
                    // TakeValue may advance i past the value, so the loop's own i++ then lands on
                    // the next option.
                    if (!TakeValue(args, ref i, name, inline, out string value, out error)) return Fail(error);
                    o = ApplyValue(o, name, value, out error);
                    if (error is not null) return Fail(error);
                    break;
                default:
                    // The whole argument is quoted, not just the name. An empty argument ends up
                    // here too, as an unexpected one.
                    return Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }
        // Help and version skip the check below, so "--help --headless --screenshot a.png" is
        // still accepted.
        if (o.command != DesktopCommand.Play) return Ok(o);
        // Tested after the loop, because the two options may come in either order.
        if (o.headless && o.screenshot is not null) return Fail("--screenshot needs a window; it cannot go with --headless");
        return Ok(o);
    }

    /// <summary>
    /// The cast picks the list overload; without it this method would call itself without end.
    /// </summary>
    public static CommandLineResult Parse(params string[] args) => Parse((IReadOnlyList<string>)args);

    private static CommandLineResult ParseSaveCommand(IReadOnlyList<string> args)
    {
        if (args.Count < 2 || args[1] != "show")
            return Fail(args.Count < 2 ? "'save' needs a subcommand: save show" : $"unknown command 'save {args[1]}' (there is: save show)");
        var o = new DesktopOptions { command = DesktopCommand.SaveShow };
        // Starts at 2 because "save" and "show" are already checked. When --data-dir is repeated,
        // the last one wins.
        for (int i = 2; i < args.Count; i++)
        {
            SplitInline(args[i], out string name, out string? inline);
            if (name is "--help" or "-h")
            {
                if (inline is not null) return Fail($"{name} takes no value");
                o = o with { command = DesktopCommand.Help };
                continue;
            }
            if (name != "--data-dir") return Fail($"'save show' takes only --data-dir, not '{args[i]}'");
            if (!TakeValue(args, ref i, name, inline, out string value, out string error)) return Fail(error);
            o = o with { dataDir = value };
        }
        return Ok(o);
    }

    /// <summary>
    /// On failure the options come back unchanged and error is set, so the caller must look at
    /// error first. The last case takes any name not listed above it: a new option that takes a
    /// value needs its own case here, or its value would be stored as the screenshot path.
    /// </summary>
    private static DesktopOptions ApplyValue(DesktopOptions o, string name, string value, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--size":
                if (!TryParseSize(value, out int w, out int h))
                {
                    error = $"--size wants WIDTHxHEIGHT in pixels ({MinSide} to {MaxSide} each), not '{value}'";
                    return o;
                }
                return o with { width = w, height = h, sizeGiven = true };
            case "--seed":
                // A sign is allowed, so -5 is a valid seed; spaces, thousands separators and
                // numbers beyond the int range are refused.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = $"--seed wants a whole number, not '{value}'";
                    return o;
                }
                return o with { seed = seed };
            case "--frames":
                // Digits only: "+30" fails to parse, while "0" parses and is then stopped by the
                // range test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1 || frames > MaxFrames)
                {
                    error = $"--frames wants a whole number from 1 to {MaxFrames:N0}, not '{value}'";
                    return o;
                }
                return o with { frames = frames };
            case "--data-dir":
                return o with { dataDir = value };
            case "--scene":
                return o with { scene = value };
            default:
                return o with { screenshot = value };
        }
    }

    /// <summary>"1280x720" (x or X), both sides within bounds.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        // Refuses a missing separator (index -1), one at the start ("x720") and one at the end
        // ("1280x").
        if (x <= 0 || x == text.Length - 1) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        // The out values may already be filled when this is false: "800x5" leaves 800 and 5, so
        // use them only after true.
        return width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide;
    }

    private static void SplitInline(string arg, out string name, out string? inline)
    {
        // Only arguments with two dashes are split, at the first equals sign: "--data-dir=a=b"
        // gives the value "a=b", while "-h=1" stays whole.
        int eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
        // At least one character must follow the dashes, so "--=x" is not split and is refused as
        // an unknown option.
        if (eq > 2)
        {
            name = arg[..eq];
            inline = arg[(eq + 1)..];
        }
        else
        {
            name = arg;
            inline = null;
        }
    }

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, string? inline, out string value, out string error)
    {
        error = "";
        // An inline value wins even when empty: "--size=" fails below rather than taking the next
        // argument. A following argument that starts with two dashes counts as the next option, so
        // such a value must be written inline, while "--seed -5" works as it is.
        if (inline is not null) value = inline;
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
        else value = "";
        if (value.Length == 0 || value.Any(char.IsControl))
        {
            error = $"{name} needs a value";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Exactly one half of the result is set, which is what its ok property relies on.
    /// </summary>
    private static CommandLineResult Ok(DesktopOptions o) => new(o, null);
    private static CommandLineResult Fail(string error) => new(null, error);
}
