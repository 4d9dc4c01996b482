using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using HeroZarof.Desktop.Device;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.Combat;
using HeroZarof.Game.StageFramework;
using HeroZarof.Game.Stages;

namespace HeroZarof.Desktop.Reporting;

/// <summary>
/// The JSON report of a run. Properties come in a fixed order and numbers in invariant form, and the
/// data directory is written as "{data}", so the same scene, seed and input give the same bytes anywhere.
/// </summary>
public static class RunReport
{
    public const string DataPlaceholder = "{data}";

    public static string Write(GameSession session)
    {
        var scene = session.Runtime.CurrentScene;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            WriteRun(json, session);
            WriteStatics(json);
            json.WriteNumber("timeScale", Time.Scale);
            WritePreferences(json, session.Runtime.Preferences);
            WriteHero(json, scene);
            WriteFight(json, session.Meter);
            WriteBoss(json, scene);
            json.WriteNumber("enemies", scene?.CountWithTag("Enemy") ?? 0);
            json.WriteNumber("obstacles", scene?.CountWithTag("Obstacle") ?? 0);
            WriteRoad(json, scene);
            WriteProblems(json, session.Runtime.Errors, session.DataPath);
            WriteDevice(json, session.Device, session.DataPath);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>How long the run was, its seed and the scenes it went through.</summary>
    private static void WriteRun(Utf8JsonWriter json, GameSession session)
    {
        json.WriteNumber("frames", session.FramesRun);
        json.WriteNumber("seed", session.Seed);
        json.WriteStartArray("scenesLoaded");
        foreach (var (name, frame) in session.Runtime.LoadHistory)
        {
            json.WriteStartObject();
            json.WriteString("scene", name);
            json.WriteNumber("frame", frame);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        if (session.Runtime.CurrentScene is { } scene)
        {
            json.WriteString("currentScene", scene.Name);
        }
        else
        {
            json.WriteNull("currentScene");
        }
    }

    /// <summary>
    /// The state that outlives scenes, named as in the code. Listed by hand so that a trimmed build
    /// writes the same report; a test holds the lists to every public static member of the two types.
    /// </summary>
    private static void WriteStatics(Utf8JsonWriter json)
    {
        json.WriteStartObject("stageInfo");
        json.WriteNumber(nameof(StageInfo.StageNumber), StageInfo.StageNumber);
        json.WriteString(nameof(StageInfo.Status), StageInfo.Status.ToString());
        json.WriteString(nameof(StageInfo.Difficulty), StageInfo.Difficulty.ToString());
        json.WriteEndObject();
        json.WriteStartObject("soundState");
        json.WriteString(nameof(SoundState.CurrentSoundOption), SoundState.CurrentSoundOption.ToString());
        json.WriteEndObject();
    }

    private static void WritePreferences(Utf8JsonWriter json, PreferenceStore preferences)
    {
        json.WriteStartObject("preferences");
        foreach (var (key, value) in preferences.Values)
        {
            json.WriteNumber(key, value);
        }
        json.WriteEndObject();
    }

    private static void WriteHero(Utf8JsonWriter json, Scene? scene)
    {
        if (scene?.FindComponent<HeroController>() is not { } hero)
        {
            json.WriteNull("hero");
            return;
        }
        json.WriteStartObject("hero");
        json.WriteNumber("hitPoints", hero.CurrentHp);
        json.WriteNumber("powerBar", hero.CurrentPowerBar);
        json.WriteNumber("requiredPowerBar", hero.RequiredPowerBar);
        json.WriteBoolean("alive", hero.IsAlive);
        json.WriteNumber("x", hero.IsAttached ? hero.GameObject.Node.Position.X : 0f);
        json.WriteEndObject();
    }

    /// <summary>How the first stage shown went; left out when no stage was shown.</summary>
    private static void WriteFight(Utf8JsonWriter json, FightMeter meter)
    {
        if (meter.StageScene is null)
        {
            return;
        }
        json.WriteStartObject("fight");
        json.WriteString("stage", meter.StageScene);
        json.WriteBoolean("over", meter.Over);
        json.WriteBoolean("won", meter.Won);
        json.WriteNumber("part", meter.Part);
        json.WriteNumber("heroHp", meter.HeroHp);
        json.WriteNumber("hitsTaken", meter.HitsTaken);
        json.WriteNumber("playedFrames", meter.PlayedFrames);
        json.WriteNumber("shownFrames", meter.ShownFrames);
        json.WriteNumber("fightFrames", meter.FightFrames);
        json.WriteNumber("emptyFrames", meter.EmptyFrames);
        json.WriteNumber("stackedFrames", meter.StackedFrames);
        json.WriteNumber("crowdedFrames", meter.CrowdedFrames);
        json.WriteNumber("mostAtOnce", meter.MostAtOnce);
        if (meter.StageScene == "stage4")
        {
            json.WriteNumber("wavesBegun", meter.WavesBegun);
            json.WriteNumber("bossHpAtRage", meter.BossHpAtRage);
            json.WriteNumber("bossHurtInWaves", meter.BossHurtInWaves);
        }
        json.WriteEndObject();
    }

    private static void WriteProblems(Utf8JsonWriter json, ErrorReporter errors, string dataPath)
    {
        json.WriteStartArray("errors");
        foreach (var e in errors.Errors)
        {
            json.WriteStartObject();
            json.WriteString("message", Anonymise(e.Message, dataPath));
            json.WriteString("where", e.Where);
            json.WriteNumber("firstFrame", e.FirstFrame);
            json.WriteNumber("count", e.Count);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("warnings");
        foreach (var w in errors.Warnings)
        {
            json.WriteStringValue(Anonymise(w, dataPath));
        }
        json.WriteEndArray();
    }

    /// <summary>What the run asked of the device: the screenshots, the last share and whether it quit.</summary>
    private static void WriteDevice(Utf8JsonWriter json, DesktopDevice device, string dataPath)
    {
        json.WriteStartArray("screenshots");
        foreach (var s in device.ScreenshotsWritten)
        {
            json.WriteStringValue(Anonymise(s, dataPath));
        }
        json.WriteEndArray();
        if (device.LastShare is { } share)
        {
            json.WriteStartObject("lastShare");
            json.WriteString("imagePath", Anonymise(share.ImagePath, dataPath));
            json.WriteString("imageUri", Anonymise(share.ImageUri, dataPath));
            json.WriteString("mimeType", share.MimeType);
            json.WriteString("subject", share.Subject);
            json.WriteString("text", share.Text);
            json.WriteString("chooserTitle", share.ChooserTitle);
            json.WriteEndObject();
        }
        else
        {
            json.WriteNull("lastShare");
        }
        json.WriteBoolean("quit", device.QuitRequested);
    }

    /// <summary>The road stage seen from outside: the countdown and what is on the road; null elsewhere.</summary>
    private static void WriteRoad(Utf8JsonWriter json, Scene? scene)
    {
        if (scene?.FindComponent<Stage1Controller>() is not { } road)
        {
            json.WriteNull("road");
            return;
        }
        json.WriteStartObject("road");
        json.WriteNumber("secondsLeft", MathF.Max(0f, road.gameplayTime));
        json.WriteNumber("powerUpsOnScreen", scene.CountWithTag("PowerUp"));
        json.WriteNumber("vehiclesOnScreen", scene.CountWithTag("Obstacle"));
        json.WriteEndObject();
    }

    /// <summary>
    /// The boss fight as it stands, or as it ended: after stage 4 the controller of the scene just
    /// left still names it. Null when no boss stage has run.
    /// </summary>
    private static void WriteBoss(Utf8JsonWriter json, Scene? scene)
    {
        var stage = scene?.FindComponent<Stage4Controller>() ?? BaseStageController.Instance as Stage4Controller;
        if (stage?.Boss is not { } boss)
        {
            json.WriteNull("boss");
            return;
        }
        json.WriteStartObject("boss");
        json.WriteNumber("hitPoints", boss.Hp);
        json.WriteNumber("wavesBegun", stage.WavesBegun);
        json.WriteBoolean("enraged", stage.IsEnraged);
        json.WriteBoolean("defeated", boss.IsDefeated);
        json.WriteEndObject();
    }

    private static string Anonymise(string text, string dataPath) =>
        dataPath.Length == 0 ? text : text.Replace(dataPath.TrimEnd(Path.DirectorySeparatorChar), DataPlaceholder, StringComparison.Ordinal);
}
