/*
 * Pairs the game's effect slots with clips from a given sound bank, each at a fixed volume, so the
 * numbers here set the balance between them.
 */
using HeroZarof.Content.Sounds;
using HeroZarof.Game.Audio;

namespace HeroZarof.Content.Scenes;

/// <summary>The scene's sound-effect player with its sounds from the synthesized bank, at their mixing volumes.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Each call builds a new controller, and a slot left out of this list keeps the controller's
    /// own default. Volumes are relative: a kick's swing at 0.5 stays under its impact at 0.95. The
    /// road stage's looping run source sets its own 0.4, so changing `run` here leaves that loop as
    /// it is.
    /// </summary>
    public static AudioController Create(SoundBank bank) => new()
    {
        punchAudio = new Sound(bank.Punch, 0.9f),
        enemyDie = new Sound(bank.EnemyDie, 0.9f),
        jump = new Sound(bank.Jump, 0.6f),
        rickshaw = new Sound(bank.Rickshaw, 0.7f),
        car = new Sound(bank.Car, 0.7f),
        cng = new Sound(bank.Cng, 0.7f),
        powerUP = new Sound(bank.PowerUp, 0.8f),
        gate = new Sound(bank.Gate, 1f),
        run = new Sound(bank.Run, 0.5f),
        super = new Sound(bank.Super, 1f),
        HeroHurt = new Sound(bank.HeroHurt, 0.95f),
        PunchSwing = new Sound(bank.PunchSwing, 0.45f),
        KickSwing = new Sound(bank.KickSwing, 0.5f),
        WindUp = new Sound(bank.WindUp, 0.45f),
        KickImpact = new Sound(bank.KickImpact, 0.95f),
        SuperImpact = new Sound(bank.SuperImpact, 0.9f),
        VehicleImpact = new Sound(bank.VehicleImpact, 0.85f),
        KnockOut = new Sound(bank.KnockOut, 1f),
        PartClear = new Sound(bank.PartClear, 0.7f),
    };
}
