namespace HeroZarof.Desktop.Scripting;

/// <summary>
/// A script that cannot be read; the message names the file and the line ("play.txt:4: ..."), or the
/// file alone when the fault is the file itself (line 0: missing, unreadable, binary). The file's
/// name is quoted and escaped unless it is short plain text: it is outside text too.
/// </summary>
public sealed class ScriptFormatException(string file, int line, string problem)
    : Exception(line > 0 ? $"{Shown(file)}:{line}: {problem}" : $"{Shown(file)}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Problem { get; } = problem;

    private static string Shown(string file) => HeroZarof.Engine.TextExcerpt.Word(file, 160);
}
