namespace HeroZarof.Engine;

/// <summary>What the game hands to the desktop's share: an image with a subject and a text.</summary>
public sealed record ShareRequest(string ImagePath, string ImageUri, string MimeType, string Subject, string Text, string ChooserTitle);

/// <summary>The platform's services beyond input, drawing and sound.</summary>
public interface IDeviceServices
{
    /// <summary>Where the application keeps its screenshots.</summary>
    string PersistentDataPath { get; }

    /// <summary>True only inside a development editor; a shipped run says false.</summary>
    bool IsEditor { get; }

    /// <summary>A short rumble of the gamepad where there is one, and a camera shake.</summary>
    void Vibrate();

    /// <summary>Asks for the frame being drawn now to be saved as a PNG in the pictures folder.</summary>
    void CaptureScreenshot(string fileName);

    /// <summary>
    /// The file the capture last asked for under <paramref name="fileName"/> is written to (a desktop
    /// may stamp the name so that a new picture does not replace the last).
    /// </summary>
    string PicturePath(string fileName) => PersistentDataPath + "/" + fileName;

    /// <summary>
    /// Whether the last capture asked for under <paramref name="fileName"/> has been written: true
    /// once it is on disk, false if writing it failed, null while it is still to come or never asked for.
    /// </summary>
    bool? WasScreenshotSaved(string fileName);

    /// <summary>Hands an image to the desktop; false when nothing could take it.</summary>
    bool Share(ShareRequest request);

    void Quit();
}
