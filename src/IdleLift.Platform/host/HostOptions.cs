/*
 * Turns the command line into an immutable options record, or into a single error message for the
 * user. Parse walks the arguments from left to right: bare switches are set on the spot, while
 * options that IsValued knows get their value from after the equals sign or from the next argument
 * and go through Apply. Each accepted option replaces the record with a changed copy, so a
 * repeated option keeps its last value. The first mistake ends the walk with null, so a caller
 * gets either complete options or an error.
 */
using System.Globalization;

namespace IdleLift.Platform;

/// <summary>What the player (or a script) asked of the desktop program on its command line.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// Null when not given, the case in which DataFolder.Resolve falls back to the environment or
    /// the home folder.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>Frames to run before quitting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// Null means no seed was given, which keeps 0 and negative numbers usable as seeds.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Parsing refuses only negative numbers; the upper limit depends on the scene list, which is
    /// not consulted here.
    /// </summary>
    public int? Scene { get; init; }
    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    public bool Help { get; init; }
    /// <summary>Echo every log line to the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
    /// <summary>With <see cref="Frames"/>: time as many empty frames (clear and present) of the same window first, and
    /// print both medians, so the scene's cost can be read against the floor of the window itself.</summary>
    public bool RenderBench { get; init; }
    /// <summary>Skip the waits that only pace the opening screens, for timing how long a start really takes.</summary>
    public bool QuickStart { get; init; }
    /// <summary>4x multisampling forced on or off; null lets the window choose by its renderer.</summary>
    public bool? Msaa { get; init; }

    /// <summary>
    /// The usage text and the --window error spell this size out as 540x1170, so change them
    /// together.
    /// </summary>
    public const int DefaultWidth = 540, DefaultHeight = 1170;
    const int MinWindow = 100, MaxWindow = 16384;

    public const string Usage =
        """
        Usage: IdleLift.Desktop [options]

          --data-dir DIR       keep saves in DIR instead of the usual data folder
          --frames N           run N frames as fast as they draw, print the median frame time, then quit
          --screenshot FILE    write the last frame drawn to FILE (a .png) at the full 1242x2688 canvas size
          --seed N             seed the game's random numbers (a whole number)
          --scene N            open scene N instead of the first one (the scenes are listed below)
          --window WxH         open the window at W by H pixels (default 540x1170)
          --verbose            print every log line on the console, not only warnings and errors
          --render-bench       with --frames N: time N empty frames of the window, then N of the scene, and print both
          --quick-start        skip the loading screen's paced bar (for timing the start)
          --msaa on|off        smooth edges with 4x multisampling (default: on, off on a software renderer)
          --help               show this text
        """;

    /// <summary>Reads the arguments; on a mistake returns null and a message fit to show the user.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i], name = arg;
            string? value = null;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign, so --data-dir=/a=b gives the value /a=b. With
            // --frames= the value is empty rather than null, so the next argument is not consumed
            // and Apply refuses it.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0) { name = arg[..eq]; value = arg[(eq + 1)..]; }

            if (name is "--help" or "-h" or "--verbose" or "--render-bench" or "--quick-start")
            {
                if (value != null) { error = $"{name} takes no value"; return null; }
                // The last arm serves --help and -h; a new switch added to the test above needs
                // its own arm, or it would turn on Help.
                o = name switch
                {
                    "--verbose" => o with { Verbose = true },
                    "--render-bench" => o with { RenderBench = true },
                    "--quick-start" => o with { QuickStart = true },
                    _ => o with { Help = true },
                };
                // Help does not end the walk, so a mistake later on the line still returns an
                // error.
                continue;
            }
            if (!IsValued(name))
            {
                error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                return null;
            }
            if (value == null)
            {
                if (i + 1 >= args.Count) { error = $"{name} needs a value"; return null; }
                // The next argument is taken even if it starts with a dash, so --seed -5 works;
                // advancing i keeps it from being read as an option.
                value = args[++i];
            }
            o = Apply(o, name, value, out error);
            // Apply hands back the unchanged record on failure, so only the error tells the two
            // outcomes apart.
            if (error != null) return null;
        }
        // Checked after the loop so that the two options may come in either order.
        if (o.RenderBench && o.Frames == null) { error = "--render-bench needs --frames N"; return null; }
        return o;
    }

    /// <summary>
    /// Keep in step with the cases in Apply: a name missing here is refused as unknown before Apply
    /// sees it.
    /// </summary>
    static bool IsValued(string name) => name is "--data-dir" or "--frames" or "--screenshot" or "--seed" or "--scene" or "--window" or "--msaa";

    static HostOptions Apply(HostOptions o, string name, string value, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--data-dir":
                if (string.IsNullOrWhiteSpace(value)) { error = "--data-dir needs a folder"; return o; }
                return o with { DataDir = value };
            case "--screenshot":
                // The second test refuses a bare .png or shots/.png, which have an extension but
                // no name.
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileNameWithoutExtension(value).Length == 0)
                {
                    error = $"--screenshot needs a .png file name, not '{value}'";
                    return o;
                }
                return o with { Screenshot = value };
            case "--frames":
                if (!TryInt(value, out int frames) || frames < 1) { error = $"--frames needs a whole number of at least 1, not '{value}'"; return o; }
                return o with { Frames = frames };
            case "--seed":
                if (!TryInt(value, out int seed)) { error = $"--seed needs a whole number, not '{value}'"; return o; }
                return o with { Seed = seed };
            case "--scene":
                if (!TryInt(value, out int scene) || scene < 0) { error = $"--scene needs a scene index of 0 or more, not '{value}'"; return o; }
                return o with { Scene = scene };
            case "--msaa":
                if (value is not ("on" or "off")) { error = $"--msaa needs on or off, not '{value}'"; return o; }
                return o with { Msaa = value == "on" };
            case "--window":
                if (!TryWindow(value, out int w, out int h))
                {
                    error = $"--window needs a size like 540x1170 (each side {MinWindow} to {MaxWindow}), not '{value}'";
                    return o;
                }
                return o with { WindowWidth = w, WindowHeight = h };
        }
        error = $"unknown option '{name}'";
        return o;
    }

    /// <summary>
    /// Accepts a leading sign but no spaces or separators, whatever the system's locale; a number
    /// beyond int, such as 3000000000, returns false.
    /// </summary>
    static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    static bool TryWindow(string s, out int w, out int h)
    {
        // Set first because the chain below can stop before either parse assigns its result.
        w = h = 0;
        int x = s.IndexOfAny(['x', 'X']);
        // For 800x600 x is 3, leaving 800 and 600. A missing separator (-1) or an empty width (0)
        // stops here; signs, spaces and a second x fail the digit-only parses.
        return x > 0
            && int.TryParse(s.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(s.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= MinWindow and <= MaxWindow && h is >= MinWindow and <= MaxWindow;
    }
}
