using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// The options pages: volumes, effects, the window, and a page each for the keyboard's and the pad's
/// bindings. In the menu they are children of the menu canvas after the menu's own 22
/// (<see cref="OptionsButton"/> to <see cref="PadPage"/>), and <see cref="MenuController"/> runs
/// <see cref="StepPanel"/> while the settings panel is open and hands it the back press; on a stage
/// the pause panel's Options button opens the same pages (<see cref="PauseOptions"/>). Every change
/// is saved at once. Texts are rebuilt only when what they show changes, so a page shown allocates nothing.
/// </summary>
public sealed partial class OptionsMenu : Behaviour
{
    public const int OptionsButton = (int)MenuChild.OptionsButton;
    public const int OptionsPageChild = (int)MenuChild.OptionsPage;
    public const int KeysPage = (int)MenuChild.KeysPage;
    public const int PadPage = (int)MenuChild.PadPage;

    /// <summary>A pad binding waits this many frames (5 s) for its button, so a pad-only player is never stuck.</summary>
    public const int PadListenFrames = 300;

    /// <summary>The button that opens the pages, and the three pages (the builder sets them).</summary>
    public GameObject OpenButton = null!;
    public GameObject OptionsPanel = null!;
    public GameObject KeysPanel = null!;
    public GameObject PadPanel = null!;
    public Label MusicLabel = null!;
    public Label EffectsLabel = null!;
    public Label ShakeLabel = null!;
    public Label FlashLabel = null!;
    public Label FullscreenLabel = null!;
    public Label VsyncLabel = null!;
    public Label SkipCutscenesLabel = null!;
    public Label HoldToRepeatLabel = null!;
    public Label SmoothEdgesLabel = null!;
    public Label WindowLabel = null!;
    public Label DisplayLabel = null!;
    public Label KeysMessage = null!;
    public Label PadMessage = null!;

    /// <summary>The "Reset to defaults" buttons' labels: they ask first, then reset.</summary>
    public Label? KeysResetLabel;
    public Label? PadResetLabel;

    public const string ResetCaption = "Reset to defaults";
    public const string ResetConfirmCaption = "Yes, reset";

    /// <summary>The slot buttons' labels, command by command, two slots each.</summary>
    public Label[] KeySlots = [];
    public Label[] PadSlots = [];

    /// <summary>Plays the effects preview at the new effects level.</summary>
    public AudioSource? Preview;
    public AudioClip? PreviewClip;

    private OptionsPage page;
    private int listenCommand = -1;
    private int listenSlot;
    private long listenFrame = -1;
    private long listenEndedFrame = -1;
    private int shownVersion = -1;
    private int shownMusic = -1;
    private int shownEffects = -1;
    private int shownToggles = -1;
    private int shownListen = -2;
    private bool resetAsked;
    private (int, int, int, int) shownWindow = (-1, -1, -1, -1);

    public OptionsPage Page => page;

    public bool IsOpen => page != OptionsPage.None;

    /// <summary>True while a binding waits for its key, and in the frame it got it: then Esc and the arrows are not the menu's.</summary>
    public bool TakesKeys => listenCommand >= 0 || listenEndedFrame == Time.FrameCount;

    private GameOptions Options => Runtime.Options;

    private BindingDevice Device => page == OptionsPage.Pad ? BindingDevice.Pad : BindingDevice.Keyboard;

    public void OptionsTouchDown() => Open(OptionsPage.Options);

    public void KeysTouchDown() => Open(OptionsPage.Keys);

    public void PadTouchDown() => Open(OptionsPage.Pad);

    public void MusicDown() => SetMusic(Options.MusicVolume - GameOptions.VolumeStep);

    public void MusicUp() => SetMusic(Options.MusicVolume + GameOptions.VolumeStep);

    public void EffectsDown() => SetEffects(Options.EffectsVolume - GameOptions.VolumeStep);

    public void EffectsUp() => SetEffects(Options.EffectsVolume + GameOptions.VolumeStep);

    public void ShakeTouchDown() => Change(() => Options.ScreenShake = !Options.ScreenShake);

    public void FlashTouchDown() => Change(() => Options.HitFlash = !Options.HitFlash);

    public void FullscreenTouchDown() => Change(() => Options.Fullscreen = !Options.Fullscreen);

    public void VSyncTouchDown() => Change(() => Options.VSync = !Options.VSync);

    public void SkipCutscenesTouchDown() => Change(() => Options.SkipSeenCutscenes = !Options.SkipSeenCutscenes);

    public void HoldToRepeatTouchDown() => Change(() => Options.HoldToRepeat = !Options.HoldToRepeat);

    public void SmoothEdgesTouchDown() => Change(() => Options.SmoothEdges = !Options.SmoothEdges);

    /// <summary>The next window size that fits the display (the window host applies it).</summary>
    public void WindowSizeTouchDown() => StepWindowSize(1);

    public void StepWindowSize(int step)
    {
        var sizes = Options.WindowSizes;
        if (sizes.Count == 0)
        {
            return;
        }
        var at = -1;
        for (var i = 0; i < sizes.Count; i++)
        {
            if (sizes[i] == (Options.WindowWidth, Options.WindowHeight))
            {
                at = i;
            }
        }
        var next = ((at < 0 ? (step > 0 ? -1 : 0) : at) + step + sizes.Count) % sizes.Count;
        (Options.WindowWidth, Options.WindowHeight) = sizes[next];
        Options.Save();
    }

    /// <summary>The next display, for the window and for fullscreen.</summary>
    public void DisplayTouchDown() => StepDisplay(1);

    public void StepDisplay(int step)
    {
        if (Options.DisplayCount > 1)
        {
            Options.Display = ((Options.Display + step) % Options.DisplayCount + Options.DisplayCount) % Options.DisplayCount;
            Options.Save();
        }
    }

    /// <summary>A slot button: the next key (or pad button) pressed goes into it.</summary>
    public void SlotTouchDown(int command, int slot)
    {
        if (command < 0 || command >= Options.Controls.Commands.Count || slot is < 0 or >= Controls.Slots)
        {
            return;
        }
        // Another slot chosen while one waits (by the mouse): that one waits instead.
        StopListening();
        CancelReset();
        listenCommand = command;
        listenSlot = slot;
        listenFrame = Time.FrameCount;
        Scene.Ui.KeysPaused = true;
        var what = Device == BindingDevice.Pad ? "a button on the gamepad" : "a key";
        Say($"Press {what} for {Options.Controls.Commands[command].Label}.  Esc cancels, Backspace clears.", Listening);
    }

    /// <summary>The first press asks; the second, with nothing else in between, puts the defaults back.</summary>
    public void ResetTouchDown()
    {
        StopListening();
        if (!resetAsked)
        {
            resetAsked = true;
            SetResetCaption(ResetConfirmCaption);
            var what = Device == BindingDevice.Pad ? "gamepad button" : "key";
            Say($"Put back every default {what}? Press \"{ResetConfirmCaption}\" to do it; Esc keeps yours.", Listening);
            return;
        }
        CancelReset();
        Options.Controls.ResetToDefaults(Device);
        Options.Save();
        Say(Device == BindingDevice.Pad ? "Gamepad buttons are back to the defaults." : "Keys are back to the defaults.", Done);
    }

    /// <summary>
    /// One frame of the settings panel while an options page is open: takes a key to bind, answers
    /// the back press (a page up; from the options page back to the settings), and shows the page.
    /// True when it used the back press, which then must not close the settings panel too.
    /// </summary>
    public bool StepPanel(bool back)
    {
        if (listenCommand >= 0)
        {
            Listen();
        }
        var used = back;
        if (back && resetAsked)
        {
            // The back press answers the question: the bindings stay as they are.
            CancelReset();
            Say(DefaultMessage, Hint);
        }
        else if (back && listenCommand >= 0)
        {
            // Esc is the slot's own while it waits, so this back is the Back button: it cancels the wait.
            StopListening();
            Say(DefaultMessage, Hint);
        }
        else if (back && !TakesKeys)
        {
            Open(page == OptionsPage.Options ? OptionsPage.None : OptionsPage.Options);
        }
        OpenButton.SetActive(page == OptionsPage.None);
        OptionsPanel.SetActive(page == OptionsPage.Options);
        KeysPanel.SetActive(page == OptionsPage.Keys);
        PadPanel.SetActive(page == OptionsPage.Pad);
        if (page != OptionsPage.None)
        {
            Refresh();
        }
        return used;
    }

    /// <summary>The settings panel closed: every page goes with it.</summary>
    public void CloseAll()
    {
        Open(OptionsPage.None);
        OpenButton.SetActive(false);
        HidePages();
    }

    protected override void OnDeactivate() => StopListening();

    private void Open(OptionsPage next)
    {
        StopListening();
        CancelReset();
        page = next;
        Say(DefaultMessage, Hint);
    }

    private void CancelReset()
    {
        resetAsked = false;
        SetResetCaption(ResetCaption);
    }

    private void SetResetCaption(string caption)
    {
        var label = Device == BindingDevice.Pad ? PadResetLabel : KeysResetLabel;
        if (label is not null)
        {
            label.Text = caption;
        }
    }

    private void SetMusic(int percent)
    {
        Options.MusicVolume = percent;
        Options.Save();
    }

    private void SetEffects(int percent)
    {
        Options.EffectsVolume = percent;
        Options.Save();
        // Heard at once, at the new level (the runtime hands the level to the mixer each frame).
        Runtime.Audio.EffectsVolume = Options.EffectsGain;
        if (Preview is not null && PreviewClip is not null && StageFramework.SoundState.IsOn())
        {
            Preview.PlayOneShot(PreviewClip);
        }
    }

    private void Change(Action change)
    {
        change();
        Options.Save();
    }

    private void HidePages()
    {
        OptionsPanel.SetActive(false);
        KeysPanel.SetActive(false);
        PadPanel.SetActive(false);
    }
}
