namespace Clipverse.Engine.Audio;

/// <summary>Every sound the game plays, by group. The desktop audio kit must provide each one.</summary>
public static class SoundNames
{
    public const string General = "General";
    public const string Open = "Open";
    public const string Ui = "Ui";

    /// <summary>(group, name) of every effect.</summary>
    public static readonly (string Group, string Name)[] All =
    {
        (General, "Score"),            // subscriptions gained: bright rising chime
        (General, "ScoreMusic"),       // video result fanfare (a few seconds)
        (General, "cutVideoMove"),     // editing puzzle: two clips swap (whoosh)
        (General, "cleanCutPoint"),    // editing puzzle: a run of clips is cut (snip)
        (General, "cutVideoAddPoint"), // editing puzzle: score counts up (blips)
        (General, "HouseBuilding"),    // home upgrade: hammering
        (General, "ShopBought"),       // purchase: cash register
        (General, "OutDoor"),          // leaving on an outing: car engine / footsteps jingle
        (General, "slide"),            // lobby page change: soft swish
        (General, "DrawCardMusic"),    // talent card draw: suspense roll then reveal
        (General, "Frog"),             // conference host starts talking: comic croak
        (General, "OhYa"),             // conference name reveal: cheer
        (Open, "Openning"),            // maker's logo splash jingle
        (Ui, "Click"),                 // any button press
        (Ui, "PopUp"),                 // a dialog or panel opens
        (Ui, "Close"),                 // a dialog or panel closes
        (Ui, "Coin"),                  // money counter rises
        (Ui, "Star"),                  // action points refill sparkle
        (Ui, "Target"),                // subscription target reached celebration
        (Ui, "Error"),                 // refusal notice (not enough points or money)
        (Ui, "Type"),                  // typewriter tick
    };

    /// <summary>Background music loops.</summary>
    public static readonly string[] Music = { "MainBgm", "LobbyBgm" };
}
