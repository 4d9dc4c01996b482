using System.Globalization;
using System.Text;

namespace HeroZarof.Engine;

/// <summary>
/// The options file ("options.txt" in the config folder): a version line, then "name=value"
/// lines. Read leniently: a line that is unknown or cannot be read is skipped (one warning for
/// the whole file) and that option keeps its default, so an older file, a newer one or a
/// hand-edited one loses only what cannot be understood. A file with skipped lines or a newer
/// version is kept as it was beside it ("options.bad.txt", see <see cref="BadFileCopy"/>) before
/// the next save rewrites it, and one that cannot be read at all moves there. Written through
/// <see cref="SafeFile"/>.
/// </summary>
public sealed class OptionsFile
{
    public const string FileName = "options.txt";

    /// <summary>The layout written now. Version 1 is the first; a file without a version line is read as version 1.</summary>
    public const int CurrentVersion = 1;

    private const long MaxBytes = 64 * 1024;
    private readonly Action<string> warn;
    private readonly HashSet<(Type, int)> saveFailuresWarned = new();

    /// <summary>False when the file at the name must stay as it is this run (a link, or a damaged file no copy could be made of).</summary>
    private bool mayReplace = true;

    /// <summary>
    /// The file's text as this run last read or wrote it: a save that would write the same again is
    /// skipped (every window's close saves, mostly unchanged, and each save is flushed to disk).
    /// </summary>
    private string? onDisk;

    public OptionsFile(string directory, Action<string>? warn = null)
    {
        FilePath = Path.Combine(directory, FileName);
        this.warn = warn ?? (_ => { });
    }

    public string FilePath { get; }

    /// <summary>The version the last read file said it was written by (0 when there was no file).</summary>
    public int ReadVersion { get; private set; }

    /// <summary>Options for <paramref name="commands"/>, read from the file in <paramref name="directory"/> and saved back there on change.</summary>
    public static GameOptions Load(string directory, IReadOnlyList<BindableCommand> commands, Action<string>? warn = null)
    {
        var file = new OptionsFile(directory, warn);
        var options = new GameOptions(commands) { File = file };
        file.Read(options);
        return options;
    }

    /// <summary>Reads the file into <paramref name="options"/>; a missing file leaves the defaults.</summary>
    public void Read(GameOptions options)
    {
        ReadVersion = 0;
        mayReplace = true;
        onDisk = null;
        byte[] bytes;
        try
        {
            // Only a regular file of ours, of bounded size, opened without blocking: a FIFO or a device
            // here must not hang the game, and a link is not read through.
            bytes = SafeFile.ReadOwn(FilePath, MaxBytes);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = e is UnreadableFileException ? e.Message : $"could not be read ({e.Message})";
            warn($"options at {FilePath} {why}; using the defaults{MoveAside()}");
            return;
        }
        ReadVersion = 1;
        onDisk = Encoding.UTF8.GetString(bytes);
        var ranges = new List<Range>();
        var lines = Lines(bytes, ranges);
        var problems = new OptionProblems();
        // Bindings are read after everything else, with the commands they name emptied first, so
        // that a file which swaps two keys does not collide with the defaults it replaces.
        var bindingLines = new List<(int Line, string Text, int Command, BindingDevice Device, string Keys)>();
        var named = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var n = 0; n < lines.Count; n++)
        {
            if (lines[n] is not { } line)
            {
                problems.Skip(n, TextExcerpt.Quote(Latin.GetString(bytes.AsSpan(ranges[n])).TrimEnd('\r')) + " (not UTF-8 text)");
                continue;
            }
            line = line.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            if (Name(line) is { } name)
            {
                if (named.TryGetValue(name, out var earlier))
                {
                    problems.Note($"{name} is on line {earlier + 1} and again on line {n + 1}, which counts");
                }
                named[name] = n;
            }
            if (TryParseBinding(options.Controls, line, out var command, out var device, out var keys))
            {
                bindingLines.Add((n, line, command, device, keys));
            }
            else if (!TryApply(options, line))
            {
                problems.Skip(n, TextExcerpt.Quote(line));
            }
        }
        ReadBindings(options.Controls, bindingLines, problems);
        // The next save writes only what was understood, in today's layout: whatever else the file
        // held (a newer version's options, a typo the player means to fix) is kept in a copy first.
        var newer = ReadVersion > CurrentVersion
            ? $"written by a newer version of the game (layout {ReadVersion.ToString(CultureInfo.InvariantCulture)}; this one reads what it knows and saves layout {CurrentVersion.ToString(CultureInfo.InvariantCulture)})"
            : null;
        var lost = problems.Describe();
        if (newer is not null || lost is not null)
        {
            var said = newer is not null && lost is not null ? $"{newer}; {lost}" : newer ?? lost;
            var copy = BadFileCopy.Copy(FilePath, bytes);
            mayReplace = copy is not null;
            warn($"options at {FilePath}: {said}{BadFileCopy.Outcome(FileKind.Regular, copy, mayReplace)}");
        }
    }

    private static void ReadBindings(Controls bindings, List<(int Line, string Text, int Command, BindingDevice Device, string Keys)> lines, OptionProblems problems)
    {
        foreach (var b in lines)
        {
            bindings.Unbind(b.Command, b.Device);
        }
        var dropped = new List<(int Line, string Text, int Command, BindingDevice Device, string Keys)>();
        foreach (var b in lines)
        {
            if (!TrySetBinding(bindings, b.Command, b.Device, b.Keys))
            {
                problems.Skip(b.Line, TextExcerpt.Quote(b.Text));
                bindings.RestoreDefaultsWhereFree(b.Command, b.Device);
                dropped.Add(b);
            }
        }
        if (bindings.RefillEmptyKeys())
        {
            return;
        }
        // A command whose line was dropped found its own keys taken by another line: that line gives
        // way too, so both commands are back on their defaults and every other line stands.
        foreach (var b in dropped)
        {
            if (b.Device != BindingDevice.Keyboard || HasKey(bindings, b.Command))
            {
                continue;
            }
            foreach (var k in bindings.Commands[b.Command].DefaultKeys)
            {
                var holder = Holder(bindings, k);
                if (holder < 0)
                {
                    continue;
                }
                bindings.Unbind(holder, BindingDevice.Keyboard);
                var holderLine = lines.FindIndex(l => l.Command == holder && l.Device == BindingDevice.Keyboard);
                if (holderLine >= 0)
                {
                    problems.Skip(lines[holderLine].Line, TextExcerpt.Quote(lines[holderLine].Text) + " (it takes a key the dropped line's command needs)");
                }
                bindings.RestoreDefaultsWhereFree(b.Command, BindingDevice.Keyboard);
                bindings.RestoreDefaultsWhereFree(holder, BindingDevice.Keyboard);
            }
        }
        if (!bindings.RefillEmptyKeys())
        {
            // Only a hand-made file gets here: better the game's own keys than a command nobody can make.
            bindings.ResetToDefaults(BindingDevice.Keyboard);
            problems.Note("a command was left without a key, so all keys are back to their defaults");
        }
    }

    private static bool HasKey(Controls bindings, int command)
    {
        for (var s = 0; s < Controls.Slots; s++)
        {
            if (bindings.Get(command, BindingDevice.Keyboard, s) != Key.None)
            {
                return true;
            }
        }
        return false;
    }

    private static int Holder(Controls bindings, Key key)
    {
        for (var c = 0; c < bindings.Commands.Count; c++)
        {
            for (var s = 0; s < Controls.Slots; s++)
            {
                if (bindings.Get(c, BindingDevice.Keyboard, s) == key)
                {
                    return c;
                }
            }
        }
        return -1;
    }

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly Encoding Latin = Encoding.Latin1;

    /// <summary>
    /// The file's lines, each decoded on its own: a line that is not UTF-8 (a Latin-1 comment) is
    /// null and costs only itself. A leading byte-order mark is dropped.
    /// </summary>
    private static List<string?> Lines(byte[] bytes, List<Range> ranges)
    {
        var start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        var lines = new List<string?>();
        while (true)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', start);
            var range = start..(end < 0 ? bytes.Length : end);
            ranges.Add(range);
            try
            {
                lines.Add(Strict.GetString(bytes.AsSpan(range)).TrimEnd('\r'));
            }
            catch (DecoderFallbackException)
            {
                lines.Add(null);
            }
            if (end < 0)
            {
                return lines;
            }
            start = end + 1;
        }
    }

    private static string? Name(string line)
    {
        var eq = line.IndexOf('=');
        return eq <= 0 ? null : line[..eq].Trim().ToLowerInvariant();
    }

    // A file that could not be read at all would be replaced whole by the next save: it moves aside,
    // and when it cannot (or is a link) it stays and this run's options live in memory.
    private string MoveAside()
    {
        var kind = SafeFile.KindOf(FilePath, out _, followLinks: false);
        var moved = kind == FileKind.Regular ? BadFileCopy.Move(FilePath) : null;
        mayReplace = kind != FileKind.Link && (kind != FileKind.Regular || moved is not null);
        return BadFileCopy.Outcome(kind, moved, mayReplace);
    }

    /// <summary>Writes <paramref name="options"/>; a failure keeps them in memory and warns, once per cause.</summary>
    public void Write(GameOptions options)
    {
        if (!mayReplace)
        {
            return;
        }
        var text = Format(options);
        if (text == onDisk)
        {
            return;
        }
        try
        {
            SafeFile.WriteAllText(FilePath, text);
            onDisk = text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every toggle saves: a full disk or a locked folder would otherwise say the same thing each time.
            if (saveFailuresWarned.Add((e.GetType(), e.HResult)))
            {
                warn($"options could not be saved to {FilePath}: {e.Message}; they are kept for this run and every later change tries again");
            }
        }
    }

    public static string Format(GameOptions options)
    {
        var text = new StringBuilder();
        text.Append("# Hero Zarof options\n");
        text.Append("version=").Append(CurrentVersion.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("music=").Append(options.MusicVolume.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("effects=").Append(options.EffectsVolume.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("screenshake=").Append(OnOff(options.ScreenShake)).Append('\n');
        text.Append("hitflash=").Append(OnOff(options.HitFlash)).Append('\n');
        text.Append("fullscreen=").Append(OnOff(options.Fullscreen)).Append('\n');
        text.Append("vsync=").Append(OnOff(options.VSync)).Append('\n');
        text.Append("smoothedges=").Append(OnOff(options.SmoothEdges)).Append('\n');
        text.Append("skipseencutscenes=").Append(OnOff(options.SkipSeenCutscenes)).Append('\n');
        text.Append("holdtorepeat=").Append(OnOff(options.HoldToRepeat)).Append('\n');
        if (options.WindowWidth > 0 && options.WindowHeight > 0)
        {
            text.Append("window=").Append(options.WindowWidth.ToString(CultureInfo.InvariantCulture)).Append('x')
                .Append(options.WindowHeight.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        if (options.WindowPosition is var (x, y))
        {
            text.Append("windowpos=").Append(x.ToString(CultureInfo.InvariantCulture)).Append(',').Append(y.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        text.Append("display=").Append(options.Display.ToString(CultureInfo.InvariantCulture)).Append('\n');
        var bindings = options.Controls;
        foreach (var device in new[] { BindingDevice.Keyboard, BindingDevice.Pad })
        {
            for (var c = 0; c < bindings.Commands.Count; c++)
            {
                text.Append(device == BindingDevice.Pad ? "pad." : "key.").Append(bindings.Commands[c].Id).Append('=');
                var any = false;
                for (var s = 0; s < Controls.Slots; s++)
                {
                    var k = bindings.Get(c, device, s);
                    if (k != Key.None)
                    {
                        text.Append(any ? "," : "").Append(KeyNames.Name(k));
                        any = true;
                    }
                }
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    private bool TryApply(GameOptions options, string line)
    {
        var eq = line.IndexOf('=');
        if (eq <= 0)
        {
            return false;
        }
        var name = line[..eq].Trim().ToLowerInvariant();
        var value = line[(eq + 1)..].Trim().ToLowerInvariant();
        switch (name)
        {
            case "version":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version < 1)
                {
                    return false;
                }
                ReadVersion = version;
                return true;
            case "music":
                return TryPercent(value, v => options.MusicVolume = v);
            case "effects":
                return TryPercent(value, v => options.EffectsVolume = v);
            case "screenshake":
                return TryOnOff(value, v => options.ScreenShake = v);
            case "hitflash":
                return TryOnOff(value, v => options.HitFlash = v);
            case "fullscreen":
                return TryOnOff(value, v => options.Fullscreen = v);
            case "vsync":
                return TryOnOff(value, v => options.VSync = v);
            case "smoothedges":
                return TryOnOff(value, v => options.SmoothEdges = v);
            case "skipseencutscenes":
                return TryOnOff(value, v => options.SkipSeenCutscenes = v);
            case "holdtorepeat":
                return TryOnOff(value, v => options.HoldToRepeat = v);
            case "window":
                return TryPair(value, 'x', false, (w, h) => (options.WindowWidth, options.WindowHeight) = (w, h));
            case "windowpos":
                return TryPair(value, ',', true, (x, y) => options.WindowPosition = (x, y));
            case "display":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var display) && display < 64 && Set(() => options.Display = display);
        }
        return false;
    }

    private static bool TryParseBinding(Controls bindings, string line, out int command, out BindingDevice device, out string keys)
    {
        command = -1;
        device = BindingDevice.Keyboard;
        keys = "";
        var eq = line.IndexOf('=');
        if (eq <= 0)
        {
            return false;
        }
        var name = line[..eq].Trim().ToLowerInvariant();
        if (name.StartsWith("pad.", StringComparison.Ordinal))
        {
            device = BindingDevice.Pad;
        }
        else if (!name.StartsWith("key.", StringComparison.Ordinal))
        {
            return false;
        }
        command = bindings.IndexOf(name[4..]);
        keys = line[(eq + 1)..].Trim().ToLowerInvariant();
        return command >= 0;
    }

    private static bool TrySetBinding(Controls bindings, int command, BindingDevice device, string value)
    {
        var parts = value.Length == 0 ? Array.Empty<string>() : value.Split(',', StringSplitOptions.TrimEntries);
        var keys = new Key[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!KeyNames.TryParse(parts[i], out keys[i]))
            {
                return false;
            }
        }
        return bindings.TrySet(command, device, keys, out _);
    }

    private static bool TryPercent(string value, Action<int> set)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v > 100)
        {
            return false;
        }
        set(v);
        return true;
    }

    private static bool Set(Action set)
    {
        set();
        return true;
    }

    // "1280x720" (sizes, 1 to 100000) or "-40,300" (a place, which may lie left of or above the first display).
    private static bool TryPair(string value, char separator, bool signed, Action<int, int> set)
    {
        var at = value.IndexOf(separator);
        var style = signed ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        if (at <= 0
            || !int.TryParse(value.AsSpan(0, at), style, CultureInfo.InvariantCulture, out var a)
            || !int.TryParse(value.AsSpan(at + 1), style, CultureInfo.InvariantCulture, out var b)
            || Math.Abs(a) > 100_000 || Math.Abs(b) > 100_000 || (!signed && (a == 0 || b == 0)))
        {
            return false;
        }
        set(a, b);
        return true;
    }

    private static bool TryOnOff(string value, Action<bool> set)
    {
        switch (value)
        {
            case "on":
                set(true);
                return true;
            case "off":
                set(false);
                return true;
            default:
                return false;
        }
    }

    private static string OnOff(bool on) => on ? "on" : "off";
}
