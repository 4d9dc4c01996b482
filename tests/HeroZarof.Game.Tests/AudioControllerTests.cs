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
        var game = GameSession.Started("stage3");
        var first = AudioController.Instance;
        Assert.Same(game.Scene.FindComponent<AudioController>(), first);
        Assert.NotNull(first!.audioSource);
        game.Stage.EndStage();
        game.Step();
        Assert.NotSame(first, AudioController.Instance);
    }

    [Fact]
    public void SoundOffDoesNotEvenLookAtTheSound()
    {
        GameSession.Started("stage3");
        SoundState.CurrentSoundOption = SoundOption.Off;
        AudioController.Instance!.PlayAudioOneShot(null!);
        SoundState.CurrentSoundOption = SoundOption.On;
        Assert.Throws<NullReferenceException>(() => AudioController.Instance.PlayAudioOneShot(null!));
    }

    [Fact]
    public void AOneShotNeverBecomesTheAssignedClip()
    {
        GameSession.Started("stage3");
        var audio = AudioController.Instance!;
        var punch = new Sound(new AudioClip("punch", new float[100]), 0.9f);
        audio.PlayAudioOneShot(punch);
        Assert.False(audio.IsPlaying(punch));
        audio.audioSource.Clip = punch.clip;
        audio.audioSource.Play();
        SoundState.CurrentSoundOption = SoundOption.Off;
        Assert.True(audio.IsPlaying(punch));
    }
}
