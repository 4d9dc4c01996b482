namespace HeroZarof.Desktop.Tests;

/// <summary>The repository the tests were built from, for the files that are not built (props, scripts).</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("no Directory.Build.props above the test's folder");
    }
}
