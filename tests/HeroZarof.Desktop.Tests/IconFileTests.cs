/*
 * Checks the generated icon at byte level, first as raw pixels and as an ICO container in memory,
 * then as files written through the --write-icon command. The second test works in a temporary
 * folder, which is deleted even when an assertion fails.
 */
using HeroZarof.Desktop.Rendering;

namespace HeroZarof.Desktop.Tests;

public sealed class IconFileTests
{
    [Fact]
    public void TheIconIsATileWithTransparentCornersAndTheIcoHoldsEverySize()
    {
        var rgba = IconFile.Render(64);
        Assert.Equal(0, rgba[3]);
        // Pixels take four bytes with alpha last, so the centre pixel's alpha is at (32 * 64 + 32)
        // * 4 + 3 = 8323.
        Assert.Equal(255, rgba[(32 * 64 + 32) * 4 + 3]);

        var ico = IconFile.Ico();
        Assert.Equal(new byte[] { 0, 0, 1, 0, 4, 0 }, ico[..6]);
        for (var i = 0; i < 4; i++)
        {
            // A 6-byte header comes before the 16-byte directory entries, so the second entry
            // starts at byte 22. Each entry holds its image's length at +8 and its offset at +12.
            var entry = 6 + 16 * i;
            var length = BitConverter.ToInt32(ico, entry + 8);
            var offset = BitConverter.ToInt32(ico, entry + 12);
            Assert.True(offset + length <= ico.Length);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, ico[offset..(offset + 4)]);
        }
    }

    /// <summary>
    /// The last case names a folder that does not exist; its null magic marks that an error message
    /// is expected instead of a file.
    /// </summary>
    [Theory]
    [InlineData("icon.ico", 0, new byte[] { 0, 0, 1, 0 })]
    [InlineData("icon.png", 0, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })]
    [InlineData("missing/icon.png", 1, null)]
    public void TheExecutableWritesTheIconAndSaysWhenItCannot(string name, int exitCode, byte[]? magic)
    {
        var dir = Directory.CreateTempSubdirectory("hz-icon").FullName;
        try
        {
            var path = Path.Combine(dir, name);
            var error = new StringWriter();
            Assert.Equal(exitCode, GameHost.Run(["--write-icon", path], TextWriter.Null, error));
            if (magic is null)
            {
                Assert.Contains("the icon could not be written", error.ToString());
                return;
            }
            Assert.Equal(magic, File.ReadAllBytes(path)[..magic.Length]);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
