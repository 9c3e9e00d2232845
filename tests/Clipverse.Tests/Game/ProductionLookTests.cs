/*
 * Checks what the production screens draw at each stage: the plan preview, the rating card, the
 * shoot, the result banner and the settings switch. Each test starts past the start view and moves
 * either by tapping node paths or by calling a controller directly to skip earlier stages.
 * Controllers come from GetInstance, so the fixture must exist before they are asked for. Checks
 * made right after a tap demand an immediate change, while an Advance or Until before a check
 * allows for animation.
 */
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class ProductionLookTests
{
    private const string Preview = "WritePlan/Preview/";
    private const string Rating = "Prompts/VideoRating/";

    /// <summary>
    /// Themes, actions and locations count from 1 but grid items from 0, so theme 4 is Item3, just
    /// as its picture is ThemeMoods[3].
    /// </summary>
    private static string Item(string list, int index) => $"WritePlan/{list}/Card/Grid/Item{index - 1}";

    /// <summary>
    /// Opens the list, waits until the item can be tapped, then lets 0.3 seconds pass so the list
    /// is out of the way of the next button.
    /// </summary>
    private static void Choose(MainSceneFixture f, string button, string list, int index)
    {
        f.Host.Tap("WritePlan/" + button);
        f.Host.TapWhenReady(Item(list, index));
        f.Host.Advance(0.3f);
    }

    [Fact]
    public void The_plan_s_picture_takes_shape_as_its_parts_are_chosen()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        host.Tap("Room/Computer");
        // Slot0 holds no plan in a new run, so tapping it opens the plan editor rather than a
        // video's information.
        host.TapWhenReady("Computer/Monitor/Videos/Slot0");
        host.Advance(0.3f);
        Assert.Equal(Sprites.VideoBlank, host.Node<ImageNode>(Preview + "Video/Location").Sprite);
        Assert.False(host.IsVisible(Preview + "Video/Action"));
        Assert.True(host.IsVisible(Preview + "Hint"));

        Choose(f, "ThemeButton", "ThemeList", 4);
        Assert.Equal(Sprites.ThemeMoods[3], host.Node<ImageNode>(Preview + "Video/Mood").Sprite);
        // The theme alone sets the mood; the location picture must stay blank until a location is
        // chosen.
        Assert.Equal(Sprites.VideoBlank, host.Node<ImageNode>(Preview + "Video/Location").Sprite);
        // Takes the first action that is open, counted from 1. If none were open the result would
        // be 0 and the item path would not exist.
        int action = ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable) + 1;
        Choose(f, "ActionButton", "ActionList", action);
        Choose(f, "LocationButton", "LocationList", 2);
        Assert.Equal(Sprites.Locations[1], host.Node<ImageNode>(Preview + "Video/Location").Sprite);
        Assert.Equal(Sprites.Actions[action - 1], host.Node<ImageNode>(Preview + "Video/Action").Sprite);
        Assert.False(host.IsVisible(Preview + "Hint"));

        // the next plan starts from a blank picture again
        host.Tap("WritePlan/BackButton");
        host.TapWhenReady("Computer/Monitor/Videos/Slot0");
        host.Advance(0.3f);
        Assert.Equal(Sprites.VideoBlank, host.Node<ImageNode>(Preview + "Video/Location").Sprite);
    }

    [Fact]
    public void The_rating_s_label_drains_into_the_total_and_the_stage_s_gain_stays_beside_it()
    {
        using var f = new MainSceneFixture().PastStartView();
        var rating = VideoRatingController.GetInstance();
        // With 30 before and a gain of 17, the total must end at 47.
        rating.ActiveVideoRating(VideoRatingController.Stage.VideoShoot, 3, 30, 17, null, false);
        f.Host.Until(() => rating.IsTweenEnd, 5, "the rating's animation");
        Assert.Equal("47", f.Host.Text(Rating + "Card/Value"));
        // the label has counted back to +0 as the rules have it, and has faded out with it
        Assert.Equal("+0", f.Host.Text(Rating + "Card/Add/Text"));
        Assert.False(f.Host.IsVisible(Rating + "Card/Add/Text"));
        Assert.True(f.Host.IsVisible(Rating + "Card/Gain"));
        Assert.Equal("本次 +17", f.Host.Text(Rating + "Card/Gain"));

        // a tap finishes it all at once the same way
        f.Host.Tap(Rating + "Tap");
        f.Host.Advance(0.5f);
        rating.ActiveVideoRating(VideoRatingController.Stage.CutVideo, 2, 10, 8, null, false);
        f.Host.Advance(0.1f);
        Assert.False(f.Host.IsVisible(Rating + "Card/Gain"));
        f.Host.Tap(Rating + "Tap");
        Assert.False(f.Host.IsVisible(Rating + "Card/Add/Text"));
        Assert.Equal("本次 +8", f.Host.Text(Rating + "Card/Gain"));
        Assert.True(f.Host.IsVisible(Rating + "Card/Gain"));
    }

    [Fact]
    public void The_shoot_shows_its_location_and_the_result_holds_the_title_from_the_start()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        host.Tap("Room/Computer");
        host.Advance(0.4f);
        var computer = ComputerController.GetInstance();
        // Adding the video directly fills Slot0 without the writing screens. Step 1 means the plan
        // is written and the shoot comes next, so ShootButton can be tapped.
        computer.CreateNewPlan(new Video { theme = 2, action = 3, location = 4, level = 3, Step = 1, videoName = "健身房冷知识", videoRatingValue = 30, day = 1, investmentPoint = 1 });
        host.Tap("Computer/Monitor/Videos/Slot0");
        host.Advance(0.4f);
        Assert.Equal("知识 桌游 健身房", string.Join(" ", new[] { "Theme", "Action", "Location" }.Select(t => host.Text("Computer/Monitor/Information/Tags/" + t + "/Name"))));
        host.Tap("Computer/Monitor/Information/ShootButton");
        host.Advance(0.4f);
        Assert.Equal("拍摄地点：健身房", host.Text("VideoShoot/Set/Place/Text"));
        // Location 4 is Locations[3], the same place the text above names.
        Assert.Equal(Sprites.Locations[3], host.Node<ImageNode>("VideoShoot/Set/Video/Location").Sprite);
        host.Tap("VideoShoot/CloseButton");
        host.Advance(0.4f);

        var ready = new Video { theme = 3, action = 3, location = 1, level = 4, Step = 3, videoName = "上传我", videoRatingValue = 60, day = 1, investmentPoint = 1 };
        var result = ResultController.GetInstance();
        // The result screen is handed its own video, which never enters the computer's list, so
        // nothing has to be shot or cut first.
        result.Active(ready);
        // Two waits split the sequence: after the intro only the plain caption shows, and once the
        // counting is complete the second copy appears over it. Both must carry the same title.
        host.Until(() => !result.InIntro, 10, "the result's intro");
        host.Advance(0.5f);
        var banner = "Result/Panel/Banner/";
        Assert.Equal("上传我", host.Text(banner + "Caption"));
        Assert.True(host.IsVisible(banner + "Caption"));
        Assert.False(host.IsVisible(banner + "Text"));   // the gilded copy lights up when the counting ends
        host.Until(() => result.IsTweenComplete, 10, "the counting");
        Assert.True(host.IsVisible(banner + "Text"));
        Assert.Equal(host.Text(banner + "Caption"), host.Text(banner + "Text"));
    }

    [Fact]
    public void A_settings_switch_shows_whether_it_is_on()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        const string Music = "Prompts/Settings/Panel/Card/Music/Toggle";
        host.Tap("UpperUI/Settings");
        host.Advance(0.4f);
        Assert.True(host.IsVisible(Music + "/On"));
        Assert.False(host.IsVisible(Music + "/Off"));
        host.Tap(Music);
        // No time is advanced after the tap, so the images and the knob must change at once.
        Assert.False(host.IsVisible(Music + "/On"));
        Assert.True(host.IsVisible(Music + "/Off"));
        Assert.True(host.Node(Music + "/Knob").X < 0, "the knob moves to the off side");
        host.Tap(Music);
        Assert.True(host.IsVisible(Music + "/On"));
    }
}
