using System.Runtime.CompilerServices;

namespace HeroZarof.Testing;

/// <summary>
/// The suites never use the player's own cache folder: every run of the game from a test (in this
/// process or a child it starts) keeps its rendered sounds in one temporary folder of this test
/// process, removed when it exits. Child processes get it with --cache-dir and through
/// XDG_CACHE_HOME, which they inherit, as does an in-process start without --cache-dir.
/// </summary>
public static class TestCache
{
    public static string Folder { get; } = Directory.CreateTempSubdirectory("hz-test-cache").FullName;

    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Test setup that must come before any test.")]
    public static void PointAtTemporaryCache()
    {
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        };
    }
}
