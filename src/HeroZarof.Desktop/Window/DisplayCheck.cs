namespace HeroZarof.Desktop.Window;

/// <summary>Raylib ends the whole process when a window cannot open, so the host looks for a display first.</summary>
public static class DisplayCheck
{
    public static bool HasDisplay(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }
        problem = "no display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless, or under xvfb-run";
        return false;
    }
}
