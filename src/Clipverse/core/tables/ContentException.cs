namespace Clipverse;

/// <summary>
/// An authored file the game cannot run with: missing, malformed, or short of an entry that some
/// level, day or count of the game will read. The message names the file and, when it is one field's
/// fault, that field.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string reason, string? field = null, Exception? inner = null)
        : this(file, $"{file}: {reason}", inner, field) { }

    private ContentException(string file, string message, Exception? inner, string? field)
        // the message goes into one error line, whatever bytes the file held
        : base(Engine.LogText.OneLine(message), inner)
    {
        File = file;
        Field = field;
    }

    /// <summary>A whole file the game cannot start with, said as "file is state" ("….otf is a cut-off font file").</summary>
    public static ContentException Unusable(string file, string state, Exception? inner = null) =>
        new(file, $"{file} is {state}", inner, null);

    /// <summary>The file as the content folder names it, e.g. "content/tables/ShopDataSetting.json".</summary>
    public string File { get; }

    /// <summary>The offending field, or null when the whole file is at fault.</summary>
    public string? Field { get; }
}
