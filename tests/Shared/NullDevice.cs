using HeroZarof.Engine;

namespace HeroZarof.Testing;

/// <summary>A device with nothing behind it: it counts vibrations, saves no screenshots and shares nothing.</summary>
internal sealed class NullDevice : IDeviceServices
{
    public string PersistentDataPath { get; init; } = Path.GetTempPath();
    public bool IsEditor => false;
    public int Vibrations { get; private set; }
    public void Vibrate() => Vibrations++;
    public void CaptureScreenshot(string fileName) { }
    public bool? WasScreenshotSaved(string fileName) => null;
    public bool Share(ShareRequest request) => false;
    public void Quit() { }
}
