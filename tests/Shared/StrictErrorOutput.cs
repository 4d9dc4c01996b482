namespace HeroZarof.Testing;

/// <summary>
/// The error guard's output in tests. The guard keeps the game running past an exception, so a test
/// would pass over it; here every error or warning line fails the test at once, where it was reported,
/// unless the test declared it with <see cref="ExpectError"/> or <see cref="ExpectWarning"/> first.
/// Throwing out of the guard's own catch is what carries the failure past the guard.
/// </summary>
internal sealed class StrictErrorOutput : TextWriter
{
    private readonly List<string> expectedErrors = new();
    private readonly List<string> expectedWarnings = new();
    private readonly System.Text.StringBuilder line = new();

    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

    /// <summary>Every line written so far, expected or not.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>Lets any reported error whose line contains <paramref name="text"/> through.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Lets any warning whose line contains <paramref name="text"/> through.</summary>
    public void ExpectWarning(string text) => expectedWarnings.Add(text);

    public override void Write(char value)
    {
        if (value == '\r')
        {
            return;
        }
        if (value != '\n')
        {
            line.Append(value);
            return;
        }
        var text = line.ToString();
        line.Clear();
        Lines.Add(text);
        // Other lines are the host's notices (no audio device and the like), not faults.
        var expected = text.StartsWith("error: ", StringComparison.Ordinal) ? expectedErrors
            : text.StartsWith("warning: ", StringComparison.Ordinal) ? expectedWarnings
            : null;
        if (expected is not null && !expected.Exists(e => text.Contains(e, StringComparison.Ordinal)))
        {
            throw new UnexpectedGameError(text);
        }
    }
}

/// <summary>The game reported an error or warning that the test did not say it expects.</summary>
internal sealed class UnexpectedGameError(string line)
    : Exception($"the game reported what the test did not expect (declare it with ExpectError/ExpectWarning if it is meant): {line}");
