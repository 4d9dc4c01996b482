/*
 * Builds the list of game states that SteadyBench warms and measures one after another, in list
 * order. The fixed entries come first, then a nested loop adds fifteen fights. The entries hold
 * only data and callbacks, so nothing here touches a game until SteadyBench.Measure steps a
 * session: it calls AfterLoad just before the sixth lead frame and LeadInput on each unmeasured
 * frame. Names also serve the bench's filter, a case-insensitive substring match, so "fight, hard"
 * picks five states.
 */
using HeroZarof.Engine;
using HeroZarof.Game.Combat;
using HeroZarof.Game.FrontEnd;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Bench;

/// <summary>Every steady state the bench measures: each menu panel, cutscenes, pause and game over, the fights of every stage and difficulty, the share screen.</summary>
public static class SteadyStates
{
    public static IReadOnlyList<SteadyState> All()
    {
        var states = new List<SteadyState>
        {
            new("menu: title", "menu"),
            Menu("menu: play", () => MenuController.PlayButtonTouch = true),
            Menu("menu: difficulty", () => { MenuController.PlayButtonTouch = true; MenuController.NewGameButtonTouch = true; }),
            Menu("menu: settings", () => MenuController.SettingButtonTouch = true),
            Menu("menu: instructions", () => { MenuController.SettingButtonTouch = true; MenuController.InsButtonTouch = true; }),
            Menu("menu: quit?", () => MenuController.QuitButtonTouch = true),
            Options("menu: options", o => o.OptionsTouchDown()),
            Options("menu: options, keys", o => o.KeysTouchDown()),
            Options("menu: options, pad", o => o.PadTouchDown()),
            // The opening cutscenes run for a while untouched (stage 4's is the shortest, about 9 s).
            new("stage0: cutscene", "stage0") { LeadFrames = 180, MeasuredFrames = 300 },
            new("stage2: cutscene", "stage2") { LeadFrames = 180, MeasuredFrames = 300 },
            new("stage4: cutscene", "stage4") { LeadFrames = 180, MeasuredFrames = 300 },
            new("stage0: paused", "stage0") { LeadFrames = 400, LeadInput = SkipThenPause },
            new("stage0: game over", "stage0")
            {
                Difficulty = StageDifficulty.Hard,
                LeadFrames = 60,
                LeadInput = Skip,
                Reached = s => s.Runtime.CurrentScene?.FindComponent<HeroController>() is { IsAlive: false },
                SettleFrames = 300,
                MeasuredFrames = 600,
            },
            new("share", "share"),
        };
        for (var stage = 0; stage <= 4; stage++)
        {
            // Five stages at three difficulties give fifteen states, each with its own warm-up and
            // fresh session, so one more difficulty adds five runs.
            foreach (var difficulty in new[] { StageDifficulty.Easy, StageDifficulty.Medium, StageDifficulty.Hard })
            {
                states.Add(new SteadyState($"stage{stage}: fight, {difficulty}", "stage" + stage)
                {
                    Difficulty = difficulty,
                    Autoplay = true,
                    // The cutscene skipped and the countdown run; then the fight, until the stage is won.
                    LeadFrames = 360,
                    MeasuredFrames = 1200,
                });
            }
        }
        return states;
    }

    /// <summary>
    /// The press sets static flags between two steps, so the next step is the first that can see
    /// it.
    /// </summary>
    private static SteadyState Menu(string name, Action press) => new(name, "menu") { AfterLoad = _ => press() };

    /// <summary>A page of the settings panel's options.</summary>
    private static SteadyState Options(string name, Action<OptionsMenu> open) => new(name, "menu")
    {
        AfterLoad = s =>
        {
            MenuController.SettingButtonTouch = true;
            // Needs the menu scene, its controller and its options to exist by the sixth lead
            // frame; a null among them throws here and ends the bench.
            open(s.Runtime.CurrentScene!.FindComponent<MenuController>()!.Options!);
        },
    };

    private static void Skip(long frame, InputFrame input)
    {
        // Frames count from 1 and the key list is cleared before each one, so the press lasts a
        // single frame. LeadFrames must be at least 30 for it to land in the lead.
        if (frame == 30)
        {
            input.KeysPressed.Add(Key.Enter);
        }
    }

    private static void SkipThenPause(long frame, InputFrame input)
    {
        Skip(frame, input);
        // Comes 270 frames after the skip and needs a lead longer than 300; the state using it
        // runs 400, leaving 100 frames before measuring.
        if (frame == 300)
        {
            input.KeysPressed.Add(Key.P);
        }
    }
}
