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
            new ShotActor(Cast.TeaSeller, "Hit", new Vector2(5, 0), new Vector2(4.2f, 0), Facing: 1),
            new ShotActor(Cast.Thug, "Walk", new Vector2(11, 0), new Vector2(7.4f, 0), Facing: -1),
            new ShotActor(Cast.Punk, "Walk", new Vector2(13.5f, 0), new Vector2(9.6f, 0), Facing: -1)),
        new Shot(6f, ShotSetting.TeaStallRuins,
            "Zarof grew up behind his uncle's tea stall on Kite Street. Last night the gang burned it down.",
            new ShotActor(Cast.TeaSeller, "Idle", new Vector2(5.6f, 0), new Vector2(5.6f, 0), Facing: 1),
            new ShotActor(Cast.HeroBareHeaded, "Walk", new Vector2(12, 0), new Vector2(8f, 0), Facing: -1)),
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

    /// <summary>Before stage 2: the gang's collectors in the bazaar, and the first word of who they answer to.</summary>
    public static readonly Storyboard Stage2Opening = new("stage2-opening",
        new Shot(5.5f, ShotSetting.BazaarNight,
            "The Night Bazaar. Lanterns, silk and spice, and the Black Kite's collectors going stall to stall.",
            new ShotActor(Cast.Goon, "Walk", new Vector2(13, 0), new Vector2(9.5f, 0), Facing: -1),
            new ShotActor(Cast.BazaarSeller, "Hit", new Vector2(7f, 0), new Vector2(6.4f, 0), Facing: 1)),
        new Shot(5.5f, ShotSetting.BazaarNight,
            "\"They say the Kite himself, Raja Kalo, counts every rupee they take. Nobody says it twice.\"",
            new ShotActor(Cast.BazaarSeller, "Idle", new Vector2(5.5f, 0), new Vector2(5.5f, 0), Facing: 1),
            new ShotActor(Cast.Hero, "Walk", new Vector2(12.5f, 0), new Vector2(8.4f, 0), Facing: -1))
        {
            CameraDrift = 0.4f,
        },
        new Shot(5f, ShotSetting.KiteYardNight,
            "Across the river, in a yard of warehouses, the man in the long coat hears that Kite Street fought back.",
            new ShotActor(Cast.Boss, "Idle", new Vector2(9.5f, 0), new Vector2(9.5f, 0), Facing: -1, Scale: 1.15f),
            new ShotActor(Cast.Thug, "Idle", new Vector2(6.8f, 0), new Vector2(6.8f, 0), Facing: 1))
        {
            CameraDrift = 0.3f,
        },
        new Shot(3f, ShotSetting.TitleCard, "Zarof's fists have learned a new trick: press S to unleash the storm.")
        {
            Headline = "THE NIGHT BAZAAR",
            CameraDrift = 0,
        });

    /// <summary>After stage 2: the bazaar freed, and where the money goes: the Kite Yard behind its gate.</summary>
    public static readonly Storyboard Stage2Closing = new("stage2-closing",
        new Shot(4.5f, ShotSetting.BazaarMorning,
            "Morning comes to the bazaar. The shutters go up again, one by one.",
            new ShotActor(Cast.Hero, "Idle", new Vector2(7, 0), new Vector2(7, 0), Facing: 1),
            new ShotActor(Cast.BazaarSeller, "Idle", new Vector2(9.5f, 0), new Vector2(9.5f, 0), Facing: -1)),
        new Shot(5.5f, ShotSetting.BazaarMorning,
            "A beaten collector talks: every rupee goes to the Kite Yard, Raja Kalo's warehouses on the river.",
            new ShotActor(Cast.Punk, "Hit", new Vector2(6.2f, 0), new Vector2(5.8f, 0), Facing: 1),
            new ShotActor(Cast.Hero, "Idle", new Vector2(8.4f, 0), new Vector2(8.4f, 0), Facing: -1)),
        new Shot(5f, ShotSetting.KiteYardNight,
            "Its iron gate is chained and guarded. Zarof will not knock. He takes his uncle's old car.",
            new ShotActor(Cast.Goon, "Idle", new Vector2(5.5f, 0), new Vector2(5.5f, 0), Facing: 1),
            new ShotActor(Cast.Thug, "Idle", new Vector2(10.5f, 0), new Vector2(10.5f, 0), Facing: -1))
        {
            CameraDrift = 1f,
        },
        new Shot(3f, ShotSetting.TitleCard, "")
        {
            Headline = "TO THE KITE YARD",
            CameraDrift = 0,
        });

    /// <summary>Before the boss: the Kite Yard is broken and Raja Kalo waits on Kite Street, where it all began.</summary>
    public static readonly Storyboard Stage4Opening = new("stage4-opening",
        new Shot(5f, ShotSetting.KiteYardNight,
            "The Kite Yard is broken open, but Raja Kalo is not in it. He has gone back to Kite Street.",
            new ShotActor(Cast.Thug, "Hit", new Vector2(7.2f, 0), new Vector2(6.8f, 0), Facing: 1),
            new ShotActor(Cast.Hero, "Idle", new Vector2(9.4f, 0), new Vector2(9.4f, 0), Facing: -1)),
        new Shot(5.5f, ShotSetting.MarketNight,
            "Back on Kite Street, where it all began, the Black Kite waits with his last men. He has never lost a fight.",
            new ShotActor(Cast.Boss, "Idle", new Vector2(10, 0), new Vector2(10, 0), Facing: -1, Scale: 1.2f),
            new ShotActor(Cast.Goon, "Idle", new Vector2(12.4f, 0), new Vector2(12.4f, 0), Facing: -1),
            new ShotActor(Cast.Hero, "Walk", new Vector2(2, 0), new Vector2(5.5f, 0), Facing: 1)),
        new Shot(3f, ShotSetting.TitleCard, "For the tea stall. For Kite Street. For Lomira.")
        {
            Headline = "THE BLACK KITE",
            CameraDrift = 0,
        });

    /// <summary>After the boss: the end of the story that began with the burned tea stall.</summary>
    public static readonly Storyboard Stage4Closing = new("stage4-closing",
        new Shot(5f, ShotSetting.MarketNight,
            "Raja Kalo goes down on the street he ruled, and he stays down. His gang scatters into the night.",
            new ShotActor(Cast.Boss, "Down", new Vector2(9.5f, 0), new Vector2(9.5f, 0), Facing: -1, Scale: 1.2f),
            new ShotActor(Cast.Hero, "Idle", new Vector2(6, 0), new Vector2(6, 0), Facing: 1),
            new ShotActor(Cast.Punk, "Run", new Vector2(12, 0), new Vector2(17, 0), Facing: 1)),
        new Shot(5f, ShotSetting.SkylineDawn,
            "Dawn comes to Lomira, and for the first time in years nobody is afraid to open their door."),
        new Shot(6f, ShotSetting.MarketDay,
            "On Kite Street a new tea stall opens where the old one burned. Uncle pours the first cup for Zarof.",
            new ShotActor(Cast.TeaSeller, "Idle", new Vector2(9, 0), new Vector2(9, 0), Facing: -1),
            new ShotActor(Cast.Hero, "Walk", new Vector2(3, 0), new Vector2(6.8f, 0), Facing: 1)),
        new Shot(4f, ShotSetting.TitleCard, "The red bandana hangs over the counter now. Lomira will call if it needs him.")
        {
            Headline = "LOMIRA IS FREE",
            CameraDrift = 0,
        });
}
