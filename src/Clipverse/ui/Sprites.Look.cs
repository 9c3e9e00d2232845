namespace Clipverse;

public static partial class Sprites
{
    // Dialogs
    public const string DialogBand = "dialog_band";        // 9-slice title band of a dialog card: rounded top, flat bottom (white, tinted)
    /// <summary>Round purpose badges of a dialog, 160: notice (bell), question, reward (gift), warning — by <see cref="DialogKind"/>.</summary>
    public static readonly string[] DialogIcons = { "dialog_icon_notice", "dialog_icon_question", "dialog_icon_reward", "dialog_icon_warning" };

    // Video pictures
    public const string VideoBlank = "video_blank";        // 320×200 backdrop of a plan with no location yet: a studio wall with a dashed frame
    /// <summary>The theme's mood around a video picture's edges, 320×200 transparent, by theme (hearts, books, laughter, ghosts, paws, sparks).</summary>
    public static readonly string[] ThemeMoods = Numbered("theme_mood_", 1, 6);

    // Marks
    public const string IconChevron = "icon_chevron";      // 64 white chevron pointing right (a row that opens a list), tinted
    public const string SwitchTrack = "switch_track";      // 9-slice 160×84 track of an on/off switch (white, tinted green when on)
    public const string SwitchKnob = "switch_knob";        // 84 round knob of an on/off switch

    // The room's time of day (laid over the home's own picture)
    public const string RoomClockFace = "room_clock_face";    // 120 wall clock: coral rim, white face with 12, 3, 6 and 9
    public const string RoomClockHour = "room_clock_hour";    // 120 hour hand pointing to 12 from the face's centre (turned by the node)
    public const string RoomClockMinute = "room_clock_minute"; // 120 minute hand, the same way
    public const string RoomWindowWash = "room_window_wash";  // 64×128 white, fading downwards: the sky's colour laid on the window glass
    public const string RoomWindowDawn = "room_window_dawn";  // 284×314 the first home's window glass at dawn (sky, town, bars; sides faded for the curtains)
    public const string RoomWindowDusk = "room_window_dusk";  // 284×314 the same at dusk, the town's windows lit
    public const string RoomLightBeam = "room_light_beam";    // 128×256 soft beam of light from a window sill to the floor (white, tinted)
}
