namespace Clipverse.Tests.Game;

[Collection("scene")]
public class GuidedRunTests
{
    [Fact]
    public void Smoke()
    {
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        var g = new GuideFollower(f.Host);
        g.PlayTo(28);
        Assert.Equal(28, TeachingController.GetInstance().CurrentStep);
    }
}
