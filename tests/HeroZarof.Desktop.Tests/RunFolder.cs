using HeroZarof.Desktop.Session;

namespace HeroZarof.Desktop.Tests;

/// <summary>
/// A test class's own data folder for its runs: made fresh for each test, deleted after it, and the
/// game's static state put back as the app starts. Classes built on it stay in the static state collection.
/// </summary>
public abstract class RunFolder : IDisposable
{
    protected readonly string root;

    protected RunFolder(string prefix) => root = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        StaticState.ResetToAppStart();
        Directory.Delete(root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
