using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// The time of day the room shows: a run of 25 rounds goes from morning (8 o'clock) to evening
/// (7 o'clock), so the light through the window says how far the run has come.
/// </summary>
public static class RoomDaylight
{
    public enum Phase { Morning, Noon, Afternoon, Evening }

    public const float FirstHour = 8, LastHour = 19;

    /// <summary>The hour on the clock in a round, from the rounds already played (0 in the first round).</summary>
    public static float Hour(int roundsPlayed) =>
        FirstHour + (LastHour - FirstHour) * Math.Clamp(roundsPlayed, 0, TimeController.RoundsPerRun - 1) / (TimeController.RoundsPerRun - 1f);

    public static Phase PhaseAt(float hour) => hour switch
    {
        < 10.75f => Phase.Morning,
        < 14f => Phase.Noon,
        < 16.75f => Phase.Afternoon,
        _ => Phase.Evening,
    };

    /// <summary>
    /// How a phase lights the room: the picture laid on the first home's window glass (none at noon)
    /// and its tint, the wash of sky colour on any other home's window, the beam it throws, the
    /// room's tint and the lamp.
    /// </summary>
    public readonly record struct Look(string? Sky, Rgba SkyTint, Rgba Wash, Rgba Beam, float BeamTilt, float BeamLength, Rgba Room, float Lamp);

    public static Look LookOf(Phase phase) => phase switch
    {
        // low sun from the east: a dawn sky, a beam slanting into the room
        Phase.Morning => new(Sprites.RoomWindowDawn, Rgba.FromBytes(255, 255, 255, 230), Rgba.FromBytes(255, 200, 170, 90),
            Rgba.FromBytes(255, 236, 190, 140), 24, 1.0f, Rgba.FromBytes(255, 214, 160, 12), 0),
        // high sun: the sky as painted, a short bright pool under the window
        Phase.Noon => new(null, Rgba.White, Rgba.Clear, Rgba.FromBytes(255, 250, 230, 120), 4, 0.72f, Rgba.FromBytes(255, 255, 255, 0), 0),
        Phase.Afternoon => new(Sprites.RoomWindowWash, Rgba.FromBytes(255, 196, 110, 80), Rgba.FromBytes(255, 196, 110, 80),
            Rgba.FromBytes(255, 216, 140, 140), -18, 0.95f, Rgba.FromBytes(255, 190, 110, 16), 0),
        // sunset: a dusk sky with the town lit, a long warm beam, the room warmer and the lamp on
        _ => new(Sprites.RoomWindowDusk, Rgba.White, Rgba.FromBytes(240, 120, 120, 130),
            Rgba.FromBytes(255, 160, 100, 150), -34, 1.25f, Rgba.FromBytes(255, 140, 90, 34), 0.9f),
    };

    /// <summary>Degrees the hour and minute hands turn clockwise from twelve.</summary>
    public static (float Hour, float Minute) HandAngles(float hour)
    {
        float minutes = (hour - MathF.Floor(hour)) * 60;
        return (hour % 12 / 12 * 360, minutes / 60 * 360);
    }
}
