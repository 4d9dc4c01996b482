using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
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
        var runtime = session.Runtime;
        var scene = runtime.CurrentScene;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", session.FramesRun);
            json.WriteNumber("seed", session.Seed);

            json.WriteStartArray("scenesLoaded");
            foreach (var (name, frame) in runtime.LoadHistory)
            {
                json.WriteStartObject();
                json.WriteString("scene", name);
                json.WriteNumber("frame", frame);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            if (scene is null)
            {
                json.WriteNull("currentScene");
            }
            else
            {
                json.WriteString("currentScene", scene.Name);
            }

            WriteStatics(json, "stageInfo", typeof(StageInfo));
            WriteStatics(json, "soundState", typeof(SoundState));
            json.WriteNumber("timeScale", Time.Scale);

            json.WriteStartObject("preferences");
            foreach (var (key, value) in runtime.Preferences.Values)
            {
                json.WriteNumber(key, value);
            }
            json.WriteEndObject();

            if (scene?.FindComponent<HeroController>() is { } hero)
            {
                json.WriteStartObject("hero");
                json.WriteNumber("hitPoints", hero.CurrentHp);
                json.WriteNumber("powerBar", hero.CurrentPowerBar);
                json.WriteNumber("requiredPowerBar", hero.RequiredPowerBar);
                json.WriteBoolean("alive", hero.IsAlive);
                json.WriteNumber("x", hero.IsAttached ? hero.GameObject.Node.Position.X : 0f);
                json.WriteEndObject();
            }
            else
            {
                json.WriteNull("hero");
            }
            if (session.Meter is { StageScene: not null } meter)
            {
                json.WriteStartObject("fight");
                json.WriteString("stage", meter.StageScene);
                json.WriteBoolean("over", meter.Over);
                json.WriteBoolean("won", meter.Won);
                json.WriteNumber("part", meter.Part);
                json.WriteNumber("heroHp", meter.HeroHp);
                json.WriteNumber("hitsTaken", meter.HitsTaken);
                json.WriteNumber("playedFrames", meter.PlayedFrames);
                json.WriteNumber("fightFrames", meter.FightFrames);
                json.WriteNumber("emptyFrames", meter.EmptyFrames);
                json.WriteNumber("stackedFrames", meter.StackedFrames);
                json.WriteNumber("crowdedFrames", meter.CrowdedFrames);
                json.WriteNumber("mostAtOnce", meter.MostAtOnce);
                json.WriteEndObject();
            }
            WriteBoss(json, scene);
            json.WriteNumber("enemies", scene?.CountWithTag("Enemy") ?? 0);
            json.WriteNumber("obstacles", scene?.CountWithTag("Obstacle") ?? 0);
            WriteRoad(json, scene);

            json.WriteStartArray("errors");
            foreach (var e in runtime.Errors.Errors)
            {
                json.WriteStartObject();
                json.WriteString("message", Anonymise(e.Message, session.DataPath));
                json.WriteString("where", e.Where);
                json.WriteNumber("firstFrame", e.FirstFrame);
                json.WriteNumber("count", e.Count);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("warnings");
            foreach (var w in runtime.Errors.Warnings)
            {
                json.WriteStringValue(Anonymise(w, session.DataPath));
            }
            json.WriteEndArray();

            json.WriteStartArray("screenshots");
            foreach (var s in session.Device.ScreenshotsWritten)
            {
                json.WriteStringValue(Anonymise(s, session.DataPath));
            }
            json.WriteEndArray();

            if (session.Device.LastShare is { } share)
            {
                json.WriteStartObject("lastShare");
                json.WriteString("imagePath", Anonymise(share.ImagePath, session.DataPath));
                json.WriteString("imageUri", Anonymise(share.ImageUri, session.DataPath));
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
            json.WriteBoolean("quit", session.Device.QuitRequested);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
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

    // Every public static field and property, in declaration order, so new state shows up without touching this.
    private static void WriteStatics(Utf8JsonWriter json, string name, Type type)
    {
        json.WriteStartObject(name);
        var members = type.GetMembers(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m is FieldInfo { IsLiteral: false } || m is PropertyInfo { CanRead: true } p && p.GetIndexParameters().Length == 0)
            .OrderBy(m => m.MetadataToken);
        foreach (var m in members)
        {
            var value = m switch
            {
                FieldInfo f => f.GetValue(null),
                PropertyInfo p => p.GetValue(null),
                _ => null,
            };
            WriteValue(json, m.Name, value);
        }
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(name); break;
            case bool b: json.WriteBoolean(name, b); break;
            case Enum e: json.WriteString(name, e.ToString()); break;
            case int i: json.WriteNumber(name, i); break;
            case long l: json.WriteNumber(name, l); break;
            case float f: json.WriteNumber(name, f); break;
            case double d: json.WriteNumber(name, d); break;
            case string s: json.WriteString(name, s); break;
            default: json.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private static string Anonymise(string text, string dataPath) =>
        dataPath.Length == 0 ? text : text.Replace(dataPath.TrimEnd(Path.DirectorySeparatorChar), DataPlaceholder, StringComparison.Ordinal);
}
