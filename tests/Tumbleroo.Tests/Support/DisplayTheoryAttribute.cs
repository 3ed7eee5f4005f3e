using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Tests.Support;

/// <summary>A theory that needs a display, skipped or failed by the same rule as <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!WindowHost.DisplayAvailable() && !DisplayFactAttribute.Required)
            Skip = $"no display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run, or set {DisplayFactAttribute.RequireVariable}=1 to make this a failure";
    }
}
