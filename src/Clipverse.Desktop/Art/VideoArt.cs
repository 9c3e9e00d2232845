using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>Which glyph and colour stand for each video theme, action and location (1-based like the game).</summary>
public static class VideoArt
{
    public enum Backdrop { Day, Street, Indoor, Studio, Gallery, Night, Beach, Dusk }

    // emotion, knowledge, comedy, horror, cute, crazy
    public static readonly (int Glyph, Rgba Colour)[] Themes =
    [
        (0xF004, Colours.Rgb(255, 110, 150)), (0xF02D, Colours.Sky), (0xF586, Colours.Gold),
        (0xF6E2, Colours.Rgb(120, 96, 200)), (0xF6BE, Colours.Rgb(255, 150, 190)), (0xF567, Colours.Orange),
    ];

    // visit, unboxing, board game, trivia, talk, cooking, live, cosplay, review, food, adventure, vlog,
    // outdoor game, sport, travel, pets, introduction, drama, DIY
    public static readonly (int Glyph, Rgba Colour)[] Actions =
    [
        (0xF130, Colours.Coral), (0xF49E, Colours.Rgb(226, 150, 80)), (0xF522, Colours.Grape), (0xF0EB, Colours.Gold),
        (0xF086, Colours.Sky), (0xF2E7, Colours.Rgb(150, 160, 190)), (0xF519, Colours.Rgb(255, 90, 110)), (0xF6FA, Colours.Rgb(200, 110, 240)),
        (0xF4AD, Colours.Rgb(90, 190, 255)), (0xF805, Colours.Orange), (0xF14E, Colours.Mint), (0xF030, Colours.Rgb(110, 130, 220)),
        (0xF1E3, Colours.Grass), (0xF434, Colours.Rgb(255, 130, 50)), (0xF5C1, Colours.Rgb(240, 100, 100)), (0xF1B0, Colours.Pink),
        (0xF0A1, Colours.Rgb(255, 176, 40)), (0xF630, Colours.Rgb(160, 100, 230)), (0xF7D9, Colours.Rgb(100, 150, 200)),
    ];

    // home, campus, restaurant, gym, park, car, night club, arcade, bar, studio, shopping street,
    // gallery, amusement park, exhibition hall, hotel, desert island, mountains, abroad, seaside
    public const int FerrisWheel = -1, PalmIsland = -2;

    public static readonly (int Glyph, Rgba Colour, Backdrop Backdrop)[] Locations =
    [
        (0xF015, Colours.Coral, Backdrop.Day), (0xF549, Colours.Orange, Backdrop.Day), (0xE4C6, Colours.Rgb(255, 120, 90), Backdrop.Indoor),
        (0xF44B, Colours.Rgb(110, 130, 220), Backdrop.Indoor), (0xF1BB, Colours.Grass, Backdrop.Day), (0xF5E4, Colours.Sky, Backdrop.Street),
        (0xF51F, Colours.Rgb(200, 110, 255), Backdrop.Night), (0xF11B, Colours.Rgb(255, 100, 170), Backdrop.Night), (0xF561, Colours.Gold, Backdrop.Night),
        (0xF03D, Colours.Coral, Backdrop.Studio), (0xF54E, Colours.Rgb(255, 130, 110), Backdrop.Street), (0xF53F, Colours.Gold, Backdrop.Gallery),
        (FerrisWheel, Colours.Pink, Backdrop.Day), (0xF19C, Colours.Rgb(120, 170, 240), Backdrop.Day), (0xF594, Colours.Grape, Backdrop.Dusk),
        (PalmIsland, Colours.Grass, Backdrop.Beach), (0xF6FC, Colours.Rgb(110, 170, 130), Backdrop.Day), (0xF57E, Colours.Sky, Backdrop.Dusk),
        (0xF5CA, Colours.Coral, Backdrop.Beach),
    ];

    /// <summary>Round badge glyph for a location drawn by hand in pictures.</summary>
    public static int BadgeGlyph(int glyph) => glyph switch
    {
        FerrisWheel => 0xF145,  // ticket
        PalmIsland => 0xF5CA,   // beach umbrella
        _ => glyph,
    };
}
