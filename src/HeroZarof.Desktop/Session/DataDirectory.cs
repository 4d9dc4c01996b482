namespace HeroZarof.Desktop.Session;

/// <summary>Where preferences and screenshots live: --data-dir, else the user's local application data.</summary>
public static class DataDirectory
{
    public static string Resolve(string? requested)
    {
        var dir = requested ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "HeroZarof");
        return Path.GetFullPath(dir);
    }
}
