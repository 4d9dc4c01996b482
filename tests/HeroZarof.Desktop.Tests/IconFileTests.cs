using HeroZarof.Desktop.Rendering;

namespace HeroZarof.Desktop.Tests;

public sealed class IconFileTests
{
    [Fact]
    public void TheIconIsATileWithTransparentCornersAndTheIcoHoldsEverySize()
    {
        var rgba = IconFile.Render(64);
        Assert.Equal(0, rgba[3]);
        Assert.Equal(255, rgba[(32 * 64 + 32) * 4 + 3]);

        var ico = IconFile.Ico();
        Assert.Equal(new byte[] { 0, 0, 1, 0, 4, 0 }, ico[..6]);
        for (var i = 0; i < 4; i++)
        {
            var entry = 6 + 16 * i;
            var length = BitConverter.ToInt32(ico, entry + 8);
            var offset = BitConverter.ToInt32(ico, entry + 12);
            Assert.True(offset + length <= ico.Length);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, ico[offset..(offset + 4)]);
        }
    }
}
