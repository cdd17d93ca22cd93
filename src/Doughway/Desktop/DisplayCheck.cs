namespace Doughway.App;

/// <summary>Tells, before the window library is touched, whether there is a display to open a window on.</summary>
public static class DisplayCheck
{
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    public const string Message =
        "Doughway: no display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/Doughway -c Release";
}
