using System.Globalization;
using System.Text;
using HeroZarof.Desktop.Options;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Scripting;

/// <summary>
/// What a recording needs besides its input to replay: the game's version, the seed, the scene it
/// started on and the difficulty, written as comment lines right under the recording's title (so
/// that an older game reads the file as it always did), and the built-in player's skill when it
/// played (its presses are in the recording; a replay does not run it again). A replay given no
/// such option takes the recording's; one given on the command line wins, with a note where they differ.
/// </summary>
public sealed record RecordingHeader(string? Version, int? Seed, string? Scene, StageDifficulty? Difficulty, string? Autoplay)
{
    public const string Title = "# Hero Zarof input recording";

    public string Format()
    {
        var text = new StringBuilder(Title).Append('\n');
        void Line(string key, string? value)
        {
            if (value is not null)
            {
                text.Append("# ").Append(key).Append(' ').Append(value).Append('\n');
            }
        }
        Line("version", Version);
        Line("seed", Seed?.ToString(CultureInfo.InvariantCulture));
        Line("scene", Scene);
        Line("difficulty", Difficulty?.ToString().ToLowerInvariant());
        Line("autoplay", Autoplay);
        return text.ToString();
    }

    /// <summary>
    /// The header of a script whose first line is the recording's title: the "# KEY VALUE" lines
    /// right under it. Null for any other script (hand-written, or recorded before recordings carried one).
    /// </summary>
    public static RecordingHeader? Read(string[] lines, string fileName)
    {
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != Title)
        {
            return null;
        }
        var header = new RecordingHeader(null, null, null, null, null);
        for (var n = 1; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (!line.StartsWith("# ", StringComparison.Ordinal))
            {
                break;
            }
            var space = line.IndexOf(' ', 2);
            if (space < 0)
            {
                break;
            }
            var value = line[(space + 1)..];
            try
            {
                header = line[2..space] switch
                {
                    "version" => header with { Version = value },
                    "seed" => header with { Seed = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) ? seed : throw new OptionException($"the seed {TextExcerpt.Quote(value)} is not a whole number") },
                    "scene" => header with { Scene = value },
                    "difficulty" => header with { Difficulty = OptionParser.ParseDifficulty(value) },
                    "autoplay" => header with { Autoplay = OptionParser.ParseSkill(value).Name },
                    // A comment of someone's own under the title ends the header.
                    _ => null,
                };
            }
            catch (OptionException e)
            {
                throw new ScriptFormatException(fileName, n + 1, $"the recording's header: {e.Message}");
            }
            if (header is null)
            {
                return Read(lines[..n], fileName);
            }
        }
        // The title alone (a recording made before they carried more) says nothing.
        return header == new RecordingHeader(null, null, null, null, null) ? null : header;
    }

    /// <summary>
    /// The options a replay runs with: each one the command line left out is the recording's; one it
    /// gives wins, and a difference is told through <paramref name="note"/> (a run that will not play as recorded).
    /// </summary>
    public HostOptions ApplyTo(HostOptions options, Action<string> note)
    {
        if (Version is not null && Version != GameVersion.Text)
        {
            note($"the recording was made by version {TextExcerpt.Quote(Version)} of the game and this is {GameVersion.Text}: it may not play as it did");
        }
        if (Seed is int seed)
        {
            if (options.Seed is int given && given != seed)
            {
                note($"--seed {given.ToString(CultureInfo.InvariantCulture)} is used, not the recording's seed {seed.ToString(CultureInfo.InvariantCulture)}: the replay will not play as recorded");
            }
            options = options with { Seed = options.Seed ?? seed };
        }
        if (Scene is not null)
        {
            if (options.Scene is { } given && given != Scene)
            {
                note($"--scene {TextExcerpt.Quote(given)} is used, not the recording's scene {TextExcerpt.Quote(Scene)}: the replay will not play as recorded");
            }
            options = options with { Scene = options.Scene ?? Scene };
        }
        if (Difficulty is StageDifficulty difficulty)
        {
            if (options.Difficulty is StageDifficulty given && given != difficulty)
            {
                note($"--difficulty {given.ToString().ToLowerInvariant()} is used, not the recording's {difficulty.ToString().ToLowerInvariant()}: the replay will not play as recorded");
            }
            options = options with { Difficulty = options.Difficulty ?? difficulty };
        }
        if (Autoplay is not null && options.Autoplay)
        {
            note($"the recording already holds the presses of the built-in player ({Autoplay}); --autoplay adds its own to them");
        }
        return options;
    }
}
