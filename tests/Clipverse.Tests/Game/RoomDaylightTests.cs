using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class RoomDaylightTests
{
    private const string Light = "Room/Daylight/";

    [Theory]
    [InlineData(0, 8f, RoomDaylight.Phase.Morning)]
    [InlineData(6, 10.75f, RoomDaylight.Phase.Noon)]
    [InlineData(12, 13.5f, RoomDaylight.Phase.Noon)]
    [InlineData(15, 14.875f, RoomDaylight.Phase.Afternoon)]
    [InlineData(24, 19f, RoomDaylight.Phase.Evening)]
    [InlineData(25, 19f, RoomDaylight.Phase.Evening)]    // after the last sleep the clock stays at dusk
    public void A_run_goes_from_morning_to_evening(int roundsPlayed, float hour, RoomDaylight.Phase phase)
    {
        Assert.Equal(hour, RoomDaylight.Hour(roundsPlayed), 3);
        Assert.Equal(phase, RoomDaylight.PhaseAt(RoomDaylight.Hour(roundsPlayed)));
    }

    [Theory]
    [InlineData(8f, 240f, 0f)]
    [InlineData(13.5f, 45f, 180f)]
    [InlineData(19f, 210f, 0f)]
    public void The_clock_hands_point_at_the_hour(float hour, float hourHand, float minuteHand)
    {
        var (h, m) = RoomDaylight.HandAngles(hour);
        Assert.Equal(hourHand, h, 3);
        Assert.Equal(minuteHand, m, 3);
    }

    private static MainSceneFixture RunAt(int totalDay) => new(store =>
    {
        store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = totalDay, actionPoint = 5 });
    }, resumed: true);

    [Fact]
    public void The_room_shows_the_round_s_light_and_the_night_brings_the_next_hour()
    {
        using (var early = RunAt(0))
        {
            early.Host.Advance(0.5f);
            Assert.Equal(Sprites.RoomWindowDawn, early.Host.Node<ImageNode>(Light + "Window").Sprite);
            Assert.False(early.Host.Node("Room/LampGlow").Active);
            Assert.Equal(-240f, early.Host.Node(Light + "Clock/Hour").Rotation, 3);
        }

        using var late = RunAt(19);
        var host = late.Host;
        host.Advance(0.5f);
        float before = host.Node(Light + "Clock/Minute").Rotation;
        Assert.Equal(RoomDaylight.Phase.Evening, RoomDaylight.PhaseAt(RoomDaylight.Hour(20)));
        host.Tap("UnderUI/Sleep");
        host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        host.Until(() => !TimeController.GetInstance().IsNight, 15, "the morning after");
        Assert.Equal(Sprites.RoomWindowDusk, host.Node<ImageNode>(Light + "Window").Sprite);
        Assert.True(host.Node("Room/LampGlow").Active, "the lamp is on in the evening");
        Assert.NotEqual(before, host.Node(Light + "Clock/Minute").Rotation);
    }

    [Fact]
    public void The_character_stands_on_the_floor_clear_of_the_bed()
    {
        using var f = new MainSceneFixture().PastStartView();
        f.Host.Node("Room/Character").GetWorldRect(out var feet, out _);
        f.Host.Node("Room/Bed").GetWorldRect(out var bedBottom, out var bedTop);
        // in front of the bed: the feet are nearer the viewer than the bed's front edge
        Assert.True(feet.Y < bedBottom.Y, $"feet at {feet.Y}, the bed's front at {bedBottom.Y}");
        // and on the floor, below the line where the wall meets it
        f.Host.Node("Room/Door").GetWorldRect(out var doorBottom, out _);
        Assert.True(feet.Y < doorBottom.Y);
    }
}
