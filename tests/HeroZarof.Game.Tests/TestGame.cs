using HeroZarof.Content;
using HeroZarof.Content.Scenes;
using HeroZarof.Content.Stages;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Game.Tests;

/// <summary>A game run from app start: the real registry, an in-memory store and scripted input frames.</summary>
internal sealed class TestGame : ScriptedGame
{
    public TestGame(Action<Scene>? afterStageBuild = null, PreferenceStore? preferences = null, GameOptions? options = null)
        : base(() => Registry(afterStageBuild), 7, preferences, new NullDevice(), options)
    {
    }

    public BaseStageController Stage => BaseStageController.Instance!;
    public IEnumerable<string> ErrorMessages => Runtime.Errors.Errors.Select(e => e.Message);

    /// <summary>The real registry, each stage's builder followed by <paramref name="afterStageBuild"/> when there is one.</summary>
    private static SceneRegistry Registry(Action<Scene>? afterStageBuild)
    {
        var registry = GameContent.CreateRegistry();
        if (afterStageBuild is not null)
        {
            foreach (var stage in StageDefinitions.All)
            {
                registry.Register("stage" + stage.Number, s =>
                {
                    StageScene.Build(s, stage);
                    afterStageBuild(s);
                });
            }
        }
        return registry;
    }

    public static TestGame Load(string scene, Action<Scene>? afterStageBuild = null, GameOptions? options = null)
    {
        var session = new TestGame(afterStageBuild, options: options);
        session.Runtime.LoadScene(scene);
        session.Step();
        return session;
    }

    /// <summary>Loads a stage, skips any opening cutscene and runs until the countdown has started it.</summary>
    public static TestGame Started(string scene, Action<Scene>? afterStageBuild = null, GameOptions? options = null)
    {
        var session = Load(scene, afterStageBuild, options);
        session.Stage.DoSkip();
        for (var i = 0; i < 600 && StageInfo.Status != StageStatus.Started; i++)
        {
            session.Step();
        }
        Assert.Equal(StageStatus.Started, StageInfo.Status);
        return session;
    }

    /// <summary>A mouse click, down and up within one frame, at a point of the virtual screen.</summary>
    public void Click(System.Numerics.Vector2 at)
    {
        Frame.Pointer.Add(new PointerEvent(PointerEventKind.Down, 0, at));
        Frame.Pointer.Add(new PointerEvent(PointerEventKind.Up, 0, at));
        Step();
    }

    /// <summary>Whether the player sees the child: switched on, and on a canvas that is shown.</summary>
    public bool Shown(StageChild child) => Shown((int)child);

    public bool Shown(RoadChild child) => Shown((int)child);

    public bool Shown(int child) => Stage.canvas.GetChild(child).GameObject.ActiveInHierarchy;

    public int HeroState => Stage.HeroAnimator.GetInteger("state");
}
