namespace Clipverse.Desktop.Tests.Startup;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)]     // a full-HD monitor: body text at 12 px
    [InlineData(2560, 1440, 688, 1223)]    // larger text where the display allows
    [InlineData(1600, 900, 461, 820)]      // a small laptop: as tall as fits
    [InlineData(0, 0, 540, 960)]           // display size unknown
    public void TheFirstWindowIsAsTallAsTheDisplayComfortablyAllows(int dw, int dh, int w, int h)
    {
        Assert.Equal((w, h), WindowPlacement.FirstSize(dw, dh));
        var placed = WindowPlacement.Load(Clipverse.Engine.Storage.Preferences.InMemory(), dw, dh);
        Assert.Equal((w, h), (placed.Width, placed.Height));
    }
}
