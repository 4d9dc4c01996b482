namespace HeroZarof.Desktop.Window;

/// <summary>
/// Which gamepads are connected, polled every frame: the first connected one plays, and a pad
/// plugged in or out while the game runs gives a notice (pads there at start-up give none).
/// </summary>
public sealed class PadPresence
{
    public const int MaxPads = 4;
    private readonly bool[] connected = new bool[MaxPads];
    private bool started;

    /// <summary>The pad that plays (the first connected one), or -1.</summary>
    public int Pad { get; private set; } = -1;

    /// <summary>The notice for a pad that came or went in the last update, else null.</summary>
    public string? Changed { get; private set; }

    /// <summary>Takes this frame's connections; <paramref name="name"/> is asked only for a pad that just came.</summary>
    public void Update(Func<int, bool> isAvailable, Func<int, string> name)
    {
        Changed = null;
        Pad = -1;
        for (var i = 0; i < MaxPads; i++)
        {
            var now = isAvailable(i);
            if (now && Pad < 0)
            {
                Pad = i;
            }
            if (now != connected[i])
            {
                connected[i] = now;
                if (started)
                {
                    Changed = now ? $"Gamepad connected: {Shorten(name(i))}" : "Gamepad disconnected";
                }
            }
        }
        started = true;
    }

    private static string Shorten(string name) => string.IsNullOrWhiteSpace(name) ? "pad" : name.Length <= 32 ? name : name[..32] + "...";
}
