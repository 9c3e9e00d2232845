using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The monthly news: from the change into the third round on, a flash may name a theme, a location
/// and an action that are rising or falling. It holds for two rounds, and a video uploaded meanwhile
/// gains or loses rating points for every part of its plan that matches. One rewarded advert may draw
/// the three again.
/// </summary>
public sealed partial class NewsController : SceneController<NewsController>
{
    public const int NewsRounds = 2;
    public const string NewsFlashText = "本月新闻快报!";
    public const string NewsFlashOkText = "去看看";
    public const string FreeRefreshTerm = "Main_MainPage_News_Ads_Text";
    /// <summary>The rating bonus by the sum of the matched trends, −3..3.</summary>
    public static readonly int[] BufferValues = { -4, -2, -1, 0, 1, 2, 4 };
    public static readonly Rgba RisingColour = Rgba.FromBytes(28, 160, 120);
    public static readonly Rgba FallingColour = Rgba.FromBytes(232, 76, 86);

    public NewsData newsData = new();

    // the news screen: rows 0 theme, 1 location, 2 action
    public AnimatedView newsView = null!;
    public ImageNode themeImage = null!;
    public ImageNode locationImage = null!;
    public ImageNode actionImage = null!;
    public ImageNode[] statusImages = Array.Empty<ImageNode>();
    public TextNode[] newsTexts = Array.Empty<TextNode>();
    public TextNode[] statusTexts = Array.Empty<TextNode>();
    public TextNode lastDayText = null!;
    /// <summary>The free refresh (a rewarded advert), offered once per news.</summary>
    public ButtonNode newsAd = null!;
    public Action? rewardCallBack;

    private readonly string[] _newsContents = { "", "", "" };
    private readonly string[] _statusContents = { "", "", "" };

    public bool IsOpen => newsView != null && newsView.IsVisible;
    public IReadOnlyList<string> NewsContents => _newsContents;
    public IReadOnlyList<string> StatusContents => _statusContents;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(NewsController));
        newsData = GameSaveController.GetInstance().playerRoundSaveData.newsData ?? new NewsData();
        newsAd.Active = false;
        RefreshNewsUi();
    }

    /// <summary>A round change: running news ages and may end; otherwise new news may come out.</summary>
    public void NextRounds()
    {
        if (newsData.isNewsOpen)
        {
            newsData.lastDay -= 1;
            SpecialEventsController.GetInstance().RefreshNewsDay(newsData.lastDay);
            if (newsData.lastDay <= 0)
            {
                newsData.isNewsOpen = false;
                RefreshNewsUi();
            }
            return;
        }
        var random = Runtime.Random;
        int a = random.Range(1, 99);
        int b = random.Range(1, 99);
        if (a >= b) RefreshNews();
    }

    public void RefreshNews()
    {
        newsAd.Active = true;
        newsData.isNewsOpen = true;
        newsData.lastDay = NewsRounds;
        RefreshThemeBuffer();
        RefreshLocationBuffer();
        RefreshActionBuffer();
        RefreshNewsUi();
        ConfirmController.GetInstance().ActiveNormal(OpenNews, NewsFlashText, NewsFlashOkText);
    }

    public void RefreshThemeBuffer()
    {
        newsData.themeBufferIndex = Runtime.Random.Range(1, 6);
        newsData.themeBufferValue = DrawTrend();
    }

    public void RefreshLocationBuffer()
    {
        newsData.locationBufferIndex = Runtime.Random.Range(1, 19);
        newsData.locationBufferValue = DrawTrend();
    }

    public void RefreshActionBuffer()
    {
        newsData.actionBufferIndex = Runtime.Random.Range(1, ThemesController.ActionCount);
        newsData.actionBufferValue = DrawTrend();
    }

    private static int DrawTrend() => Runtime.Random.Value01() > 0.5f ? 1 : -1;

    /// <summary>The news button and screen follow the record: gone without news, filled in with it.</summary>
    public void RefreshNewsUi()
    {
        var panel = SpecialEventsController.GetInstance();
        if (!newsData.isNewsOpen)
        {
            panel.RemoveNews();
            return;
        }
        RefreshNewsCotent();
        RefreshNewsScreen();
        panel.AddNews();
        panel.RefreshNewsDay(newsData.lastDay);
    }

    /// <summary>Each element's flash (rising or falling) and its status line, "搞笑上升".</summary>
    public void RefreshNewsCotent()
    {
        var texts = NewsEventTextSystem.GetInstance();
        var d = newsData;
        bool themeUp = d.themeBufferValue > 0, locationUp = d.locationBufferValue > 0, actionUp = d.actionBufferValue > 0;
        _newsContents[0] = themeUp ? texts.GetGoodThemeEventText(d.themeBufferIndex) : texts.GetBadThemeEventText(d.themeBufferIndex);
        _newsContents[1] = locationUp ? texts.GetGoodLocationEventText(d.locationBufferIndex) : texts.GetBadLocationEventText(d.locationBufferIndex);
        _newsContents[2] = actionUp ? texts.GetGoodActionEventText(d.actionBufferIndex) : texts.GetBadActionEventText(d.actionBufferIndex);
        _statusContents[0] = StringsController.GetThemesString(d.themeBufferIndex) + Trend(themeUp);
        _statusContents[1] = StringsController.GetLocationsString(d.locationBufferIndex) + Trend(locationUp);
        _statusContents[2] = StringsController.GetActionsString(d.actionBufferIndex) + Trend(actionUp);
    }

    private static string Trend(bool up) => up ? StringsController.GetNewsUp() : StringsController.GetNewsDown();

    private void RefreshNewsScreen()
    {
        var pictures = ThemeImageFactory.GetInstance();
        var statuses = StatusImageFactory.GetInstance().newStatuses;
        var d = newsData;
        themeImage.Sprite = pictures.GetTheme(d.themeBufferIndex);
        locationImage.Sprite = pictures.GetLoacationsNoBgs(d.locationBufferIndex);
        actionImage.Sprite = pictures.GetAction(d.actionBufferIndex);
        int[] values = { d.themeBufferValue, d.locationBufferValue, d.actionBufferValue };
        for (int i = 0; i < 3 && i < newsTexts.Length; i++)
        {
            newsTexts[i].Text = _newsContents[i];
            statusTexts[i].Text = _statusContents[i];
            statusTexts[i].Color = values[i] > 0 ? RisingColour : FallingColour;
            statusImages[i].Sprite = statuses[values[i] > 0 ? 0 : 1];
        }
        lastDayText.Text = "热度还剩 " + d.lastDay + " 回合";
    }

    /// <summary>The rating points a plan gains or loses while news is in force: mixed trends cancel.</summary>
    public int GetNewsBufferValue(int theme, int location, int action)
    {
        var d = newsData;
        if (!d.isNewsOpen) return 0;
        int s = (theme == d.themeBufferIndex ? d.themeBufferValue : 0)
            + (location == d.locationBufferIndex ? d.locationBufferValue : 0)
            + (action == d.actionBufferIndex ? d.actionBufferValue : 0);
        return BufferValues[Math.Clamp(s, -3, 3) + 3];
    }

    // The news screen

    public void OpenNews()
    {
        if (!newsData.isNewsOpen || newsView.IsVisible) return;
        RefreshNewsScreen();
        Screens.Open(newsView);
    }

    public void CloseNews()
    {
        Screens.Close(newsView);
    }

    /// <summary>A rewarded advert draws the three elements again; the rounds left stay as they are.</summary>
    public void News_FreeRefresh()
    {
        rewardCallBack = () =>
        {
            RefreshThemeBuffer();
            RefreshLocationBuffer();
            RefreshActionBuffer();
            RefreshNewsCotent();
            RefreshNewsScreen();
            newsAd.Active = false;
        };
        var reward = rewardCallBack;
        ConfirmController.GetInstance().ActiveSelect(() => AdsController.GetInstance().ActiveAds(AdsController.AdsType.refreshNews, reward),
            null, Localization.Get(FreeRefreshTerm));
    }
}
