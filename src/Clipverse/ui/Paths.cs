/*
 * Holds slash-separated paths, from an outer node down to the one to press or fill in, and looks
 * nothing up itself. Fixed places are constants, while numbered rows are arrays built once, when
 * the class initialises, either inline or through Items. The strings must match the names given to
 * nodes where the screens are built; the compiler does not check this, so renaming or moving a
 * node means changing its path here too. Constants are copied into the assemblies that use them,
 * so those need rebuilding after a change.
 */
namespace Clipverse;

/// <summary>Node paths of the buttons a player presses, as they are found on screen: one catalog for the tests and the bot.</summary>
public static class Paths
{
    // the room and its bars
    public const string Computer = "Room/Computer";
    public const string Bed = "Room/Bed";
    public const string Sleep = "UnderUI/Sleep";
    public const string Office = "UnderUI/Office";
    public const string Settings = "UpperUI/Settings";

    // the computer
    public const string ComputerClose = "Computer/CloseButton";
    /// <summary>
    /// Node numbers start at 0 here, so index and name agree: Slots[0] ends in "Slot0" and
    /// Slots[3], the last, in "Slot3". ToArray runs the query once, so later reads index finished
    /// strings.
    /// </summary>
    public static readonly string[] Slots = Enumerable.Range(0, 4).Select(i => "Computer/Monitor/Videos/Slot" + i).ToArray();
    public const string Shoot = "Computer/Monitor/Information/ShootButton";
    public const string Cut = "Computer/Monitor/Information/CutButton";
    public const string Upload = "Computer/Monitor/Information/UploadButton";
    public const string InfoBack = "Computer/Monitor/Information/BackButton";

    // the plan
    public const string PlanBack = "WritePlan/BackButton";
    public const string ThemeButton = "WritePlan/ThemeButton";
    public const string ActionButton = "WritePlan/ActionButton";
    public const string LocationButton = "WritePlan/LocationButton";
    public const string TitleField = "WritePlan/TitleField";
    public const string PlanNext = "WritePlan/NextButton";
    public const string NoGuest = "WritePlan/FeatList/Card/NoGuest";
    /// <summary>
    /// Six entries, Item0 to Item5, the same count as Sprites.ThemeMoods has pictures. The number
    /// must follow the items the list really builds, or the last paths point at nothing.
    /// </summary>
    public static readonly string[] ThemeItems = Items("WritePlan/ThemeList", 6);
    public static readonly string[] ActionItems = Items("WritePlan/ActionList", 19);
    public static readonly string[] LocationItems = Items("WritePlan/LocationList", 19);

    // shooting and editing
    public const string ShootNext = "VideoShoot/NextButton";
    public const string ShootConfirm = "VideoShoot/ConfirmButton";
    public static readonly string[] CutSlots = Enumerable.Range(0, 7).Select(i => "CutVideo/Card/Slot" + i).ToArray();

    // prompts
    public const string RatingTap = "Prompts/VideoRating/Tap";
    public const string Invest = "Prompts/UploadOffer/Card/InvestButton";
    public const string UploadDirect = "Prompts/UploadOffer/Card/UploadButton";
    public const string ResultOk = "Result/Panel/OkButton";
    public const string ResultTap = "Result/Tap";
    public const string ConfirmOk = "Prompts/Confirm/Card/Normal/OkButton";
    public const string ConfirmCancel = "Prompts/Confirm/Card/Normal/CancelButton";
    /// <summary>
    /// Sits in a different branch of the confirm card from ConfirmOk and ConfirmCancel: those are
    /// under Normal, this one under NoneActionPoint, so the paths are not interchangeable.
    /// </summary>
    public const string NoPointsSleep = "Prompts/Confirm/Card/NoneActionPoint/Sleep";
    public const string StartRun = "Prompts/StartView/Card/StartButton";
    public const string TargetOk = "Prompts/FinishTarget/Card/OkButton";
    public const string InvitationOk = "Prompts/Invitation/Card/OkButton";
    public const string EndResultOk = "Prompts/EndResult/Panel/OkButton";
    public const string SettingsClose = "Prompts/Settings/Panel/Card/CloseButton";
    public const string ReturnToLobby = "Prompts/Settings/Panel/Card/ReturnButton";
    public const string LibraryClose = "VideoLibrary/CloseButton";
    public const string LibraryBack = "VideoLibrary/Detail/BackButton";

    // the community, the news and the sponsors
    public const string Community = "UnderUI/Community";
    public const string CommunityClose = "Community/Header/CloseButton";
    public const string WritePost = "Community/WriteButton";
    public const string CommentsBack = "Community/Comments/BackButton";
    public const string NewsButton = "SpecialEvents/NewsButton";
    public const string NewsOk = "Prompts/News/Card/OkButton";
    public const string IndustryButton = "SpecialEvents/IndustryButton";
    public const string OfferQuote = "Prompts/Industry/Card/QuoteButton";
    public const string QuoteRaise = "Prompts/QuotePrice/Card/RaiseButton";
    public const string QuoteAccept = "Prompts/QuotePrice/Card/AcceptButton";
    // the shop street and going out
    public const string ShopButton = "UnderUI/Shop";
    public const string ShopClose = "Shop/CloseButton";
    public static readonly string[] ShopTabs = Enumerable.Range(0, 4).Select(i => $"Shop/Tabs/Tab{i}/Button").ToArray();
    public const string BuyHome = "Shop/Home/BuyButton";
    public const string FreeHome = "Shop/Home/FreeButton";
    /// <summary>
    /// Node numbers start at 1 here, so the index is one behind the name: BuyCars[0] is Car1 and
    /// BuyCars[2] is Car3. BuyStudies and Destinations follow the same rule, while ShopTabs starts
    /// at Tab0.
    /// </summary>
    public static readonly string[] BuyCars = Enumerable.Range(1, 3).Select(k => $"Shop/Car/Scroll/Content/Car{k}/BuyButton").ToArray();
    public static readonly string[] BuyStudies = Enumerable.Range(1, 6).Select(t => $"Shop/Study/Scroll/Content/Theme{t}/BuyButton").ToArray();
    /// <summary>
    /// Lies under NotMax, whereas FreeCutVideo hangs directly from Shop/CutVideo, so the two
    /// buttons do not share a parent.
    /// </summary>
    public const string BuyCutVideo = "Shop/CutVideo/NotMax/BuyButton";
    public const string FreeCutVideo = "Shop/CutVideo/FreeButton";
    public const string OutDoorButton = "UnderUI/OutDoor";
    public const string OutDoorClose = "OutDoor/CloseButton";
    public static readonly string[] Destinations = Enumerable.Range(1, 3).Select(k => $"OutDoor/Destination{k}").ToArray();
    public const string TravelSkip = "Travel/SkipButton";
    public const string EventYes = "OutdoorEvent/Question/YesButton";
    public const string EventNo = "OutdoorEvent/Question/NoButton";
    public const string EventOk = "OutdoorEvent/Result/OkButton";
    public const string MeetingOk = "OutdoorMeeting/Card/OkButton";

    // help pages and the guided first run
    public const string EditHelp = "CutVideo/HelpButton";
    public const string HelpOk = "Prompts/Helper/Card/OkButton";
    public const string Videos = "UnderUI/Videos";
    public const string SpeechTap = "Teaching/Conversation/Tap";

    // the title screen and the lobby
    public const string Title = "StartButton";
    public const string LobbyStart = "Lobby/Pages/Content/Home/StartButton";
    public const string LobbyHomeTab = "Lobby/Tabs/TabHome";
    /// <summary>
    /// Nine entries, Character0 to Character8, as many as HomeLight has signature homes (four male
    /// and five female).
    /// </summary>
    public static readonly string[] Characters = Enumerable.Range(0, 9).Select(i => "Lobby/ChooseCharacter/Card/Character" + i).ToArray();
    public const string ChannelInput = "Lobby/NameEdit/Card/ChannelInput";
    public const string ChannelOk = "Lobby/NameEdit/Card/OkButton";
    public const string ContinueRun = "Lobby/PrevGame/Card/ContinueButton";
    /// <summary>
    /// The same string as SettingsClose, so a change to the settings card's layout has to be made
    /// in both.
    /// </summary>
    public const string LobbySettingsClose = "Prompts/Settings/Panel/Card/CloseButton";

    /// <summary>
    /// Expects the list's items under Card/Grid, numbered from 0 to n - 1:
    /// Items("WritePlan/ThemeList", 6) starts with "WritePlan/ThemeList/Card/Grid/Item0" and ends
    /// with Item5. An n of 0 gives an empty array, and a negative one makes Enumerable.Range throw
    /// while the class initialises.
    /// </summary>
    private static string[] Items(string list, int n) =>
        Enumerable.Range(0, n).Select(i => list + "/Card/Grid/Item" + i).ToArray();
}
