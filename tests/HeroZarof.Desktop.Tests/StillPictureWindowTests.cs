namespace HeroZarof.Desktop.Tests;

/// <summary>A still picture drawn from the window painter's texture looks as its shapes do.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StillPictureWindowTests() : RunFolder("hz-pictures")
{
    [Fact]
    public void APictureFromItsTextureMatchesItsShapesAndIsRenderedAgainWhenItsScaleChanges()
    {
        WindowDisplay.RequireOrSkip();
        var grows = TestScenes.PictureGrowsAt;
        var input = Path.Combine(root, "input.txt");
        // Long settled at the first scale; the first frame at the new one (its texture is stale: shapes);
        // settled at the new one.
        File.WriteAllText(input, $"40 screenshot first.png\n{grows} screenshot changed.png\n{grows + 40} screenshot grown.png\n");
        var (code, _, error) = ProcessRunner.Run(
            ["--scene", "pictures", "--seed", "5", "--frames", (grows + 45).ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", root, "--input", input],
            dll: ProcessRunner.TestWindowDll);
        Assert.True(code == 0, $"exit {code}: {error}");
        new StrictErrorOutput().Write(error);

        // Each picture once at each scale: the frames between, and the first at the new scale, drew from the texture or as shapes.
        Assert.Contains("HeroZarof: 6 still pictures rendered to textures", error);
        foreach (var (shot, scale) in new[] { ("first.png", 1f), ("changed.png", 1.5f), ("grown.png", 1.5f) })
        {
            var png = PngFile.Decode(File.ReadAllBytes(Path.Combine(root, shot)));
            AssertHalvesMatch(png, scale, shot);
        }
    }

    /// <summary>
    /// The left copies (the textures) against the right ones (the shapes), pixel by pixel over the
    /// pictures' box and a margin: translucent paint over translucent paint composites as it would on
    /// screen, and an opaque picture hides what lies under it and nothing drawn after it.
    /// </summary>
    private static void AssertHalvesMatch(PngFile png, float scale, string shot)
    {
        var origin = TestScenes.PictureOrigin;
        int x0 = (int)(origin.X - 20 * scale) - 8, y0 = (int)(origin.Y - 20 * scale) - 8;
        int width = (int)(370 * scale) + 16, height = (int)(250 * scale) + 16;
        var worst = 0;
        var painted = 0;
        var backdrop = TestScenes.Backdrop;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var left = png.Pixel(x, y);
                var right = png.Pixel(x + TestScenes.PictureSpacing, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(left.R - right.R), Math.Max(Math.Abs(left.G - right.G), Math.Abs(left.B - right.B))));
                if (Math.Abs(right.R - backdrop.R8) + Math.Abs(right.G - backdrop.G8) + Math.Abs(right.B - backdrop.B8) > 30)
                {
                    painted++;
                }
            }
        }
        // The picture is there, at its scale (its red box alone covers 200x120 at 1x).
        Assert.True(painted > 200 * 120 * scale * scale, $"{shot}: only {painted} pixels painted");
        Assert.True(worst <= 8, $"{shot}: the texture's copy differs from the shapes by up to {worst} in a channel");
    }
}
