using HeroZarof.Engine;

namespace HeroZarof.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hz-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ValuesSurviveARestartAndAbsentKeysReadZero()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("CURRENTSTAGE", 3);
        store.SetInt("PLAYERPOWERBAR", -5);
        store.SetInt("SOUNDOPTION", 1);
        store.DeleteKey("SOUNDOPTION");
        var reopened = new PreferenceStore(dir);
        Assert.Equal(3, reopened.GetInt("CURRENTSTAGE"));
        Assert.Equal(-5, reopened.GetInt("PLAYERPOWERBAR"));
        Assert.False(reopened.HasKey("SOUNDOPTION"));
        Assert.Equal(0, reopened.GetInt("SOUNDOPTION"));
    }

    [Fact]
    public void AWriteCutShortLeavesTheOldContents()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("CURRENTSTAGE", 2);
        // A crash mid-write leaves a half-written temporary file beside the real one.
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName + ".tmp"), "CURRENTST");
        var reopened = new PreferenceStore(dir);
        Assert.Equal(2, reopened.GetInt("CURRENTSTAGE"));
        reopened.SetInt("CURRENTSTAGE", 4);
        Assert.Equal(4, new PreferenceStore(dir).GetInt("CURRENTSTAGE"));
    }

    [Theory]
    [InlineData("CURRENTSTAGE=abc\n")]
    [InlineData("garbage without equals\n")]
    [InlineData("\u0000\u0001\u0002")]
    public void ACorruptFileGivesAnEmptyStoreAndOneWarning(string contents)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), contents);
        var warnings = new List<string>();
        var store = new PreferenceStore(dir, warnings.Add);
        Assert.Empty(store.Values);
        Assert.Single(warnings);
        store.SetInt("SOUNDOPTION", 1);
        Assert.Equal(1, new PreferenceStore(dir).GetInt("SOUNDOPTION"));
    }
}
