/*
 * Writes the creator's posts, keeps the board newest first and draws both the post list and the
 * comment page of one post. Writing goes from WritePost through one of two text sources to NewPost
 * and then AddPost, which inserts the post, raises the post count and redraws the list. The list
 * and the page are both drawn from _postDatas, and _selectedIndex tells the page which post to
 * show, with -1 for none. The index therefore has to be set before RefreshCommentArticle runs, and
 * PushCommentLike works on that same post.
 */
using Clipverse.Engine;

namespace Clipverse;

public sealed partial class CommunityController
{
    /// <summary>A draw of at least this writes a normal post, below it a teaser of the next video.</summary>
    public const float NormalPostDraw = 0.4f;
    /// <summary>Every post ends with this many general comments.</summary>
    public const int GeneralCommentsPerPost = 2;

    // Writing

    public void WritePost()
    {
        var game = GameController.GetInstance();
        var confirm = ConfirmController.GetInstance();
        // With no action points left nothing is written; the dialog offers sleep instead, and
        // accepting closes the community before the game sleeps.
        if (game.playerData.actionPoint <= 0)
        {
            confirm.ActiveSelect(() =>
            {
                CloseCommunity();
                game.Sleep();
            }, null, StringsController.GetHealth());
            return;
        }
        // The button stays off while the question is open, so a second press can't stack another
        // dialog; both answers have to turn it back on.
        writeButton.Interactable = false;
        confirm.ActiveSelect(() =>
        {
            // A draw of 0.4 or 0.75 gives a normal post, 0.39 a teaser. The action point is spent
            // only here, after the player has accepted.
            if (Runtime.Random.Value01() >= NormalPostDraw) WriteNormalPost();
            else WritePreparationPost();
            game.ReduceActionPoint(1);
            writeButton.Interactable = true;
        }, () => writeButton.Interactable = true, StringsController.GetPoConfirm());
    }

    public void WriteNormalPost()
    {
        var random = Runtime.Random;
        var texts = CommunityTextSystem.GetInstance();
        int p = random.Range(1, CommunityTextSystem.NormalPosts);
        // At most 3 own comments, so with the two general ones a post stays within MaxComments
        // (5).
        int c = random.Range(1, 3);
        // The lambda ties the comment text to topic p, so the post's own comments match its
        // content; NewPost supplies only k.
        var post = NewPost(texts.GetNormalContentText(p), c, k => texts.GetNormalSpecialCommentText(k, p));
        AddPost(post);
    }

    public void WritePreparationPost()
    {
        var random = Runtime.Random;
        var texts = CommunityTextSystem.GetInstance();
        int t = random.Range(1, CommunityTextSystem.PreparationTopics);
        int q = random.Range(1, CommunityTextSystem.PreparationPosts);
        int c = random.Range(1, 3);
        var post = NewPost(texts.GetPreparationContentText(q, t), c, k => texts.GetPreparationCommentText(k, t));
        AddPost(post);
    }

    /// <summary>The post's likes, then c comments of its own and two general ones, good or bad by a coin toss.</summary>
    private PostData NewPost(string content, int c, Func<int, string> ownComment)
    {
        var random = Runtime.Random;
        var texts = CommunityTextSystem.GetInstance();
        var creator = new CommentCreator();
        // Likes use the fan share from before this post is counted, since AddPost raises it later.
        // With one earlier post the share is 0.3, so 1,000 fans give about 30 to 150 likes,
        // fraction dropped.
        var post = new PostData
        {
            PostContent = content,
            LikeCount = (int)(_fansPercently * fansCount * random.Range(0.1f, 0.5f)),
            CommentDatas = new CommentData[c + GeneralCommentsPerPost],
        };
        for (int i = 0; i < c; i++)
            post.CommentDatas[i] = creator.Create(ownComment(random.Range(1, CommunityTextSystem.CommentsPerPost)));
        // General comments fill the slots after the own ones: with c = 2 they take indexes 2 and
        // 3.
        for (int i = c; i < post.CommentDatas.Length; i++)
        {
            int g = random.Range(1, CommunityTextSystem.GeneralComments);
            var text = random.Value01() >= 0.5f ? texts.GetNormalGoodCommentText(g) : texts.GetNormalBadCommentText(g);
            post.CommentDatas[i] = creator.Create(text);
        }
        return post;
    }

    /// <summary>Puts the post on top of the board; a 16th pushes the oldest off.</summary>
    public void AddPost(PostData post)
    {
        // Init also reloads saved posts through here, oldest first, so whatever is added to this
        // method runs for each of them on load too.
        _postDatas.Insert(0, post);
        if (_postDatas.Count > MaxPosts) _postDatas.RemoveAt(_postDatas.Count - 1);
        AddPostCount();
        RefreshPostList();
    }

    public void AddPostCount()
    {
        // The count goes up first because RefreshFansCount computes the fans from it. It isn't
        // lowered when an old post drops off the list, so it can pass MaxPosts until Init sets it
        // to the list's length.
        _postCount += 1;
        _fansPercently = FansPercentlyFor(_postCount);
        RefreshFansCount();
        RefeshIndustryAppearValue();
        postCountText.Text = _postCount.ToString();
    }

    // The list

    public void RefreshPostList()
    {
        var avatars = AvatarImageFactory.GetInstance();
        for (int i = 0; i < postUis.Length; i++)
        {
            var line = postUis[i];
            if (i >= _postDatas.Count) { line.postUi.Active = false; continue; }
            var post = _postDatas[i];
            line.postUi.Active = true;
            line.postContentText.Text = post.PostContent;
            line.likeCountText.Text = Ui.Thousands(post.LikeCount);
            var comments = post.CommentDatas ?? Array.Empty<CommentData>();
            line.commentCountText.Text = comments.Length.ToString();
            // The list previews only the first comment; a post without one gets blank texts and no
            // head picture.
            bool any = comments.Length > 0 && comments[0] != null;
            line.fansHeadImage.Active = any;
            line.fansNameText.Text = any ? comments[0].Name : "";
            line.commentContentText.Text = any ? comments[0].Content : "";
            if (any) line.fansHeadImage.Sprite = FanHead(avatars, comments[0].Id);
        }
        noPostText.Active = _postDatas.Count == 0;
        // Never shorter than the visible area; 3 posts need 3 × 372 + 30 = 1146.
        content.Content.Height = Math.Max(content.Height, _postDatas.Count * PostLineHeight + PostListPadding);
    }

    /// <summary>Distance from one post line to the next, and the list's margin below the last.</summary>
    public const float PostLineHeight = 372;
    public const float PostListPadding = 30;

    /// <summary>
    /// An id outside the picture range takes the nearest picture. The array must not be empty, as
    /// Math.Clamp throws when the maximum is below the minimum.
    /// </summary>
    private static string FanHead(AvatarImageFactory avatars, int id) => avatars.GetFanHead(Math.Clamp(id, 0, avatars.fansHeads.Length - 1));

    // A post's page

    /// <summary>Opens the comments of list line <paramref name="index"/> (0 = newest).</summary>
    public void SelectedPost(int index)
    {
        if (index < 0 || index >= _postDatas.Count) return;
        _selectedIndex = index;
        OpenCommentArticle();
        ClosePostList();
        RefreshCommentArticle();
    }

    public void OpenCommentArticle() => commentView.Show();

    public void CloseCommentArticle()
    {
        // Hidden without animation, so the page is gone before the list appears in the same call.
        commentView.HideInstant();
        _selectedIndex = -1;
        OpenPostList();
    }

    public void RefreshCommentArticle()
    {
        if (_selectedIndex < 0 || _selectedIndex >= _postDatas.Count) return;
        var post = _postDatas[_selectedIndex];
        var ui = commentArticleUi;
        var comments = post.CommentDatas ?? Array.Empty<CommentData>();
        ui.contentText.Text = post.PostContent;
        ui.likeCountText.Text = Ui.Thousands(post.LikeCount);
        ui.commentCountText.Text = comments.Length.ToString();
        var avatars = AvatarImageFactory.GetInstance();
        for (int k = 0; k < ui.comments.Length; k++)
        {
            var slot = ui.comments[k];
            // Slots are reused between posts, so those beyond this post's comments must be
            // switched off.
            if (k >= comments.Length || comments[k] == null) { slot.commentUi.Active = false; continue; }
            var c = comments[k];
            slot.commentUi.Active = true;
            slot.contentText.Text = c.Content;
            slot.fansNameText.Text = c.Name;
            slot.fansHeadImage.Sprite = FanHead(avatars, c.Id);
            DrawLike(slot, c.IsLike);
        }
    }

    /// <summary>The creator likes comment slot <paramref name="index"/>; once only, and no number changes.</summary>
    public void PushCommentLike(int index)
    {
        if (_selectedIndex < 0 || _selectedIndex >= _postDatas.Count) return;
        var comments = _postDatas[_selectedIndex].CommentDatas;
        if (comments == null || index < 0 || index >= comments.Length || index >= commentArticleUi.comments.Length) return;
        var c = comments[index];
        if (c.IsLike) return;
        // The like is stored on the post's own comment object, so it is still there when the page
        // is drawn again.
        c.IsLike = true;
        var slot = commentArticleUi.comments[index];
        DrawLike(slot, true);
        // a little pop so the like is felt
        slot.likeImage.UniformScale = 1.35f;
        // Starts after DrawLike, which sets the scale to 1 and would otherwise undo the enlarged
        // start.
        Runtime.Tweens.Float(1.35f, 1, 0.25f, s => slot.likeImage.UniformScale = s, slot.likeImage).SetEase(Engine.Tweening.Ease.OutBack);
        Runtime.Platform.Audio.PlaySound("Ui", "Star");
    }

    private void DrawLike(CommentUi slot, bool liked)
    {
        // A liked comment's button goes dead, and an unliked one's must be revived because the
        // slot may last have shown a liked comment.
        slot.likeButton.Interactable = !liked;
        slot.likeImage.Sprite = likeSprites[liked ? 0 : 1];
        slot.likeImage.UniformScale = 1;
    }
}
