using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.FrontEnd;

/// <summary>
/// The main menu's panel machine. The menu's buttons raise static touch flags through the public
/// setters; every frame the step reads them and switches children of the menu canvas by index.
/// The first frame clears every flag, so each visit starts on the main screen.
/// </summary>
public sealed class MenuController : Behaviour
{
    public static bool PlayButtonTouch;
    public static bool SettingButtonTouch;
    public static bool VolumeButtonTouch;
    public static bool MuteButtonTouch;
    public static bool InsButtonTouch;
    public static bool MenuButtonTouch;
    public static bool EasyButtonTouch;
    public static bool MediumButtonTouch;
    public static bool HardButtonTouch;
    public static bool ResumeButtonTouch;
    public static bool NewGameButtonTouch;
    public static bool QuitButtonTouch;
    public static bool YesButtonTouch;
    public static bool NoButtonTouch;

    /// <summary>The menu canvas; its children are the panels, switched by index. Set in the scene.</summary>
    public Node canvas = null!;

    /// <summary>The options pages inside the settings panel (children after the menu's 22); none in a bare menu.</summary>
    public OptionsMenu? Options;

    /// <summary>Called each time the step has switched the panels' children (the scene fits the panel's frame to what shows).</summary>
    public Action? PanelsApplied;

    /// <summary>The main button (0 play, 1 settings, 2 quit) whose panel just closed, or -1.</summary>
    private int reopened = -1;

    /// <summary>
    /// The main button whose panel has just closed, so that the focus comes back to it rather than to
    /// play; null when the main buttons show for another reason. Asked once per showing: it is used up.
    /// </summary>
    public Component? TakeReturnFocus()
    {
        var index = reopened;
        reopened = -1;
        return index < 0 ? null : canvas.GetChild(MainButtonsChild).GetChild(index).GameObject.GetComponent<HeroZarof.Engine.UI.Button>();
    }

    private const int MainButtonsChild = (int)MenuChild.MainButtons;

    private SloMo sloMo = null!;

    // What each canvas child is to be at the end of this step: the panel machine re-shows and hides
    // some children several times a step, and only the last word reaches the scene, so a panel that
    // stays up is not switched off and on again (and its behaviours not deactivated and reactivated)
    // every frame.
    private bool?[] wanted = [];

    public void PlayTouchDown() => PlayButtonTouch = true;

    public void SettingTouchDown() => SettingButtonTouch = true;

    /// <summary>The sound-on button: its press turns the sound off.</summary>
    public void VolumeTouchDown()
    {
        VolumeButtonTouch = true;
        MuteButtonTouch = false;
    }

    /// <summary>The sound-off button: its press turns the sound back on.</summary>
    public void MuteTouchDown()
    {
        MuteButtonTouch = true;
        VolumeButtonTouch = false;
    }

    public void InsTouchDown() => InsButtonTouch = true;

    public void MenuTouchDown() => MenuButtonTouch = true;

    public void EasyTouchDown() => EasyButtonTouch = true;

    public void MediumTouchDown() => MediumButtonTouch = true;

    public void HardTouchDown() => HardButtonTouch = true;

    public void ResumeTouchDown() => ResumeButtonTouch = true;

    public void NewGameTouchDown() => NewGameButtonTouch = true;

    public void QuitButtonTouchDown() => QuitButtonTouch = true;

    public void YesButtonTouchDown() => YesButtonTouch = true;

    public void NoButtonTouchDown() => NoButtonTouch = true;

    /// <summary>Back to the values of application start (all fourteen flags down).</summary>
    public static void ResetFlags()
    {
        PlayButtonTouch = false;
        SettingButtonTouch = false;
        VolumeButtonTouch = false;
        MuteButtonTouch = false;
        InsButtonTouch = false;
        MenuButtonTouch = false;
        EasyButtonTouch = false;
        MediumButtonTouch = false;
        HardButtonTouch = false;
        ResumeButtonTouch = false;
        NewGameButtonTouch = false;
        QuitButtonTouch = false;
        YesButtonTouch = false;
        NoButtonTouch = false;
    }

    /// <summary>The time-control object created at the first frame; only its UnPause is used.</summary>
    public SloMo SloMo => sloMo;

    protected override void FirstFrame() => Initiate();

    private void Initiate()
    {
        SoundState.Load(Runtime.Preferences);
        Hide(MenuChild.Panel);
        ApplyPanels();
        ResetFlags();
        sloMo = new SloMo();
    }

    protected override void Step()
    {
        // What the step switched before a failure stays switched.
        try
        {
            StepPanels();
        }
        finally
        {
            ApplyPanels();
        }
    }

    private void StepPanels()
    {
        if (PlayButtonTouch)
        {
            StepPlayPanel();
        }
        else if (SettingButtonTouch)
        {
            StepSettingsPanel();
        }
        else if (QuitButtonTouch)
        {
            StepQuitConfirmation();
        }
    }

    private void StepPlayPanel()
    {
        // A stage left paused comes back at normal speed here.
        sloMo.UnPause();
        Hide(MenuChild.MainButtons);
        Show(MenuChild.Panel); Show(MenuChild.Back); Show(MenuChild.NewGame); Show(MenuChild.Resume);
        if (NewGameButtonTouch)
        {
            Hide(MenuChild.Panel); Hide(MenuChild.NewGame); Hide(MenuChild.Resume);
            NewGameTouch();
        }
        else if (ResumeButtonTouch)
        {
            resumeTouch();
        }
        else if (MenuButtonTouch)
        {
            Hide(MenuChild.Panel); Hide(MenuChild.Back); Hide(MenuChild.NewGame); Hide(MenuChild.Resume);
            Show(MenuChild.MainButtons);
            reopened = 0;
            MenuButtonTouch = false;
            PlayButtonTouch = false;
        }
    }

    /// <summary>The settings panel, one frame: an open options page, else the sound switch, the instructions, the options button and back.</summary>
    private void StepSettingsPanel()
    {
        if (StepOpenOptionsPage())
        {
            return;
        }
        Hide(MenuChild.MainButtons);
        Show(MenuChild.Panel); Show(MenuChild.SettingsTitle); Show(MenuChild.Instructions); Show(MenuChild.Back);
        StepSoundSwitch();
        StepInstructions();
        StepOptionsButton();
        if (MenuButtonTouch)
        {
            Hide(MenuChild.Panel); Hide(MenuChild.SettingsTitle); Hide(MenuChild.SoundOn); Hide(MenuChild.SoundOff); Hide(MenuChild.Instructions); Hide(MenuChild.Back);
            Options?.CloseAll();
            Show(MenuChild.MainButtons);
            reopened = 1;
            SettingButtonTouch = false;
            MenuButtonTouch = false;
        }
    }

    /// <summary>An open options page fills the panel; true while it stays open this frame.</summary>
    private bool StepOpenOptionsPage()
    {
        if (Options is not { IsOpen: true } || InsButtonTouch)
        {
            return false;
        }
        // An options page fills the panel instead of the settings' own buttons, which stay hidden
        // rather than shown and hidden again each frame. Its back goes a page up.
        Hide(MenuChild.MainButtons);
        Show(MenuChild.Panel); Show(MenuChild.Back);
        Hide(MenuChild.SettingsTitle); Hide(MenuChild.SoundOn); Hide(MenuChild.SoundOff); Hide(MenuChild.Instructions);
        if (Options.StepPanel(MenuButtonTouch))
        {
            MenuButtonTouch = false;
        }
        return Options.IsOpen;
    }

    /// <summary>The sound button shows the setting and switches it, saved at once.</summary>
    private void StepSoundSwitch()
    {
        if (SoundState.IsOn())
        {
            Show(MenuChild.SoundOn); Hide(MenuChild.SoundOff);
        }
        else
        {
            Hide(MenuChild.SoundOn); Show(MenuChild.SoundOff);
        }
        if (VolumeButtonTouch)
        {
            SoundState.CurrentSoundOption = SoundOption.Off;
            Runtime.Preferences.SetInt(Constants.SOUNDOPTION, 1);
            Hide(MenuChild.SoundOn); Show(MenuChild.SoundOff);
        }
        if (MuteButtonTouch)
        {
            SoundState.CurrentSoundOption = SoundOption.On;
            Runtime.Preferences.SetInt(Constants.SOUNDOPTION, 0);
            Hide(MenuChild.SoundOff); Show(MenuChild.SoundOn);
        }
    }

    /// <summary>The instructions' two pages take the panel; back returns to the settings.</summary>
    private void StepInstructions()
    {
        if (!InsButtonTouch)
        {
            return;
        }
        Show(MenuChild.Back); Show(MenuChild.Controls); Show(MenuChild.Stages);
        Hide(MenuChild.SettingsTitle); Hide(MenuChild.SoundOn); Hide(MenuChild.SoundOff); Hide(MenuChild.Instructions);
        if (MenuButtonTouch)
        {
            // Back from the instructions: this press must not also close the settings panel.
            Show(MenuChild.SettingsTitle); Show(MenuChild.SoundOn); Show(MenuChild.SoundOff); Show(MenuChild.Instructions); Show(MenuChild.Back);
            Hide(MenuChild.Controls); Hide(MenuChild.Stages);
            MenuButtonTouch = false;
            InsButtonTouch = false;
        }
    }

    /// <summary>The Options button sits among the settings' own, and goes with them into the instructions.</summary>
    private void StepOptionsButton()
    {
        if (Options is null)
        {
            return;
        }
        if (InsButtonTouch)
        {
            Options.CloseAll();
        }
        else
        {
            Options.StepPanel(back: false);
        }
    }

    private void StepQuitConfirmation()
    {
        Hide(MenuChild.MainButtons);
        Show(MenuChild.Panel); Show(MenuChild.QuitQuestion); Show(MenuChild.QuitYes); Show(MenuChild.QuitNo);
        if (YesButtonTouch)
        {
            Runtime.Device.Quit();
        }
        else if (NoButtonTouch)
        {
            Show(MenuChild.MainButtons);
            Hide(MenuChild.Panel); Hide(MenuChild.QuitQuestion); Hide(MenuChild.QuitYes); Hide(MenuChild.QuitNo);
            Show(MenuChild.Title); Show(MenuChild.Tagline); Show(MenuChild.Hint);
            reopened = 2;
            NoButtonTouch = false;
            QuitButtonTouch = false;
        }
    }

    /// <summary>The difficulty panel: a difficulty starts a new game, back returns to the play panel.</summary>
    private void NewGameTouch()
    {
        Show(MenuChild.Panel); Show(MenuChild.Back); Show(MenuChild.DifficultyTitle); Show(MenuChild.Easy); Show(MenuChild.Medium); Show(MenuChild.Hard);
        if (EasyButtonTouch)
        {
            SetDifficultyAndStartFrom0(StageDifficulty.Easy);
        }
        else if (MediumButtonTouch)
        {
            SetDifficultyAndStartFrom0(StageDifficulty.Medium);
        }
        else if (HardButtonTouch)
        {
            SetDifficultyAndStartFrom0(StageDifficulty.Hard);
        }
        else if (MenuButtonTouch)
        {
            Hide(MenuChild.Back); Hide(MenuChild.DifficultyTitle); Hide(MenuChild.Easy); Hide(MenuChild.Medium); Hide(MenuChild.Hard);
            Show(MenuChild.Panel); Show(MenuChild.Back); Show(MenuChild.NewGame); Show(MenuChild.Resume);
            NewGameButtonTouch = false;
            MenuButtonTouch = false;
        }
    }

    private void SetDifficultyAndStartFrom0(StageDifficulty difficulty)
    {
        ClearGameProgress(Runtime.Preferences);
        StageInfo.Difficulty = difficulty;
        Runtime.Preferences.SetInt(Constants.STAGEDIFFICULTY, (int)StageInfo.Difficulty);
        Runtime.LoadScene("stage0");
    }

    /// <summary>Deletes the saved progress; the sound setting stays.</summary>
    public static void ClearGameProgress(PreferenceStore preferences)
    {
        preferences.DeleteKey(Constants.CURRENTSTAGE);
        preferences.DeleteKey(Constants.PLAYERPOWERBAR);
        preferences.DeleteKey(Constants.STAGEDIFFICULTY);
    }

    /// <summary>
    /// Resumes the saved game. A save that cannot be played (a key missing, a difficulty outside
    /// Easy..Hard, a stage without a scene) loads nothing and drops the press, so that back still
    /// closes the play panel; the stored values are left as they are for a new game to replace.
    /// </summary>
    private void resumeTouch()
    {
        if (SavedGame.TryRead(Runtime, out var difficulty, out var sceneName))
        {
            StageInfo.Difficulty = difficulty;
            Runtime.LoadScene(sceneName);
            return;
        }
        ResumeButtonTouch = false;
    }

    private void Show(MenuChild child) => Want((int)child, true);

    private void Hide(MenuChild child) => Want((int)child, false);

    private void Want(int child, bool shown)
    {
        if (wanted.Length != canvas.ChildCount)
        {
            Array.Resize(ref wanted, canvas.ChildCount);
        }
        // An index past the canvas fails here as it did when switched at once.
        _ = canvas.GetChild(child);
        wanted[child] = shown;
    }

    private void ApplyPanels()
    {
        for (var i = 0; i < wanted.Length; i++)
        {
            if (wanted[i] is { } shown)
            {
                wanted[i] = null;
                canvas.GetChild(i).GameObject.SetActive(shown);
            }
        }
        PanelsApplied?.Invoke();
    }
}
