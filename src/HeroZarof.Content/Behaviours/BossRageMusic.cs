using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Stages;

namespace HeroZarof.Content.Behaviours;

/// <summary>
/// The boss's music turns when he does: the moment he is enraged his theme gives way to its
/// furious form (under his roar, which covers the cut), and it stays so until the fight ends.
/// </summary>
public sealed class BossRageMusic : Behaviour
{
    public Stage4Controller Stage = null!;
    public AudioClip Rage = null!;
    private AudioSource music = null!;

    protected override void FirstFrame() => music = GameObject.GetComponent<AudioSource>()!;

    protected override void Step()
    {
        if (Stage.IsEnraged && music.Clip != Rage)
        {
            var wasPlaying = music.IsPlaying;
            music.Clip = Rage;
            if (wasPlaying)
            {
                music.Play();
            }
        }
    }
}
