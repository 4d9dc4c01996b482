using HeroZarof.Engine;
using HeroZarof.Game.FrontEnd;

namespace HeroZarof.Game.AutoPlay;

/// <summary>
/// The built-in player on the share screen after the last stage: it types a name and presses the
/// share button by keys, as a player would, and the screen then returns to the menu by itself.
/// </summary>
public sealed class ShareAutoPlay
{
    public const string Name = "Rahim";

    private const int TypeAt = 30;
    private const int ShareAt = 45;

    private Scene? visited;
    private int framesHere;

    /// <summary>Adds this frame's typing and presses when <paramref name="scene"/> is the share screen.</summary>
    public void Fill(Scene? scene, InputFrame input)
    {
        if (scene is null || scene.FindComponent<Share>() is not { } share)
        {
            visited = null;
            return;
        }
        if (scene != visited)
        {
            visited = scene;
            framesHere = 0;
        }
        framesHere++;
        if (framesHere == TypeAt)
        {
            input.Text.Append(Name);
        }
        else if (framesHere is ShareAt or ShareAt + 5 && !share.IsProcessing)
        {
            // The first press puts the keyboard focus on the share button, the second presses it.
            input.KeysPressed.Add(Key.Enter);
        }
    }
}
