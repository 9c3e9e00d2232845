namespace Clipverse;

public static partial class Sprites
{
    // The office: its glass doors, the two kinds offered on the choice, the studio and the agency
    public const string OfficeGlassLeft = "office_glass_left";    // 540×1920 frosted glass door, left half of the channel logo
    public const string OfficeGlassRight = "office_glass_right";  // its right-hand twin
    public const string OfficeStudio = "office_studio";           // 360×280 choice picture: a loft studio with desks and a ring light
    public const string OfficeAgency = "office_agency";           // 360×280 choice picture: a glass tower with a star on top
    public const string StudioRoom = "studio_room";               // 1080×1920 studio background: brick wall, big windows, wooden floor
    public const string StudioDesk = "studio_desk";               // 300×170 desk with a monitor, front view (the employee sits behind it)
    public const string StudioSeatEmpty = "studio_seat_empty";    // 300×300 empty office chair, soft and pale
    public const string AgencyRoom = "agency_room";               // 1080×1920 agency background: a high window over the city at dusk
    public const string AgencySeal = "agency_seal";               // 200 round red seal with a star
    public const string RankBadge = "rank_badge";                 // 128 shield, white (tinted by rank) for the rank letter
    public const string IconHelp = "icon_help";                   // HUD question mark in a disc
    public const string IconProfile = "icon_profile";             // HUD id card
    public const string StoryBurst = "story_burst";               // 256 comic burst with an exclamation mark (the story eyecatch)
}
