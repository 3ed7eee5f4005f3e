namespace Tumbleroo.Platform.Hosting;

/// <summary>How the window host starts: from the command line.</summary>
public sealed record WindowOptions
{
    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>With a screenshot path: frames to run before saving and exiting.</summary>
    public int Frames { get; init; } = 120;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>--size was given: it wins over a remembered window size.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>A remembered place of the window on the desktop.</summary>
    public int? X { get; init; }
    public int? Y { get; init; }
    public Core.WindowMode Mode { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Developer keys (result panel, physics outlines) are on.</summary>
    public bool Dev { get; init; }
    public string Title { get; init; } = "Tumbleroo";
    /// <summary>A scene to open instead of the first one (developer scenes, screenshots).</summary>
    public string? Scene { get; init; }
    /// <summary>Asked for the usage text only.</summary>
    public bool Help { get; init; }
    /// <summary>Multisampling when given; otherwise as the settings have it.</summary>
    public bool? Msaa { get; init; }
    /// <summary>The render scale when given; otherwise as the settings have it.</summary>
    public float? RenderScale { get; init; }
    /// <summary>The frame-time overlay from the start.</summary>
    public bool FrameTimes { get; init; }
    /// <summary>Print the time from the process start to the first frame that takes input, then quit.</summary>
    public bool QuitWhenReady { get; init; }

    public const string Usage = "usage: Tumbleroo [--data-dir DIR] [--screenshot FILE.png [--frames N]] [--size WxH] [--fullscreen] [--scene NAME] [--dev] [--msaa on|off] [--render-scale 0.5-1] [--frame-times] [--quit-when-ready] [-h|--help]";

    /// <summary>Why the screenshot cannot be saved where it was asked for, found before a window opens; null when it can.</summary>
    public string? ScreenshotProblem()
    {
        if (ScreenshotPath == null) return null;
        if (Directory.Exists(ScreenshotPath)) return $"cannot save the screenshot to {ScreenshotPath}: it is a folder";
        if (!string.Equals(Path.GetExtension(ScreenshotPath), ".png", StringComparison.OrdinalIgnoreCase))
            return $"cannot save the screenshot to {ScreenshotPath}: the file name must end in .png";
        return null;
    }

    /// <summary>Parses the command line; null with an error message when it is not understood.</summary>
    public static WindowOptions? Parse(string[] args, out string? error)
    {
        var o = new WindowOptions();
        error = null;
        bool framesGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    var d = Next();
                    if (string.IsNullOrWhiteSpace(d)) { error = "--data-dir needs a folder"; return null; }
                    o = o with { DataDir = d };
                    break;
                case "--screenshot":
                    var f = Next();
                    if (string.IsNullOrWhiteSpace(f)) { error = "--screenshot needs a file name"; return null; }
                    o = o with { ScreenshotPath = f };
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), out int n) || n < 1) { error = "--frames needs a whole number of at least 1"; return null; }
                    o = o with { Frames = n };
                    framesGiven = true;
                    break;
                case "--size":
                    var s = Next()?.Split('x', 'X');
                    if (s is not { Length: 2 } || !int.TryParse(s[0], out int w) || !int.TryParse(s[1], out int h) || w < 320 || h < 240 || w > 7680 || h > 4320)
                    { error = "--size needs WIDTHxHEIGHT, for example 1280x720 (at least 320x240)"; return null; }
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--scene":
                    var sc = Next();
                    if (string.IsNullOrWhiteSpace(sc)) { error = "--scene needs a scene name"; return null; }
                    o = o with { Scene = sc };
                    break;
                case "--dev":
                    o = o with { Dev = true };
                    break;
                case "-h":
                case "--help":
                    return new WindowOptions { Help = true };
                case "--fullscreen":
                    o = o with { Fullscreen = true };
                    break;
                case "--msaa":
                    var m = Next();
                    if (m is not ("on" or "off")) { error = "--msaa needs on or off"; return null; }
                    o = o with { Msaa = m == "on" };
                    break;
                case "--render-scale":
                    if (!float.TryParse(Next(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float rs) || !(rs >= 0.5f && rs <= 1f))
                    { error = "--render-scale needs a number from 0.5 to 1"; return null; }
                    o = o with { RenderScale = rs };
                    break;
                case "--frame-times":
                    o = o with { FrameTimes = true };
                    break;
                case "--quit-when-ready":
                    o = o with { QuitWhenReady = true };
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        if (framesGiven && o.ScreenshotPath == null) { error = "--frames is only used with --screenshot"; return null; }
        return o;
    }
}
