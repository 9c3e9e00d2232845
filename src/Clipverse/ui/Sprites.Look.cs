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
}
