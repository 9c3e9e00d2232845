using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// Where each home's picture has its window and where its wall clock hangs, so the time of day is
/// laid on the right spot of every home. Places are in the home picture's own layout: 1080×1440,
/// measured from its top-left corner, as the painters lay the homes out.
/// </summary>
public static class HomeLight
{
    public enum Glass { None, Pane, Round }

    /// <param name="Kind">what the window is: none to the outside (a night view, a painted stage, no window), square panes or a round one</param>
    /// <param name="Sky">the glass that shows (between the curtains), left, top, width, height</param>
    /// <param name="PaintedSky">the window is the first home's, which has its own dawn and dusk pictures</param>
    /// <param name="Clock">the wall clock's centre: a free spot of wall clear of the target card and the door</param>
    /// <param name="Lamp">the shade of the floor lamp that is switched on in the evening, when the home has one</param>
    public readonly record struct Spot(Glass Kind, (float X, float Y, float W, float H) Sky, bool PaintedSky, Vec2 Clock, Vec2? Lamp = null)
    {
        /// <summary>Where the light leaves the window: the middle of the glass's lower edge.</summary>
        public Vec2 Sill => new(Sky.X + Sky.W / 2, Sky.Y + Sky.H);
    }

    // above the door, below the target card: most homes keep that bit of wall free for the clock
    private static readonly Vec2 OverTheDoor = new(905, 300);

    // the floor lamp of the two smaller common homes
    private static readonly Vec2 FloorLamp = new(80, 680);

    private static readonly Spot FirstHome = new(Glass.Pane, (418, 188, 284, 314), true, OverTheDoor, FloorLamp);
    private static readonly Spot[] Common =
    {
        FirstHome,
        new(Glass.Pane, (430, 206, 260, 348), false, OverTheDoor, FloorLamp),
        new(Glass.Pane, (380, 176, 340, 388), false, OverTheDoor),
        new(Glass.Pane, (346, 136, 408, 588), false, OverTheDoor),
    };

    // the characters' own homes, in character key order (male ids 1–4, female ids 1–5)
    private static readonly Spot[] Signature =
    {
        new(Glass.None, default, false, OverTheDoor),              // the streamer's penthouse looks out on the night
        new(Glass.Pane, (476, 166, 268, 328), false, OverTheDoor),
        new(Glass.None, default, false, new(300, 300)),            // the haunted room's window holds a full moon
        new(Glass.None, default, false, new(776, 292)),
        new(Glass.None, default, false, new(200, 236)),            // the idol's heart window is the stage's backdrop
        new(Glass.None, default, false, new(175, 370)),
        new(Glass.Pane, (446, 166, 268, 348), false, new(210, 515)),
        new(Glass.None, default, false, new(765, 286)),
        new(Glass.Round, (380, 190, 340, 340), false, OverTheDoor),
    };

    private static readonly Dictionary<string, Spot> BySprite = Build();

    private static Dictionary<string, Spot> Build()
    {
        var map = new Dictionary<string, Spot>();
        for (int level = 0; level < Common.Length; level++)
        {
            map[Sprites.HomeRoomsMale[level]] = Common[level];
            map[Sprites.HomeRoomsFemale[level]] = Common[level];
        }
        for (int i = 0; i < Signature.Length; i++) map[Sprites.HomeRoomsSpecial[i]] = Signature[i];
        return map;
    }

    public static bool Knows(string roomSprite) => BySprite.ContainsKey(roomSprite);

    /// <summary>The home's spots; a picture not in the table gets the first home's.</summary>
    public static Spot Of(string roomSprite) => BySprite.TryGetValue(roomSprite, out var spot) ? spot : FirstHome;
}
