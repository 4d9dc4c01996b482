using System.Collections;
using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// The share screen: the player's name goes on a victory line, the controls step aside, the
/// screen is captured as "HeroZarof.png" in the pictures folder (the desktop adds the time to the
/// name) and handed to the desktop's share; once the game has the focus again the controls come
/// back and the menu loads.
/// </summary>
public sealed class Share : Behaviour
{
    public const string ChooserTitle = "Share your success";
    public const string ImageType = "image/png";

    private bool isProcessing;
    private bool isFocus;

    /// <summary>The share canvas: 1 and 2 only on the picture, 3 to 6 the controls. Set in the scene.</summary>
    public Canvas canvas = null!;

    public Label pName = null!;
    public TextField input = null!;

    /// <summary>Where the screen tells the player the picture went; optional, outside the picture.</summary>
    public Label? SavedTo;

    /// <summary>Game seconds the saved-to line stays readable before the menu comes back.</summary>
    public float HoldSeconds = 2f;

    private string shareSubject = "";
    private string shareMessage = "";
    private string screenshotName = "";
    private string msg = "";
    private Func<bool>? hasFocus;

    public bool IsProcessing => isProcessing;
    public bool IsFocus => isFocus;
    public string ShareSubject => shareSubject;
    public string ShareMessage => shareMessage;

    /// <summary>The request handed to the device by the last share, if any.</summary>
    public ShareRequest? LastRequest { get; private set; }

    protected override void FirstFrame()
    {
        msg = "and Hero Zarof have saved Lomira";
        hasFocus = () => isFocus;
    }

    protected override void OnApplicationFocus(bool focused) => isFocus = focused;

    /// <summary>Bound to the share button.</summary>
    public void OnShareButtonClick()
    {
        screenshotName = "HeroZarof.png";
        shareSubject = pName.Text + msg;
        shareMessage = pName.Text + msg;
        ShareScreenshot();
    }

    private void ShareScreenshot()
    {
        if (isProcessing)
        {
            return;
        }
        // The name as typed, then two spaces and the boast (only those when no name was typed).
        pName.Text = input.Text + "  " + msg;
        SetShown(ShareChild.NameLine, true);
        SetShown(ShareChild.Badge, true);
        SetShown(ShareChild.Prompt, false);
        SetShown(ShareChild.NameField, false);
        SetShown(ShareChild.ShareButton, false);
        SetShown(ShareChild.Hint, false);
        StartRoutine(ShareScreenshotInAnroid());
    }

    /// <summary>The share routine; only a press of the share button starts it.</summary>
    public IEnumerator ShareScreenshotInAnroid()
    {
        isProcessing = true;
        yield return Wait.EndOfFrame;

        var device = Runtime.Device;
        var captured = Attempt(() => { device.CaptureScreenshot(screenshotName); return true; }, "capturing the screenshot");
        var path = device.PicturePath(screenshotName);
        yield return Wait.ForSeconds(0.5f);
        // The picture is written after the frame that asked for it; a picture that did not reach the
        // disk is neither shared nor said to be saved anywhere.
        captured = captured && device.WasScreenshotSaved(screenshotName) != false;

        var shared = true;
        if (captured && !device.IsEditor)
        {
            var request = new ShareRequest(path, "file://" + path, ImageType, shareSubject, shareMessage, ChooserTitle);
            LastRequest = request;
            shared = Attempt(() => device.Share(request), "sharing the screenshot");
        }
        ShowWhereSaved(captured, shared, path);

        yield return Wait.Until(hasFocus!);
        if (SavedTo is not null && HoldSeconds > 0)
        {
            yield return Wait.ForSeconds(HoldSeconds);
        }

        isProcessing = false;
        SetShown(ShareChild.NameLine, false);
        SetShown(ShareChild.Badge, false);
        SetShown(ShareChild.Prompt, true);
        SetShown(ShareChild.NameField, true);
        SetShown(ShareChild.ShareButton, true);
        SetShown(ShareChild.Hint, true);
        GoToMenu();
    }

    private void GoToMenu() => Runtime.LoadScene("Menu");

    // A share target that is missing or refuses must not strand the player on a screen without
    // controls: the failure is reported, the routine goes on and ends at the menu as usual.
    private bool Attempt(Func<bool> call, string what)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            Runtime.Errors.Report(e, "Share: " + what);
            return false;
        }
    }

    private void ShowWhereSaved(bool captured, bool shared, string path)
    {
        if (SavedTo is null)
        {
            return;
        }
        SavedTo.Text = !captured ? "The picture could not be saved"
            : shared ? "Saved to " + path
            : "Nothing could open it. Saved to " + path;
        SavedTo.GameObject.SetActive(true);
    }

    private void SetShown(ShareChild child, bool shown) => canvas.GameObject.GetChild((int)child).SetActive(shown);
}
