using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The room's time of day, laid over the home's own picture: the wall clock, the sky's colour on the
/// window, the beam of light on the floor, a tint over the whole room and the lamp's glow in the
/// evening. It follows the round by itself, so the night's end shows the next hour, and the home,
/// so each home gets its light at its own window and its clock on its own bit of wall.
/// </summary>
internal static class RoomDaylightLayout
{
    private const float ClockSize = 104, BeamHeight = 640;
    // the beam is wider than the glass it leaves: it spreads as it falls
    private const float BeamSpread = 420 / 284f;

    public static void Build(Node room, ImageNode wall, TimeController time)
    {
        // under the furniture: the light on the wall and floor, and the clock on the wall
        var light = Ui.Group(room, "Daylight", 0, 0, 1080, 1920);
        light.SetSiblingIndex(wall.SiblingIndex + 1);
        var sky = Ui.Image(light, "Window", Sprites.RoomWindowWash, 0, 0, 1, 1);
        var beam = Ui.Image(light, "Beam", Sprites.RoomLightBeam, 0, 0, 420, BeamHeight);
        beam.Pivot = new Vec2(0.5f, 1);
        var clock = Ui.Group(light, "Clock", 0, 0, ClockSize, ClockSize);
        Ui.Image(clock, "Face", Sprites.RoomClockFace, 0, 0, ClockSize, ClockSize);
        var hourHand = Ui.Image(clock, "Hour", Sprites.RoomClockHour, 0, 0, ClockSize, ClockSize);
        var minuteHand = Ui.Image(clock, "Minute", Sprites.RoomClockMinute, 0, 0, ClockSize, ClockSize);

        // over everything in the room: the evening's dimmer air and the lamp switched on
        var lamp = Ui.Image(room, "LampGlow", Sprites.Glow, 0, 0, 300, 300, Palette.Gold);
        var tint = Ui.Image(room, "Tint", Sprites.White, 0, 20, 1080, 1440);

        int shownDay = int.MinValue;
        string? shownHome = null;
        HomeLight.Spot spot = default;
        light.Add(new Watcher("Follow", () =>
        {
            int day = time.GetDay();
            // the home's picture changes with a move (the shop, a new run): the same strings, so a reference test is enough
            if (day == shownDay && ReferenceEquals(wall.Sprite, shownHome)) return;
            shownDay = day;
            if (!ReferenceEquals(wall.Sprite, shownHome))
            {
                shownHome = wall.Sprite;
                spot = HomeLight.Of(shownHome);
                Place(wall, spot, sky, beam, clock, lamp);
            }
            float hour = RoomDaylight.Hour(day);
            var look = RoomDaylight.LookOf(RoomDaylight.PhaseAt(hour));
            if (spot.PaintedSky)
            {
                sky.Active = look.Sky != null;
                sky.Sprite = look.Sky ?? "";
                sky.Color = look.SkyTint;
            }
            else
            {
                sky.Active = spot.Kind != HomeLight.Glass.None && look.Wash.A > 0;
                sky.Sprite = spot.Kind == HomeLight.Glass.Round ? Sprites.Circle : Sprites.RoomWindowWash;
                sky.Color = look.Wash;
            }
            beam.Active = spot.Kind != HomeLight.Glass.None;
            beam.Color = look.Beam;
            beam.Rotation = look.BeamTilt;
            beam.Height = BeamHeight * look.BeamLength;
            tint.Color = look.Room;
            lamp.Color = Palette.Gold.WithAlpha(0.55f * look.Lamp);
            lamp.Active = spot.Lamp != null && look.Lamp > 0;
            var (h, m) = RoomDaylight.HandAngles(hour);
            // node rotation turns counter-clockwise; a clock's hands go the other way
            hourHand.Rotation = -h;
            minuteHand.Rotation = -m;
        }));
    }

    // a place in the home's picture (from its top-left corner, y down) as a position in the room (from its centre, y up)
    private static Vec2 InRoom(ImageNode wall, float x, float y) =>
        new(wall.Position.X - wall.Width / 2 + x, wall.Position.Y + wall.Height / 2 - y);

    private static void Place(ImageNode wall, HomeLight.Spot spot, ImageNode sky, ImageNode beam, Node clock, ImageNode lamp)
    {
        var (x, y, w, h) = spot.Sky;
        sky.Position = InRoom(wall, x + w / 2, y + h / 2);
        sky.Width = w;
        sky.Height = h;
        var sill = spot.Sill;
        beam.Position = InRoom(wall, sill.X, sill.Y);
        beam.Width = w * BeamSpread;
        clock.Position = InRoom(wall, spot.Clock.X, spot.Clock.Y);
        if (spot.Lamp is { } shade) lamp.Position = InRoom(wall, shade.X, shade.Y);
    }
}
