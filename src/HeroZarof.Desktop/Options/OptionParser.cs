/*
 * Turns the argument list into one immutable HostOptions in a single left-to-right pass, throwing
 * OptionException at the first argument it cannot accept. Parse splits each argument into a name
 * and an optional inline value, and its switch passes values that need it through a checker before
 * a "with" expression copies them into the record. Value shares the loop index by reference, so an
 * option that takes its value from the next argument also consumes that argument. Output and
 * folder paths are checked against the disk during parsing, so the outcome depends on what exists
 * there and on the current directory.
 */
using System.Globalization;
using HeroZarof.Engine;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Options;

/// <summary>Parses "--name value" and "--name=value" options; every mistake becomes one <see cref="OptionException"/>.</summary>
public static class OptionParser
{
    /// <summary>
    /// An empty list yields the default options. Finding --help or --version does not end the loop,
    /// so a later mistake still throws: "--help --bogus" is reported as an error.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The index also moves inside Value: for "--seed 7 --headless" it goes from 0 to 1 there,
        // and the loop's own step then lands on 2, so the 7 is not read as an argument of its own.
        for (var i = 0; i < args.Count; i++)
        {
            // -h is the one short option: what people type first when they want the list.
            var arg = args[i] == "-h" ? "--help" : args[i];
            // A bare "--" is refused too, hence the length test.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                throw new OptionException($"unexpected argument {TextExcerpt.Quote(arg)} (see --help)");
            }
            string name;
            string? inlineValue = null;
            // Only the first equals sign splits, so "--report=a=b.txt" keeps "a=b.txt" as its
            // value. "--seed=" gives an empty inline value, which is different from null, the mark
            // of no equals sign.
            var eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            else
            {
                name = arg;
            }
            // The name is compared without its value, so "--seed=1 --seed 2" counts as a repeat,
            // and so does "-h --help".
            if (!seen.Add(name))
            {
                throw new OptionException($"option {TextExcerpt.Word(name)} is given twice");
            }

            switch (name)
            {
                case "--help":
                    NoValue(name, inlineValue);
                    options = options with { Help = true };
                    break;
                case "--version":
                    NoValue(name, inlineValue);
                    options = options with { Version = true };
                    break;
                case "--headless":
                    NoValue(name, inlineValue);
                    options = options with { Headless = true };
                    break;
                case "--audio-out":
                    options = options with { AudioOutFile = OutputFile(name, Value(args, ref i, name, inlineValue)) };
                    break;
                case "--autoplay":
                    // The skill is read only from the inline form because it is optional. In
                    // "--autoplay expert" the second word is left for the next pass, which rejects
                    // it as an unexpected argument.
                    options = options with { Autoplay = true, AutoplaySkill = inlineValue is null ? null : ParseSkill(inlineValue) };
                    break;
                case "--write-icon":
                    options = options with { WriteIconFile = NonEmpty(name, Value(args, ref i, name, inlineValue)) };
                    break;
                case "--one-stage":
                    NoValue(name, inlineValue);
                    options = options with { OneStage = true };
                    break;
                case "--scene":
                    options = options with { Scene = NonEmpty(name, Value(args, ref i, name, inlineValue)) };
                    break;
                case "--difficulty":
                    options = options with { Difficulty = ParseDifficulty(Value(args, ref i, name, inlineValue)) };
                    break;
                case "--seed":
                    var seedText = Value(args, ref i, name, inlineValue);
                    // A sign is allowed but spaces and separators are not. Overflow also makes the
                    // parse fail, so 2147483648 gets the same message as a word would.
                    if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        throw new OptionException($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not {TextExcerpt.Quote(seedText)}");
                    }
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    var framesText = Value(args, ref i, name, inlineValue);
                    // NumberStyles.None takes digits only, which keeps negatives out without a
                    // separate range test; "+1" is refused as well, while 0 passes.
                    if (!long.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                    {
                        throw new OptionException($"--frames needs a whole number of frames, 0 or more, not {TextExcerpt.Quote(framesText)}");
                    }
                    options = options with { Frames = frames };
                    break;
                case "--data-dir":
                    options = options with { DataDir = DataFolder(name, Value(args, ref i, name, inlineValue)) };
                    break;
                case "--cache-dir":
                    options = options with { CacheDir = DataFolder(name, Value(args, ref i, name, inlineValue)) };
                    break;
                case "--input":
                    options = options with { InputFile = NonEmpty(name, Value(args, ref i, name, inlineValue)) };
                    break;
                case "--record":
                    options = options with { RecordFile = OutputFile(name, Value(args, ref i, name, inlineValue)) };
                    break;
                case "--report":
                    options = options with { ReportFile = OutputFile(name, Value(args, ref i, name, inlineValue)) };
                    break;
                default:
                    throw new OptionException($"unknown option {TextExcerpt.Word(name)} (see --help)");
            }
        }
        // Tested after the loop so that --audio-out may come before or after --headless.
        if (options.AudioOutFile is not null && !options.Headless)
        {
            // The window plays its sound to the device; only a headless run has a mix to keep.
            throw new OptionException("--audio-out goes with --headless");
        }
        return options;
    }

    public static StageDifficulty ParseDifficulty(string text) => text.ToLowerInvariant() switch
    {
        "easy" => StageDifficulty.Easy,
        "medium" => StageDifficulty.Medium,
        "hard" => StageDifficulty.Hard,
        _ => throw new OptionException($"--difficulty must be easy, medium or hard, not {TextExcerpt.Quote(text)}"),
    };

    /// <summary>
    /// Named answers null for a name it does not know, and that null becomes the error.
    /// </summary>
    public static PlayerSkill ParseSkill(string text) => PlayerSkill.Named(text)
        ?? throw new OptionException($"--autoplay= takes beginner, average, expert or masher, not {TextExcerpt.Quote(text)}");

    /// <summary>
    /// Returns the inline value if there is one, even an empty one; otherwise takes the next
    /// argument. Emptiness is left to the caller's checker.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inlineValue)
    {
        if (inlineValue is not null)
        {
            return inlineValue;
        }
        // A following "--" word is taken as the next option, not as a value, so a value that
        // starts that way must use the equals form. A single dash passes, which lets "--seed -5"
        // work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new OptionException($"option {name} needs a value");
        }
        i++;
        return args[i];
    }

    /// <summary>
    /// Tests for null, not emptiness, so "--headless=" is refused as well.
    /// </summary>
    private static void NoValue(string name, string? inlineValue)
    {
        if (inlineValue is not null)
        {
            throw new OptionException($"option {name} takes no value");
        }
    }

    /// <summary>
    /// Hands the value back untrimmed when it holds more than white space.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionException($"option {name} needs a value") : value;

    /// <summary>The data or cache folder may be missing (it is made) but must not be a file, a pipe or a device.</summary>
    private static string DataFolder(string name, string value)
    {
        // Called for its exception alone; the returned value is the one already held.
        NonEmpty(name, value);
        return SafeFile.KindOf(value, out _) switch
        {
            FileKind.Missing or FileKind.Folder => value,
            FileKind.Regular => throw new OptionException($"{name} {TextExcerpt.Quote(value, OutputCheck.PathExcerpt)}: that is a file, not a folder"),
            _ => throw new OptionException($"{name} {TextExcerpt.Quote(value, OutputCheck.PathExcerpt)}: that is not a folder"),
        };
    }

    /// <summary>
    /// An output path is checked here, before the first frame, so a long run never ends by losing
    /// what it was asked to write; <see cref="OutputCheck"/> then tries the folder for real.
    /// </summary>
    private static string OutputFile(string name, string value)
    {
        NonEmpty(name, value);
        var shown = TextExcerpt.Quote(value, OutputCheck.PathExcerpt);
        // The full path is needed because a plain "out.wav" has an empty directory part, which
        // would count as a missing folder. A root has no parent and gives null; it skips this test
        // and is judged by its kind below.
        var dir = Path.GetDirectoryName(Path.GetFullPath(value));
        if (dir is not null && !Directory.Exists(dir))
        {
            throw new OptionException($"{name} {shown}: the folder {TextExcerpt.Quote(dir, OutputCheck.PathExcerpt)} does not exist");
        }
        // An output is written as a new file renamed into place, which would swap out a link itself:
        // a link is refused, to be given as the file it points to.
        if (SafeFile.IsLink(value))
        {
            throw new OptionException($"{name} {shown}: that is a symbolic link; give the file itself (outputs are written as new files, never through a link)");
        }
        switch (SafeFile.KindOf(value, out _))
        {
            // An existing regular file is accepted, so naming one lets the run replace it.
            case FileKind.Missing or FileKind.Regular:
                return value;
            case FileKind.Folder:
                throw new OptionException($"{name} {shown}: that is a folder, not a file");
            default:
                // A pipe or a device would block the run's end or swallow the output.
                throw new OptionException($"{name} {shown}: that is not a regular file");
        }
    }
}
