using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Tests.Support;

/// <summary>
/// A test that needs a display: skipped, with the reason, where none exists — unless
/// TUMBLEROO_REQUIRE_DISPLAY=1 (CI under Xvfb), where a missing display must fail the run instead.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string RequireVariable = "TUMBLEROO_REQUIRE_DISPLAY";

    public DisplayFactAttribute()
    {
        if (!WindowHost.DisplayAvailable() && !Required)
            Skip = $"no display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run, or set {RequireVariable}=1 to make this a failure";
    }

    public static bool Required => Environment.GetEnvironmentVariable(RequireVariable) == "1";
}
