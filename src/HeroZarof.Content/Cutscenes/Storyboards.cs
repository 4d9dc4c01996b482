using HeroZarof.Engine;

using System.Numerics;

namespace HeroZarof.Content.Cutscenes;

/// <summary>The game's cutscenes. Edit freely: timings in seconds, positions in stage units (16 across, y up).</summary>
public static class Storyboards
{
    /// <summary>Before stage 0: who Hero Zarof is and why he fights for Lomira.</summary>
    public static readonly Storyboard Stage0Opening = new("stage0-opening",
        new Shot(5.5f, ShotSetting.SkylineDawn,
            "Lomira. A city of tea stalls, rickshaw bells and a thousand rooftops.")
        {
            CameraDrift = 1.2f,
        },
        new Shot(6f, ShotSetting.MarketDay,
            "But the Black Kite gang has taken its streets. Shops close early. Nobody walks alone after dark.",
            new ShotActor(Cast.Thug, "Walk", new Vector2(11, 0), new Vector2(8.5f, 0), Facing: -1),
            new ShotActor(Cast.Punk, "Walk", new Vector2(13.5f, 0), new Vector2(10.5f, 0), Facing: -1),
            new ShotActor(Cast.TeaSeller, "Hit", new Vector2(5, 0), new Vector2(4.2f, 0), Facing: 1)),
        new Shot(6f, ShotSetting.TeaStallRuins,
            "Zarof grew up behind his uncle's tea stall on Kite Street. Last night the gang burned it down.",
            new ShotActor(Cast.TeaSeller, "Idle", new Vector2(6, 0), new Vector2(6, 0), Facing: 1),
            new ShotActor(Cast.Hero, "Walk", new Vector2(12, 0), new Vector2(8.2f, 0), Facing: -1)),
        new Shot(5.5f, ShotSetting.RooftopNight,
            "He ties on his uncle's red bandana and makes a promise: no more fear in Lomira.",
            new ShotActor(Cast.Hero, "Idle", new Vector2(8, 0), new Vector2(8, 0), Facing: 1, Scale: 1.5f))
        {
            CameraDrift = 0.3f,
        },
        new Shot(5f, ShotSetting.MarketNight,
            "Tonight, Hero Zarof takes the streets back. One fist at a time.",
            new ShotActor(Cast.Hero, "Walk", new Vector2(2, 0), new Vector2(6.5f, 0), Facing: 1),
            new ShotActor(Cast.Goon, "Walk", new Vector2(14, 0), new Vector2(10.5f, 0), Facing: -1),
            new ShotActor(Cast.Thug, "Walk", new Vector2(16, 0), new Vector2(12.5f, 0), Facing: -1)),
        new Shot(3f, ShotSetting.TitleCard, "")
        {
            Headline = "KITE STREET",
            CameraDrift = 0,
        });

    /// <summary>A short title card, for stages whose full cutscenes are written with the stage itself.</summary>
    public static Storyboard Card(string name, string headline, string caption) =>
        new(name, new Shot(4f, ShotSetting.TitleCard, caption) { Headline = headline, CameraDrift = 0 });
}
