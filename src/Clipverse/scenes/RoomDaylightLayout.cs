using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The room's time of day, laid over the home's own picture: the wall clock, the sky's colour on the
/// window, the beam of light on the floor, a tint over the whole room and the lamp's glow in the
/// evening. It follows the round by itself, so the night's end shows the next hour.
/// </summary>
internal static class RoomDaylightLayout
{
    // where the first home's window glass and sill are, and the wall clock above the door
    private static readonly Vec2 Glass = new(20, 395), GlassSize = new(284, 314);
    private static readonly Vec2 Sill = new(20, 232);
    private static readonly Vec2 ClockAt = new(365, 436);
    private static readonly Vec2 LampShade = new(-460, 60);

    public static void Build(Node room, ImageNode wall, TimeController time)
    {
        // under the furniture: the light on the wall and floor, and the clock on the wall
        var light = Ui.Group(room, "Daylight", 0, 0, 1080, 1920);
        light.SetSiblingIndex(wall.SiblingIndex + 1);
        var sky = Ui.Image(light, "Window", Sprites.RoomWindowWash, Glass.X, Glass.Y, GlassSize.X, GlassSize.Y);
        var beam = Ui.Image(light, "Beam", Sprites.RoomLightBeam, Sill.X, Sill.Y, 420, 640);
        beam.Pivot = new Vec2(0.5f, 1);
        var clock = Ui.Group(light, "Clock", ClockAt.X, ClockAt.Y, 104, 104);
        Ui.Image(clock, "Face", Sprites.RoomClockFace, 0, 0, 104, 104);
        var hourHand = Ui.Image(clock, "Hour", Sprites.RoomClockHour, 0, 0, 104, 104);
        var minuteHand = Ui.Image(clock, "Minute", Sprites.RoomClockMinute, 0, 0, 104, 104);

        // over everything in the room: the evening's dimmer air and the lamp switched on
        var lamp = Ui.Image(room, "LampGlow", Sprites.Glow, LampShade.X, LampShade.Y, 300, 300, Palette.Gold);
        var tint = Ui.Image(room, "Tint", Sprites.White, 0, 20, 1080, 1440);

        int shown = int.MinValue;
        light.Add(new Watcher("Follow", () =>
        {
            int day = time.GetDay();
            if (day == shown) return;
            shown = day;
            // the window light, clock and lamp were drawn for the old first room; the painted homes
            // carry their own window and clock, so only the room's light changes with the round
            bool firstHome = false;
            beam.Active = clock.Active = firstHome;
            float hour = RoomDaylight.Hour(day);
            var look = RoomDaylight.LookOf(RoomDaylight.PhaseAt(hour));
            sky.Active = firstHome && look.Sky != null;
            sky.Sprite = look.Sky ?? "";
            sky.Color = look.SkyTint;
            beam.Color = look.Beam;
            beam.Rotation = look.BeamTilt;
            beam.Height = 640 * look.BeamLength;
            tint.Color = look.Room;
            lamp.Color = Palette.Gold.WithAlpha(0.55f * look.Lamp);
            lamp.Active = look.Lamp > 0;
            var (h, m) = RoomDaylight.HandAngles(hour);
            // node rotation turns counter-clockwise; a clock's hands go the other way
            hourHand.Rotation = -h;
            minuteHand.Rotation = -m;
        }));
    }
}
