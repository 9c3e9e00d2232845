namespace Clipverse;

// Homes, the shop street and the outings.
public static partial class Sprites
{
    // The creator's home. Common homes of levels 1–4 per sex, and one top-level home per character
    // (character keys order: male ids 1–4, female ids 1–5). Each home is a room shell with its wall
    // decoration (1080×1440, drawn behind everything), plus the tappable pieces drawn over it.
    public static readonly string[] HomeRoomsMale = Numbered("home_room_1_", 1, 4);
    public static readonly string[] HomeRoomsFemale = Numbered("home_room_2_", 1, 4);
    public static readonly string[] HomeRoomsSpecial = Make("home_room_special");
    public static readonly string[] HomeBedsMale = Numbered("home_bed_1_", 1, 4);          // 480×300
    public static readonly string[] HomeBedsFemale = Numbered("home_bed_2_", 1, 4);
    public static readonly string[] HomeBedsSpecial = Make("home_bed_special");
    public static readonly string[] HomeDoors = Numbered("home_door_", 1, 4);               // 220×460 closed
    public static readonly string[] HomeDoorsOpen = Numbered("home_door_open_", 1, 4);      // 220×460 open (pressed)
    public static readonly string[] HomeDoorsSpecial = Make("home_door_special");
    public static readonly string[] HomeDoorsSpecialOpen = Make("home_door_special_open");
    public static readonly string[] HomeComputers = Numbered("home_computer_", 1, 5);       // 420×360 desk, better with each level

    /// <summary>Editing software by level 1–5 (box art, 360×360).</summary>
    public static readonly string[] CutVideoSoftware = Numbered("software_", 1, 5);
    /// <summary>The three cars of the car dealer (side view, 480×260).</summary>
    public static readonly string[] Cars = Numbered("car_", 1, 3);
    /// <summary>Storefronts of the shop street's tabs: furniture, cars, books, editing (240×300).</summary>
    public static readonly string[] Storefronts = Numbered("storefront_", 0, 3);
    public const string HeaderBar = "header_bar";            // 9-slice top bar of a full screen, white (tinted), like the HUD's
    public const string ShopStreet = "shop_street";          // 1080×520 street behind the storefronts
    public const string IconAdvert = "icon_advert";          // 112 play button on a little screen (free for an advert)
    public const string IconHammer = "icon_hammer";          // 112 hammer (home upgrade)
    public const string DustCloud = "dust_cloud";            // 256 puffy white cloud, tinted
    public const string IconBook = "icon_book";              // 112 stack of books (study)

    // Outings
    /// <summary>The three destinations (scene cards, 480×300).</summary>
    public static readonly string[] Destinations = Numbered("destination_", 1, 3);
    /// <summary>Travel backdrops per destination: sky (shrunk gradient), far skyline strip and roadside strip (both tile sideways).</summary>
    public static readonly string[] TravelSkies = Numbered("travel_sky_", 1, 3);
    public static readonly string[] TravelFar = Numbered("travel_far_", 1, 3);            // 1080×420
    public static readonly string[] TravelNear = Numbered("travel_near_", 1, 3);          // 1080×300
    public static readonly string[] TravelGrounds = Numbered("travel_ground_", 1, 3);      // 1080×560 below the road, tiles sideways
    public const string TravelRoad = "travel_road";          // 1080×260 road with lane marks, tiles sideways
    public const string OutdoorMap = "outdoor_map";          // 1080×1920 the town seen from above (shrunk)
    public const string SpeechBubble = "speech_bubble";      // 9-slice rounded bubble with a tail at the bottom left
}
