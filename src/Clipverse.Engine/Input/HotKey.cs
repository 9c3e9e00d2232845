namespace Clipverse.Engine.Input;

/// <summary>
/// The keys that press buttons on a desktop, by what they do. The window maps its keys to these;
/// each press goes through the same hit-test as a tap.
/// </summary>
public enum HotKey
{
    /// <summary>Enter or Space: the top dialog's primary button.</summary>
    Confirm,
    /// <summary>Number keys 1–6: the buttons of a screen's bottom bar, left to right.</summary>
    Bar1, Bar2, Bar3, Bar4, Bar5, Bar6,
    /// <summary>S or B: the bed (sleep).</summary>
    Bed,
    /// <summary>Arrow keys: the previous or next page of a paged screen.</summary>
    PreviousPage, NextPage,
}
