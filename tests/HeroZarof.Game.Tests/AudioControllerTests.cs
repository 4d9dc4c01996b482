/*
 * Checks how a scene gets its AudioController, that its effects are filled from the sound bank,
 * and what playing does with a missing clip or with sound off. Tests reach the player through the
 * scene or through the static Instance, which changes with the scene. The sound option is static
 * as well, so tests set it explicitly before the call they check.
 */
using HeroZarof.Content;
using HeroZarof.Content.Sounds;
using HeroZarof.Engine;
using HeroZarof.Engine.Audio;
using HeroZarof.Game.Audio;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class AudioControllerTests
{
    [Fact]
    public void EachSceneLoadPublishesItsOwnPlayer()
    {
        var game = TestGame.Started("stage3");
        var first = AudioController.Instance;
        Assert.Same(game.Scene.FindComponent<AudioController>(), first);
        Assert.NotNull(first!.audioSource);
        // Ending the stage leads to another scene within a step, after which Instance must no
        // longer give the first player.
        game.Stage.EndStage();
        game.Step();
        Assert.NotSame(first, AudioController.Instance);
    }

    /// <summary>
    /// Names come from the registry, so a newly registered scene is covered without editing this
    /// test.
    /// </summary>
    public static TheoryData<string> SceneNames() => new(GameContent.CreateRegistry().Names.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneThatCanPlayAnEffectHasAllTenFromTheSoundBank(string name)
    {
        var game = TestGame.Load(name);
        var audio = game.Scene.FindComponent<AudioController>();
        if (!name.StartsWith("stage", StringComparison.Ordinal))
        {
            // The menu and the share screen hold no fighter, gate or power-up, so nothing there plays an effect.
            Assert.Null(audio);
            return;
        }
        Assert.NotNull(audio);
        var sounds = audio.Sounds().ToList();
        Assert.Equal(10, sounds.Count);
        Assert.All(sounds, s => Assert.Contains(s.sound.clip, SoundBank.Shared.All));
        Assert.All(sounds, s => Assert.InRange(s.sound.volume, 0.3f, 1f));
        // Catches one clip assigned to two effects, which the bank check above would let through.
        Assert.Equal(10, sounds.Select(s => s.sound.clip).Distinct().Count());
    }

    [Fact]
    public void ASoundLeftWithoutAClipIsReportedAtLoadAndAtEachPlayAndTheJumpStillHappens()
    {
        var game = new TestGame(s => s.FindComponent<AudioController>()!.jump.clip = null);
        game.ExpectError("sound effects without a clip: jump");
        game.ExpectError("sound effect \"jump\" has no clip");
        game.Runtime.LoadScene("stage0");
        game.Step();
        game.Stage.DoSkip();
        game.Step(120);
        Assert.Contains("sound effects without a clip: jump", game.ErrorMessages);

        game.Press(Key.Space);
        game.Step(3);
        // A missing clip costs only the sound: the hero leaves the ground, and the play log has no
        // jump entry.
        Assert.False(game.Stage.HeroCtrl.IsGrounded);
        Assert.Contains("sound effect \"jump\" has no clip", game.ErrorMessages);
        Assert.DoesNotContain(game.Scene.Audio.PlayLog, p => p.Clip == "jump");
    }

    [Fact]
    public void SoundOffDoesNotEvenLookAtTheSound()
    {
        TestGame.Started("stage3");
        SoundState.CurrentSoundOption = SoundOption.Off;
        // A null sound shows whether the argument is touched: with sound off the call returns
        // before using it, with sound on it throws.
        AudioController.Instance!.PlayAudioOneShot(null!);
        SoundState.CurrentSoundOption = SoundOption.On;
        Assert.Throws<NullReferenceException>(() => AudioController.Instance.PlayAudioOneShot(null!));
    }

    [Fact]
    public void AOneShotNeverBecomesTheAssignedClip()
    {
        TestGame.Started("stage3");
        var audio = AudioController.Instance!;
        var punch = new Sound(new AudioClip("punch", new float[100]), 0.9f);
        audio.PlayAudioOneShot(punch);
        // The one-shot was just played, but IsPlaying goes by the clip assigned to the source, and
        // none was assigned here.
        Assert.False(audio.IsPlaying(punch));
        audio.audioSource.Clip = punch.clip;
        audio.audioSource.Play();
        SoundState.CurrentSoundOption = SoundOption.Off;
        // The option is off by now, so the answer depends on the source and not on the player's
        // sound setting.
        Assert.True(audio.IsPlaying(punch));
    }
}
