using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>One row of the library list.</summary>
public sealed class VideoListItem
{
    public ButtonNode root = null!;
    public TextNode videoNameText = null!;
    public TextNode watchValueText = null!;
    public CombineImage combineImage = null!;
    public ImageNode videoStarImage = null!;
    public Node isBan = null!;
    /// <summary>Uploaded while the month's news favoured or harmed its plan.</summary>
    public Node isNews = null!;
    public Node normalTitle = null!;
    public Node hotTitle = null!;
    public TextNode likeText = null!;
    public TextNode dislikeText = null!;
}

/// <summary>The detail page of one video.</summary>
public sealed class VideoPrompt
{
    public CombineImage combineImage = null!;
    public Node bg = null!;
    public TextNode videoNameText = null!;
    public TextNode watchValueText = null!;
    public TextNode likeText = null!;
    public TextNode dislikeText = null!;
    public Node isNews = null!;
    public Comments[] videoComments = Array.Empty<Comments>();

    public sealed class Comments
    {
        public Node root = null!;
        public ImageNode fansHeadImage = null!;
        public TextNode contentText = null!;
        public TextNode fansNameText = null!;
    }
}

public sealed partial class VideosController
{
    public const int SortNone = 4;
    public const float TabRaise = 25;
    public const float TabSeconds = 0.25f;
    public const float RowHeight = 250;
    /// <summary>Rows built for the list: as many as its height shows, and one more above and below while it scrolls.</summary>
    public const int PooledRows = 8;
    // the first row's gap under the top of the list
    private const float RowTop = 12;

    // the rows built, each showing the row position in _itemRow (its node is named after it)
    private readonly List<VideoListItem> _videoListItems = new();
    private readonly List<int> _itemRow = new();
    // row position → video index, for every row of the list whether built or not
    private readonly List<int> _indexSwtich = new();
    // each video's row texts, made once per value
    private readonly List<RowTexts> _rowTexts = new();
    private static readonly List<string> RowNames = new();
    private bool _listensToScroll;

    private sealed class RowTexts
    {
        public int Watch = -1, Likes = -1, Dislikes = -1;
        public string WatchText = "", LikesText = "", DislikesText = "";
    }
    private int _softButtonPointer = SortNone;

    // Scene parts
    public Node[] videosSoftTransforms = Array.Empty<Node>();
    public TextNode[] videoSoftTexts = Array.Empty<TextNode>();
    public Rgba[] videoSoftTextColors = { Palette.White, Palette.InkSoft };
    public ScrollViewNode content = null!;
    public AnimatedView video = null!;
    public AnimatedView videoList = null!;
    public AnimatedView videoPrompt = null!;
    public VideoPrompt videoPromptUI = new();
    public Node emptyHint = null!;
    /// <summary>Builds a row under the list (the row template).</summary>
    public Func<Node, int, VideoListItem> rowTemplate = null!;

    public int SortPointer => _softButtonPointer;
    /// <summary>The video the detail page shows (the last one opened).</summary>
    public Video? SelectedVideo { get; private set; }
    public IReadOnlyList<int> RowOrder => _indexSwtich;

    public void AddVideo(Video v)
    {
        int index = videos.Count;
        videos.Add(v);
        _indexSwtich.Add(index);
        _rowTexts.Add(new RowTexts());
        // made now, not while the list scrolls onto the row for the first time
        RowName(index);
        if (rowTemplate == null) return;
        if (!_listensToScroll)
        {
            content.Scrolled += () => PlaceRows(redraw: false);
            _listensToScroll = true;
        }
        if (_videoListItems.Count < PooledRows)
        {
            int k = _videoListItems.Count;
            var item = rowTemplate(content.Content, k);
            // a tap opens whichever video the row shows when it is tapped
            item.root.SetOnClick(() => SelectVideo(_itemRow[k]));
            _videoListItems.Add(item);
            _itemRow.Add(-1);
        }
        content.Content.Height = Math.Max(content.Height, videos.Count * RowHeight + 20);
        PlaceRows(redraw: false);
        DrawRowAt(index);
    }

    /// <summary>
    /// Puts the built rows where the list shows them: row position p is shown by the row built
    /// p-th modulo <see cref="PooledRows"/>, so scrolling by one row moves one row from one end to
    /// the other. A row that changes position is drawn for its new video.
    /// </summary>
    private void PlaceRows(bool redraw)
    {
        int pool = _videoListItems.Count;
        if (pool == 0) return;
        int first = (int)MathF.Floor((content.Offset - RowTop) / RowHeight);
        first = Math.Clamp(first, 0, Math.Max(0, videos.Count - pool));
        for (int k = 0; k < pool; k++)
        {
            int p = first + ((k - first) % pool + pool) % pool;
            var item = _videoListItems[k];
            bool shown = p < videos.Count;
            item.root.Active = shown;
            if (!shown || (_itemRow[k] == p && !redraw)) continue;
            _itemRow[k] = p;
            item.root.Name = RowName(p);
            item.root.Position = new Vec2(0, -RowTop - p * RowHeight);
            DrawRow(item, _indexSwtich[p]);
        }
    }

    private static string RowName(int p)
    {
        while (RowNames.Count <= p) RowNames.Add("Row" + RowNames.Count);
        return RowNames[p];
    }

    // redraws row position p if a built row shows it
    private void DrawRowAt(int p)
    {
        for (int k = 0; k < _videoListItems.Count; k++)
            if (_itemRow[k] == p) DrawRow(_videoListItems[k], _indexSwtich[p]);
    }

    public void OpenVideo()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        Screens.Open(video);
        // every row's counts as they stand now, so scrolling through the list makes no text
        for (int i = 0; i < videos.Count; i++) UpdateRowTexts(videos[i], _rowTexts[i]);
        videoList.ShowInstant();
        videoPrompt.HideInstant();
        emptyHint.Active = videos.Count == 0;
        content.ResetPosition();
        OrderByIndexDescending();
    }

    public void CloseVideo()
    {
        if (_softButtonPointer < SortNone) MoveTab(_softButtonPointer, active: false, animate: false);
        _softButtonPointer = SortNone;
        Screens.Close(video);
        videoPrompt.HideInstant();
    }

    public void OrderByIndexDescending() => Sort(0, videos.OrderByDescending(v => v.index));
    public void OrderByIndex() => Sort(1, videos);
    public void OrderByWatchDescending() => Sort(2, videos.OrderByDescending(v => v.watch));
    public void OrderByWatch() => Sort(3, videos.OrderBy(v => v.watch));

    private void Sort(int tab, IEnumerable<Video> order)
    {
        if (_softButtonPointer == tab) return;
        if (_softButtonPointer < SortNone) MoveTab(_softButtonPointer, active: false, animate: true);
        _softButtonPointer = tab;
        MoveTab(tab, active: true, animate: true);
        RefreshVideos(order.ToList());
    }

    private void MoveTab(int tab, bool active, bool animate)
    {
        if (tab >= videosSoftTransforms.Length) return;
        var t = videosSoftTransforms[tab];
        var text = videoSoftTexts[tab];
        float y = active ? TabRaise : 0;
        var colour = videoSoftTextColors[active ? 0 : 1];
        var tweens = Runtime.Tweens;
        tweens.KillAll(t);
        tweens.KillAll(text);
        if (!animate) { t.Y = y; text.Color = colour; return; }
        tweens.Float(t.Y, y, TabSeconds, v => t.Y = v, t);
        tweens.Color(() => text.Color, c => text.Color = c, colour, TabSeconds, text);
    }

    /// <summary>Row i shows video i of the given order.</summary>
    public void RefreshVideos(List<Video> order)
    {
        for (int i = 0; i < order.Count && i < _indexSwtich.Count; i++) _indexSwtich[i] = order[i].index;
        PlaceRows(redraw: true);
    }

    private void DrawRow(VideoListItem item, int videoIndex)
    {
        var v = videos[videoIndex];
        var texts = _rowTexts[videoIndex];
        item.videoStarImage.FillAmount = v.videoRatingValue * 0.01f;
        item.combineImage.Active(v.theme, v.location, v.action);
        item.hotTitle.Active = v.isFire;
        item.normalTitle.Active = !v.isFire;
        item.isBan.Active = v.isBan;
        if (item.isNews != null) item.isNews.Active = v.isNewsBuff;
        item.videoNameText.Text = PlayerText.Show(v.videoName);
        UpdateRowTexts(v, texts);
        item.watchValueText.Text = texts.WatchText;
        item.likeText.Text = texts.LikesText;
        item.dislikeText.Text = texts.DislikesText;
    }

    private static void UpdateRowTexts(Video v, RowTexts texts)
    {
        if (texts.Watch != v.watch) (texts.Watch, texts.WatchText) = (v.watch, FormatRowWatch(v.watch));
        if (texts.Likes != v.likeCount) (texts.Likes, texts.LikesText) = (v.likeCount, FormatCount(v.likeCount));
        if (texts.Dislikes != v.dislikeCount) (texts.Dislikes, texts.DislikesText) = (v.dislikeCount, FormatCount(v.dislikeCount));
    }

    /// <summary>Opens the detail page of a row position.</summary>
    public void SelectVideo(int index)
    {
        var v = videos[_indexSwtich[index]];
        SelectedVideo = v;
        var ui = videoPromptUI;
        ui.combineImage.Active(v.theme, v.location, v.action);
        ui.videoNameText.Text = PlayerText.Show(v.videoName);
        ui.watchValueText.Text = v.watch.ToString();
        ui.likeText.Text = FormatCount(v.likeCount);
        ui.dislikeText.Text = FormatCount(v.dislikeCount);
        if (ui.isNews != null) ui.isNews.Active = v.isNewsBuff;
        var comments = v.commentDatas ?? Array.Empty<CommentData>();
        var avatars = AvatarImageFactory.GetInstance();
        for (int k = 0; k < ui.videoComments.Length; k++)
        {
            var w = ui.videoComments[k];
            if (k >= comments.Length) { w.root.Active = false; continue; }
            w.root.Active = true;
            w.fansNameText.Text = comments[k].Name;
            w.contentText.Text = comments[k].Content;
            w.fansHeadImage.Sprite = avatars.GetFanHead(Math.Clamp(comments[k].Id, 0, avatars.fansHeads.Length - 1));
        }
        ui.bg.Active = false;
        videoPrompt.ShowInstant();
        videoList.HideInstant();
    }

    public void OpenVideosPrompt() => videoPrompt.Show();

    public void ReturnToVideoList()
    {
        videoPromptUI.bg.Active = true;
        videoList.ShowInstant();
        videoPrompt.HideInstant();
    }

    public void OpenVideoList() => videoList.Show();
    public void CloseVideoList() => videoList.Hide();
}
