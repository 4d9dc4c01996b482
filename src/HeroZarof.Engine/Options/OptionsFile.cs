using System.Globalization;
using System.Text;

namespace HeroZarof.Engine;

/// <summary>
/// The options file ("options.txt" in the data directory): a version line, then "name=value"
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
        string[] lines;
        byte[] bytes;
        try
        {
            // Only a regular file of bounded size, opened without blocking: a FIFO or a device here must not hang the game.
            bytes = SafeFile.ReadRegular(FilePath, MaxBytes);
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            var read = new List<string>();
            using var reader = new StringReader(text);
            while (reader.ReadLine() is { } line)
            {
                read.Add(line);
            }
            lines = read.ToArray();
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (UnreadableFileException e)
        {
            warn($"options at {FilePath} {e.Message}; using the defaults{MoveAside()}");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            warn($"options at {FilePath} could not be read ({e.Message}); using the defaults{MoveAside()}");
            return;
        }
        ReadVersion = 1;
        var skipped = 0;
        var first = "";
        void Skip(int n, string line)
        {
            if (skipped++ == 0)
            {
                first = $"line {n + 1} {TextExcerpt.Quote(line)}";
            }
        }
        // Bindings are read after everything else, with the commands they name emptied first, so
        // that a file which swaps two keys does not collide with the defaults it replaces.
        var bindingLines = new List<(int Line, string Text, int Command, BindingDevice Device, string Keys)>();
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            if (TryParseBinding(options.Controls, line, out var command, out var device, out var keys))
            {
                bindingLines.Add((n, line, command, device, keys));
            }
            else if (!TryApply(options, line))
            {
                Skip(n, line);
            }
        }
        foreach (var b in bindingLines)
        {
            options.Controls.Unbind(b.Command, b.Device);
        }
        foreach (var b in bindingLines)
        {
            if (!TrySetBinding(options.Controls, b.Command, b.Device, b.Keys))
            {
                Skip(b.Line, b.Text);
                options.Controls.RestoreDefaultsWhereFree(b.Command, b.Device);
            }
        }
        var note = "";
        if (!options.Controls.RefillEmptyKeys())
        {
            // Only a hand-made file gets here: better the game's own keys than a command nobody can make.
            options.Controls.ResetToDefaults(BindingDevice.Keyboard);
            skipped = Math.Max(skipped, 1);
            note = "; a command was left without a key, so all keys are back to their defaults";
        }
        // The next save writes only what was understood, in today's layout: whatever else the file
        // held (a newer version's options, a typo the player means to fix) is kept in a copy first.
        var newer = ReadVersion > CurrentVersion
            ? $"written by a newer version of the game (layout {ReadVersion.ToString(CultureInfo.InvariantCulture)}; this one reads what it knows and saves layout {CurrentVersion.ToString(CultureInfo.InvariantCulture)})"
            : null;
        var lost = skipped > 0 ? $"{skipped} line(s) skipped, first {first}; those options keep their defaults{note}" : null;
        if (newer is not null || lost is not null)
        {
            var problems = newer is not null && lost is not null ? $"{newer}; {lost}" : newer ?? lost;
            warn($"options at {FilePath}: {problems}{BadFileCopy.KeptAs(BadFileCopy.Copy(FilePath, bytes))}");
        }
    }

    // A file that could not be read at all would be replaced whole by the next save: it moves aside.
    private string MoveAside() =>
        SafeFile.KindOf(FilePath, out _) == FileKind.Regular ? BadFileCopy.KeptAs(BadFileCopy.Move(FilePath)) : "";

    /// <summary>Writes <paramref name="options"/>; a failure keeps them in memory and warns.</summary>
    public void Write(GameOptions options)
    {
        try
        {
            SafeFile.WriteAllText(FilePath, Format(options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"options could not be saved to {FilePath}: {e.Message}");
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

    private static bool TryOnOff(string value, Action<bool> set)
    {
        switch (value)
        {
            case "on": set(true); return true;
            case "off": set(false); return true;
            default: return false;
        }
    }

    private static string OnOff(bool on) => on ? "on" : "off";
}
