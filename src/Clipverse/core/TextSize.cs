using Clipverse.Engine.Nodes;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// The text-size setting: normal or large. Large draws the body text of panels a quarter bigger,
/// each text only as far as its own box holds it, so no screen is pushed out of shape.
/// </summary>
public static class TextSize
{
    public const string PreferenceKey = "TextSize";
    public const int Normal = 0, Large = 1;
    public const float LargeScale = 1.25f;
    private static readonly string[] Captions = { "标准", "大字" };

    /// <summary>The stored size, or normal for anything that is not one of the two.</summary>
    public static int Read(Preferences prefs) => prefs.GetInt(PreferenceKey, Normal) == Large ? Large : Normal;

    public static void Apply(Preferences prefs) => TextNode.BodyScale = Read(prefs) == Large ? LargeScale : 1;

    /// <summary>Normal ↔ large: stored and applied at once.</summary>
    public static int Toggle(Preferences prefs)
    {
        int next = Read(prefs) == Large ? Normal : Large;
        prefs.SetInt(PreferenceKey, next);
        Apply(prefs);
        return next;
    }

    public static string Caption(int size) => Captions[size == Large ? Large : Normal];
}
