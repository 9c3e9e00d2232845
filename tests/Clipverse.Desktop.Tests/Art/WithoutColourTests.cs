using Clipverse.Desktop.Art;

namespace Clipverse.Desktop.Tests.Art;

/// <summary>
/// Clip kinds, risk flames and trend arrows must be told apart by a player who cannot tell their
/// colours: seen in grey, each one evened out for its own brightness and contrast, two of them
/// still differ in shape or pattern.
/// </summary>
public sealed class WithoutColourTests(ArtAtlasFixture fixture) : IClassFixture<ArtAtlasFixture>
{
    /// <summary>Below this, two sprites differ in little but colour (two buttons of one shape score about 0.06).</summary>
    private const double Apart = 0.3;

    [Theory]
    [InlineData("clip_0", "clip_1")]
    [InlineData("clip_0", "clip_2")]
    [InlineData("clip_1", "clip_2")]
    [InlineData("clip_fx_0", "clip_fx_1")]
    [InlineData("clip_fx_0", "clip_fx_2")]
    [InlineData("clip_fx_1", "clip_fx_2")]
    [InlineData("flame_red", "flame_blue")]
    [InlineData("trend_up", "trend_down")]
    public void They_differ_in_grey(string a, string b)
    {
        double d = GreyDifference(a, b);
        Assert.True(d > Apart, $"{a} and {b} differ by {d:F3} in grey: little but their colour tells them apart");
    }

    [Fact]
    public void Two_pictures_that_differ_only_in_colour_do_not()
    {
        // the measure itself: a green and a red button share their shape and shading
        Assert.True(GreyDifference(Sprites.ButtonGreen, Sprites.ButtonRed) < Apart);
        Assert.True(GreyDifference(Sprites.ButtonYellow, Sprites.ButtonBlue) < Apart);
    }

    // the mean difference of the two pictures' grey levels, each standardised over its own opaque
    // pixels; where only one of them is opaque the shapes differ and that counts fully
    private double GreyDifference(string a, string b)
    {
        var (la, aa) = Grey(a);
        var (lb, ab) = Grey(b);
        Assert.Equal(la.Length, lb.Length);
        Standardise(la, aa);
        Standardise(lb, ab);
        double sum = 0;
        int n = 0;
        for (int i = 0; i < la.Length; i++)
        {
            bool inA = aa[i] >= 0.5f, inB = ab[i] >= 0.5f;
            if (!inA && !inB) continue;
            sum += inA && inB ? Math.Abs(la[i] - lb[i]) : 3;
            n++;
        }
        return sum / n;
    }

    private (float[] Grey, float[] Alpha) Grey(string name)
    {
        var px = fixture.Pixels(name);
        var grey = new float[px.Length / 4];
        var alpha = new float[grey.Length];
        for (int i = 0; i < grey.Length; i++)
        {
            float a = px[i * 4 + 3] / 255f;
            alpha[i] = a;
            // the pixels are premultiplied: divide the alpha back out
            grey[i] = a > 0 ? (0.299f * px[i * 4] + 0.587f * px[i * 4 + 1] + 0.114f * px[i * 4 + 2]) / (255f * a) : 0;
        }
        return (grey, alpha);
    }

    private static void Standardise(float[] grey, float[] alpha)
    {
        double mean = 0, variance = 0;
        int n = 0;
        for (int i = 0; i < grey.Length; i++) if (alpha[i] >= 0.5f) { mean += grey[i]; n++; }
        mean /= n;
        for (int i = 0; i < grey.Length; i++) if (alpha[i] >= 0.5f) variance += (grey[i] - mean) * (grey[i] - mean);
        double sd = Math.Sqrt(variance / n) + 1e-6;
        for (int i = 0; i < grey.Length; i++) grey[i] = (float)((grey[i] - mean) / sd);
    }
}
