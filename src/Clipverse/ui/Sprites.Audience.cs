namespace Clipverse;

public static partial class Sprites
{
    // The community board, the news and the sponsors
    public const string CommunityBanner = "community_banner"; // 1080×420 sky header of the board with floating speech bubbles
    public const string IconHeartOn = "icon_heart_on";       // 112 a comment the creator liked: full pink heart
    public const string IconHeartOff = "icon_heart_off";     // 112 not liked yet: white heart with a grey rim
    public const string IconComment = "icon_comment";        // 112 small speech bubble with dots (comment count)
    public const string IconFans = "icon_fans";              // 112 two little people (community fans)
    public const string NewsMasthead = "news_masthead";      // 960×240 newspaper masthead: rolled paper, bullhorn, columns
    public const string NewsPaper = "news_paper";            // 9-slice newsprint card with ruled lines and a folded corner
    public const string NewsStamp = "news_stamp";            // 200 round red "hot" stamp (fire in a ring) for the flash
    public const string SponsorContract = "sponsor_contract"; // 300×360 contract sheet with a signature line and a red seal
    public const string SideTab = "side_tab";                // 9-slice tab sticking out of the right screen edge (white, tinted)
    public const string DayBadge = "day_badge";              // 9-slice small red pill for the news button's days
}
