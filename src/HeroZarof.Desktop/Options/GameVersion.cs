using System.Reflection;

namespace HeroZarof.Desktop.Options;

/// <summary>The game's version as the build stamped it (Version in Directory.Build.props), for --version.</summary>
public static class GameVersion
{
    /// <summary>The release number alone, "1.0.0": what the archives are named after.</summary>
    public static string Number { get; } = Read().Number;

    /// <summary>The commit the build was made from, shortened, when the build knew it.</summary>
    public static string? Commit { get; } = Read().Commit;

    /// <summary>The number and commit, "1.0.0 (commit 0123abcd)": what a recording names its maker by.</summary>
    public static string Text => Commit is null ? Number : $"{Number} (commit {Commit})";

    /// <summary>The line --version prints.</summary>
    public static string Line => $"HeroZarof {Text}";

    private static (string Number, string? Commit) Read()
    {
        // The SDK appends "+<commit>" to the informational version when it builds from a git checkout.
        var informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = informational.IndexOf('+');
        if (plus < 0)
        {
            return (informational, null);
        }
        var commit = informational[(plus + 1)..];
        return (informational[..plus], commit.Length > 12 ? commit[..12] : commit);
    }
}
