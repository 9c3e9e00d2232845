namespace Clipverse;

public static partial class Sprites
{
    // Dialogs
    public const string DialogBand = "dialog_band";        // 9-slice title band of a dialog card: rounded top, flat bottom (white, tinted)
    /// <summary>Round purpose badges of a dialog, 160: notice (bell), question, reward (gift), warning — by <see cref="DialogKind"/>.</summary>
    public static readonly string[] DialogIcons = { "dialog_icon_notice", "dialog_icon_question", "dialog_icon_reward", "dialog_icon_warning" };
}
