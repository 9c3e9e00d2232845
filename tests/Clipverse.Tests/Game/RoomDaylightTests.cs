/*
 * Checks how the number of rounds played becomes an hour, a phase of the day and clock hand
 * angles, and how the room shows them. The first tests call RoomDaylight's functions without a
 * scene. The later ones load a run through RunAt, which saves a chosen day, character and home
 * level, then compare sprites, rotations and world rectangles. The hour goes into the scene as
 * negative rotations, so the expected hand angles change sign there.
 */
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class RoomDaylightTests
{
    private const string Light = "Room/Daylight/";

    /// <summary>
    /// The expected hours run evenly from 8 to 19 over 24 rounds, or 11/24 of an hour per round: 6
    /// rounds give 8 + 2.75 = 10.75. Round 25 stays at 19 instead of going on.
    /// </summary>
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

    /// <summary>
    /// Angles are in degrees within one turn. The hour hand moves 30 per hour, so 13.5 gives 405 −
    /// 360 = 45, and the half hour puts the minute hand at 180.
    /// </summary>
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

    /// <summary>
    /// Writes only the run save; fields not set here keep their defaults. The caller disposes the
    /// fixture.
    /// </summary>
    private static MainSceneFixture RunAt(int totalDay, int sex = 1, int characterId = 1, int homeLevel = 1) => new(store =>
    {
        store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
        {
            sex = sex, characterId = characterId, characterLevel = 1, totalDay = totalDay, actionPoint = 5, furnitureShopLevel = homeLevel,
        });
    }, resumed: true);

    [Fact]
    public void Every_home_picture_has_its_window_and_clock_places()
    {
        // Joins all three picture lists, so a home picture added to any of them without its places
        // in HomeLight fails here by name.
        var homes = Sprites.HomeRoomsMale.Concat(Sprites.HomeRoomsFemale).Concat(Sprites.HomeRoomsSpecial).ToList();
        Assert.All(homes, home => Assert.True(HomeLight.Knows(home), home + " has no places for its light and clock"));
    }

    /// <summary>
    /// Compares the lower and upper corners on both axes. The comparisons are strict, so rectangles
    /// that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Node a, Node b)
    {
        a.GetWorldRect(out var a0, out var a1);
        b.GetWorldRect(out var b0, out var b1);
        return a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y;
    }

    /// <summary>
    /// A null sky means the window node must be inactive. The beam is expected separately, although
    /// in these rows it goes with the sky.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, Sprites.RoomWindowDawn, true)]     // the first home has its own dawn sky
    [InlineData(2, 1, 3, Sprites.RoomWindowWash, true)]
    [InlineData(1, 2, 5, Sprites.RoomWindowWash, true)]     // the library's garden window
    [InlineData(2, 5, 5, Sprites.Circle, true)]             // the candy room's round window
    [InlineData(1, 3, 5, null, false)]                      // the haunted room looks out on its moon
    [InlineData(2, 2, 5, null, false)]                      // the dream room has no window
    public void Each_home_gets_the_morning_at_its_own_window_and_a_clock_on_free_wall(int sex, int id, int level, string? sky, bool beam)
    {
        using var f = RunAt(0, sex, id, level);
        var host = f.Host;
        host.Advance(0.5f);
        var wall = host.Node<ImageNode>("Room/Wall");
        Assert.Equal(FurnitureImageFactory.GetInstance().GetRoomImage(sex, id, level), wall.Sprite);
        var window = host.Node<ImageNode>(Light + "Window");
        Assert.Equal(sky != null, window.Active);
        if (sky != null)
        {
            Assert.Equal(sky, window.Sprite);
            // the sky lies on the home's glass: inside the picture's upper wall
            Assert.True(Overlap(window, wall));
        }
        Assert.Equal(beam, host.Node(Light + "Beam").Active);
        var clock = host.Node(Light + "Clock");
        Assert.True(clock.Active);
        // Day 0 is 8 o'clock, which is 8 × 30 = 240 degrees clockwise, stored as a negative
        // rotation.
        Assert.Equal(-240f, host.Node(Light + "Clock/Hour").Rotation, 3);
        // it hangs where it is seen: clear of the door, the target card and the window's sky
        Assert.False(Overlap(clock, host.Node("Room/Door")), "the clock behind the door");
        Assert.False(Overlap(clock, host.Node("TargetHolder/TargetPanel/Card")), "the clock under the target card");
        if (sky != null) Assert.False(Overlap(clock, window), "the clock on the window");
    }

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

        // Day 19 stands at about 16:42 and day 20 at 17:10, so this one night moves the minute
        // hand from about 255 to 60 degrees.
        using var late = RunAt(19);
        var host = late.Host;
        host.Advance(0.5f);
        // Read before sleeping, since the same node is turned by the night and the comparison at
        // the end needs the old value.
        float before = host.Node(Light + "Clock/Minute").Rotation;
        // Guards the test's own premise: if the phase limits move and day 20 is no longer evening,
        // this fails before the picture checks do.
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
        // The first corner is the lower one and Y grows upwards, so a smaller Y is lower on the
        // screen and nearer the viewer.
        f.Host.Node("Room/Character").GetWorldRect(out var feet, out _);
        f.Host.Node("Room/Bed").GetWorldRect(out var bedBottom, out var bedTop);
        // in front of the bed: the feet are nearer the viewer than the bed's front edge
        Assert.True(feet.Y < bedBottom.Y, $"feet at {feet.Y}, the bed's front at {bedBottom.Y}");
        // and on the floor, below the line where the wall meets it
        f.Host.Node("Room/Door").GetWorldRect(out var doorBottom, out _);
        Assert.True(feet.Y < doorBottom.Y);
    }
}
