namespace Clipverse;

/// <summary>
/// Names of every sprite the game puts on screen. The desktop art kit paints each of these into its
/// atlas at start-up; a test checks that none is missing. Sizes in comments are the design-space
/// size (1080 × 1920 screen) the sprite is usually drawn at; sprites marked "9-slice" stretch.
/// </summary>
public static partial class Sprites
{
    // Basic shapes
    public const string White = "white";                 // 4×4 opaque white, tinted freely
    public const string Circle = "circle";               // 128 white disc (anti-aliased), tinted
    public const string Ring = "ring";                   // 128 white ring, tinted
    public const string Glow = "glow";                   // 128 soft radial glow, white, tinted
    public const string Shadow = "shadow";               // 9-slice soft drop shadow, black with alpha
    public const string BarBackdrop = "bar_backdrop";    // 256×512 soft out-of-focus blobs, white, behind the window's side bars
    public const string Sparkle = "sparkle";             // 64 four-point star, white
    public const string Confetti = "confetti";           // 24×12 small rounded bar, white

    // Panels (all 9-slice, rounded corners, soft shadow baked in where named)
    public const string Panel = "panel";                 // white card, radius ~36, soft shadow
    public const string PanelFlat = "panel_flat";        // white card, radius ~28, no shadow
    public const string PanelHeader = "panel_header";    // coloured ribbon header for dialogs (tinted)
    public const string Pill = "pill";                   // fully rounded capsule, white (tinted), for counters
    public const string BarTop = "bar_top";              // top HUD bar background, 1080×260, soft gradient
    public const string BarBottom = "bar_bottom";        // bottom HUD bar background, 1080×300
    public const string Mask = "mask";                   // full-screen dim, black 60 % (tinted alpha)
    public const string FillBar = "fill_bar";            // 9-slice rounded bar used as slider/progress fill
    public const string FillBarBack = "fill_bar_back";   // its darker track

    // Buttons (9-slice, with a darker bottom edge; "_pressed" variants shifted down / darker)
    public const string ButtonYellow = "button_yellow";
    public const string ButtonYellowPressed = "button_yellow_pressed";
    public const string ButtonGreen = "button_green";
    public const string ButtonGreenPressed = "button_green_pressed";
    public const string ButtonBlue = "button_blue";
    public const string ButtonBluePressed = "button_blue_pressed";
    public const string ButtonRed = "button_red";
    public const string ButtonRedPressed = "button_red_pressed";
    public const string ButtonGray = "button_gray";
    public const string ButtonGrayPressed = "button_gray_pressed";
    public const string ButtonRound = "button_round";    // 160 circular white button with rim (tinted)
    public const string ButtonRoundPressed = "button_round_pressed";

    // HUD icons (about 96×96, full colour)
    public const string IconMoney = "icon_money";           // gold coin stack
    public const string IconSubscription = "icon_subscription"; // red heart / follower badge
    public const string IconViews = "icon_views";           // blue eye
    public const string IconAction = "icon_action";         // yellow lightning bolt in a circle
    public const string IconActionEmpty = "icon_action_empty"; // grey socket of an action point
    public const string IconDiamond = "icon_diamond";
    public const string IconCharacterTicket = "icon_character_ticket";
    public const string IconTalentTicket = "icon_talent_ticket";
    public const string IconSettings = "icon_settings";     // gear
    public const string IconClose = "icon_close";           // ✕ in a circle
    public const string IconLock = "icon_lock";
    public const string IconStar = "icon_star";
    public const string IconTarget = "icon_target";         // flag / bullseye
    public const string IconCalendar = "icon_calendar";     // rounds left
    public const string IconTrophy = "icon_trophy";
    public const string IconBack = "icon_back";
    public const string IconCheck = "icon_check";
    public const string IconMusicOn = "icon_music_on";       // music note (settings)
    public const string IconMusicOff = "icon_music_off";     // music note struck through
    public const string IconSoundOn = "icon_sound_on";       // speaker with waves
    public const string IconSoundOff = "icon_sound_off";     // speaker muted

    // Room buttons (about 150×150 icons on the bottom bar)
    public const string IconComputer = "icon_computer";
    public const string IconVideos = "icon_videos";         // film / play list
    public const string IconCommunity = "icon_community";   // speech bubbles
    public const string IconOffice = "icon_office";         // building
    public const string IconShop = "icon_shop";             // shopping bag
    public const string IconDoor = "icon_door";             // door / outing
    public const string IconBed = "icon_bed";               // bed / moon
    public const string IconNews = "icon_news";             // newspaper
    public const string IconSponsor = "icon_sponsor";       // handshake

    // The room itself (homes by level and character) is listed with the shop's pictures.
    public const string NightSky = "night_sky";             // 1080×1920 night overlay with moon & stars

    // Start-of-run view and target pop-up
    public const string Ribbon = "ribbon";                  // 9-slice celebration ribbon banner (tinted)
    public const string Rays = "rays";                      // 512 sunburst rays, white, for celebrations
    public const string Medal = "medal";                    // 256 gold medal (achievement picture base)
    public const string AchievementBadge0 = "achievement_0"; // 100k badge
    public const string AchievementBadge1 = "achievement_1"; // 1M badge
    public const string AchievementBadge2 = "achievement_2"; // 5M badge
    public const string AchievementBadge3 = "achievement_3"; // 10M badge

    // Video vocabulary (index = 1-based theme, action or location number)
    public static readonly string[] ThemeIcons = Numbered("theme_icon_", 1, 6);        // 96 round badge per theme
    public static readonly string[] Themes = Numbered("theme_", 1, 6);                 // 320×200 theme picture card
    public static readonly string[] ActionIcons = Numbered("action_icon_", 1, 19);     // 96 round badge per action
    public static readonly string[] Actions = Numbered("action_", 1, 19);              // 240×240 action prop picture, transparent
    public static readonly string[] LocationIcons = Numbered("location_icon_", 1, 19); // 96 round badge per location
    public static readonly string[] Locations = Numbered("location_", 1, 19);          // 480×300 location scene with background
    public static readonly string[] LocationsNoBg = Numbered("location_nobg_", 1, 19); // 300×300 location landmark, transparent
    public static readonly string[] SponsorPictures = Numbered("sponsor_", 0, 2);      // 300×300 sponsor kinds (0-based)
    public const string TrendUp = "trend_up";              // 64 green up arrow
    public const string TrendDown = "trend_down";          // 64 red down arrow
    public const string OutdoorRandom = "outdoor_random";  // 300×300 dice / question-mark destination
    public const string BannerNormal = "banner_normal";    // 9-slice title banner of a video row (blue)
    public const string BannerHot = "banner_hot";          // 9-slice flaming title banner of a hit video (orange-red)
    public const string StampBan = "stamp_ban";            // 200×120 red "reported" stamp with 违规 look (no text)
    public const string RatingStars = "rating_stars";      // 300×60 five gold stars (fill amount shows the rating)
    public const string RatingStarsEmpty = "rating_stars_empty"; // the same five stars as grey outlines
    public const string IconLike = "icon_like";            // thumbs up
    public const string IconDislike = "icon_dislike";      // thumbs down
    public const string Tab = "tab";                       // 9-slice sort tab (rounded top corners)

    // Making a video
    public const string StagePlanOn = "stage_plan_on";     // 80 round stage marks: lit (colour) and unlit (grey)
    public const string StagePlanOff = "stage_plan_off";   //   plan = pencil on paper
    public const string StageShootOn = "stage_shoot_on";   //   shoot = camera
    public const string StageShootOff = "stage_shoot_off";
    public const string StageCutOn = "stage_cut_on";       //   edit = scissors over film
    public const string StageCutOff = "stage_cut_off";
    public const string StageUploadOn = "stage_upload_on"; //   upload = cloud with arrow
    public const string StageUploadOff = "stage_upload_off";
    public const string FlameRed = "flame_red";            // 60×80 risk flame, red-orange
    public const string FlameBlue = "flame_blue";          // 60×80 calm flame, blue
    public const string Monitor = "monitor";               // 9-slice computer monitor frame (dark bezel, light screen)
    public const string Desk = "desk";                     // 1080×1920 background behind the computer screen (desk top view)
    public const string SlotEmpty = "slot_empty";          // 9-slice dashed rounded card of an empty production slot
    public const string IconPlus = "icon_plus";
    public const string IconPencil = "icon_pencil";
    public const string IconCamera = "icon_camera";
    public const string IconScissors = "icon_scissors";
    public const string IconUpload = "icon_upload";
    public const string IconTrash = "icon_trash";
    public const string IconGuest = "icon_guest";          // person with a plus
    public const string Clapper = "clapper";
    /// <summary>Editing clips by kind: 0 normal (blue film, play symbol), 1 perfect (gold, star), 2 spicy (red, chili) — 120×160.</summary>
    public static readonly string[] Clips = Numbered("clip_", 0, 2);
    /// <summary>What flies away when a clip of that kind is cut (sparkle film piece in the kind's colour) — 100.</summary>
    public static readonly string[] ClipEffects = Numbered("clip_fx_", 0, 2);
    public const string ClipOutline = "clip_outline";      // 9-slice glowing selection frame around a clip (white, tinted)
    public const string ClipSlot = "clip_slot";            // 9-slice recessed slot on the editing timeline
    public const string Timeline = "timeline";             // 9-slice dark editing timeline strip with tick marks
    public const string IconSwap = "icon_swap";            // swap marker (two curved arrows)               // 200 film clapperboard (shoot screen decoration)

    // lobby progression
    public static readonly string[] TalentCards = Numbered("talent_card_", 1, 11);   // 300×420 card picture per talent, each its own motif
    public const string TalentCardBack = "talent_card_back";   // 300×420 back of a talent card (the draw, before the reveal)
    public static readonly string[] AwardBadges = Numbered("award_", 1, 8);          // 256 conference award trophies, in title order
    public const string AchievementCover = "achievement_cover"; // 256 frosted cover with a lock over a locked achievement
    public const string PackDiamonds = "pack_diamonds";         // 160 daily pack: gift box with gems
    public const string PackTalentTicket = "pack_talent_ticket"; // 160 daily pack: gift box with a talent ticket
    public const string PackCharacterTicket = "pack_character_ticket"; // 160 daily pack: gift box with a character ticket
    public const string IconQQ = "icon_qq";                     // 112 social platform badges: penguin
    public const string IconWeibo = "icon_weibo";               //   eye-and-wave badge
    public const string IconWeChat = "icon_wechat";             //   two chat bubbles
    public const string IconAccount = "icon_account";           // 160 white person glyph for a tinted round button (account panel)
    public const string IconRanking = "icon_ranking";           // 160 white podium-with-star glyph for a tinted round button (leaderboard)
    public const string IconQuestion = "icon_question";         // 112 question mark badge (rules)
    public const string IconCopy = "icon_copy";                 // 112 two sheets (copy)
    public const string IconPaste = "icon_paste";               // 112 clipboard (paste)

    // The guided first run
    public const string Tutor = "tutor";                   // 400×560 full portrait of the tutor, 芒果姐
    public const string TutorHead = "tutor_head";          // 160 round head of the tutor
    public const string TeachHand = "teach_hand";          // 150 pointing hand of the guide's markers (fingertip up)

    // Avatar parts for employees and fans (layered: body, head, face, hair; about 200×260 each layer,
    // all drawn on the same canvas so they line up when stacked at the same position)
    public static readonly string[] AvatarHeads = Numbered("avatar_head_", 1, 2);           // two skin tones
    public static readonly string[] AvatarFaces = Numbered("avatar_face_", 1, 8);           // eyes + mouth
    public static readonly string[] AvatarManHairs = Numbered("avatar_hair_1_", 1, 8);
    public static readonly string[] AvatarFemaleHairs = Numbered("avatar_hair_2_", 1, 8);
    public static readonly string[] AvatarManBodys = Numbered("avatar_body_1_", 1, 7);       // shirts
    public static readonly string[] AvatarFemaleBodys = Numbered("avatar_body_2_", 1, 7);
    public static readonly string[] FanHeads = Numbered("fan_head_", 0, 7);                 // round fan faces, 96

    private static string[] Numbered(string prefix, int first, int last)
    {
        var keys = new string[last - first + 1];
        for (int i = 0; i < keys.Length; i++) keys[i] = prefix + (first + i);
        return keys;
    }

    /// <summary>Character portrait (full body, about 500×700): "char_{sex}_{id}".</summary>
    public static string Character(int sex, int id) => CharacterKeys[Slot(sex, id)];
    /// <summary>Character head for lists and guests (about 160×160, round): "head_{sex}_{id}".</summary>
    public static string CharacterHead(int sex, int id) => HeadKeys[Slot(sex, id)];
    /// <summary>Character information picture (bust on a coloured card, about 420×520): "info_{sex}_{id}".</summary>
    public static string CharacterInformation(int sex, int id) => InfoKeys[Slot(sex, id)];

    /// <summary>Every character-based key, for the art kit and its test.</summary>
    public static readonly string[] CharacterKeys = Make("char");
    public static readonly string[] HeadKeys = Make("head");
    public static readonly string[] InfoKeys = Make("info");

    // 0..3 male ids 1..4, 4..8 female ids 1..5
    private static int Slot(int sex, int id) => sex == 1 ? Math.Clamp(id, 1, 4) - 1 : 4 + Math.Clamp(id, 1, 5) - 1;

    private static string[] Make(string prefix)
    {
        var keys = new string[9];
        for (int i = 0; i < 4; i++) keys[i] = $"{prefix}_1_{i + 1}";
        for (int i = 0; i < 5; i++) keys[4 + i] = $"{prefix}_2_{i + 1}";
        return keys;
    }
}
