namespace HeroZarof.Engine;

/// <summary>
/// The player's options: volumes, effects that some players need off, the window, and the key
/// and pad bindings. Owned by the runtime and outliving scenes; the runtime hands the volumes to
/// the mixer every frame, its camera shake honours <see cref="ScreenShake"/>, and the game's hit
/// flashes honour <see cref="HitFlash"/>. <see cref="Save"/> writes the options file, if there is one.
/// </summary>
public sealed class GameOptions
{
    public const int VolumeStep = 10;

    private int musicVolume = 100;
    private int effectsVolume = 100;

    public GameOptions(IReadOnlyList<BindableCommand>? commands = null) =>
        Controls = new Controls(commands ?? Array.Empty<BindableCommand>());

    /// <summary>Music loudness, 0 to 100 percent.</summary>
    public int MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0, 100);
    }

    /// <summary>Sound-effect loudness, 0 to 100 percent.</summary>
    public int EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0, 100);
    }

    /// <summary>The music's level as the mixer takes it, 0 to 1.</summary>
    public float MusicGain => Gain(MusicVolume);

    /// <summary>The effects' level as the mixer takes it, 0 to 1.</summary>
    public float EffectsGain => Gain(EffectsVolume);

    /// <summary>A percentage as a mixer level.</summary>
    public static float Gain(int percent) => percent / 100f;

    /// <summary>The camera shakes on heavy hits.</summary>
    public bool ScreenShake { get; set; } = true;

    /// <summary>Characters flash white when hit (off for players sensitive to flashes).</summary>
    public bool HitFlash { get; set; } = true;

    /// <summary>The window fills the screen (F11 toggles it too).</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Frames wait for the display's refresh.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>
    /// The window smooths the stair-steps of shapes in one pass on the way to the screen: free on a
    /// GPU, about a quarter of the frames on software GL, so a machine without a driver may turn it off.
    /// </summary>
    public bool SmoothEdges { get; set; } = true;

    /// <summary>A retry of a stage skips the opening cutscene the player has just seen.</summary>
    public bool SkipSeenCutscenes { get; set; } = true;

    /// <summary>The window's size as the player left it or chose it (0: the game's own 1280x720).</summary>
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }

    /// <summary>Where the window was left, in desktop pixels (null: centred on its display).</summary>
    public (int X, int Y)? WindowPosition { get; set; }

    /// <summary>The display the window opens on and goes fullscreen on (0: the first).</summary>
    public int Display { get; set; }

    /// <summary>The window sizes the page offers (the base size's halves that fit the display), told by the window host.</summary>
    public IReadOnlyList<(int Width, int Height)> WindowSizes { get; set; } = [];

    /// <summary>How many displays there are to choose from, told by the window host (1 without one).</summary>
    public int DisplayCount { get; set; } = 1;

    /// <summary>An assist: holding punch or kick repeats it at a steady rate, no faster than a quick hand.</summary>
    public bool HoldToRepeat { get; set; }

    /// <summary>Every command as a virtual button, with the keys and pad buttons the player bound.</summary>
    public Controls Controls { get; }

    /// <summary>Where <see cref="Save"/> writes (null: kept in memory only).</summary>
    public OptionsFile? File { get; set; }

    /// <summary>Writes the options to their file; a failed write keeps them in memory and warns.</summary>
    public void Save() => File?.Write(this);
}
