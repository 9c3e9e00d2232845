/*
 * Runs the editing puzzle from dealing the row to writing its result into the video. Active stores
 * the video, Init resets the round and deals, and Click and ChangePart turn two taps into a swap.
 * After a swap CheckCards drives a loop: ClearPart cuts a run, MoveAllCard closes the gap and
 * leads back to CheckCards, and AddCard refills the row when no run is left. Once the row is full
 * and still, the buffered points are banked and the player gets another swap or EndGame runs.
 * Kinds and pictures sit in two parallel lists that must change together, and IsSettled shuts out
 * taps while the loop runs.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The editing puzzle's widgets.</summary>
public sealed class CutVideoGameUi
{
    public CombineImage combineImage = null!;
    public SliderNode scoreImageBar = null!;
    public TextNode scoreText = null!;
    public TextNode scoreBufferText = null!;
    public TextNode yellowProbabilityText = null!;
    public Node[] actionPoints = Array.Empty<Node>();
    public Node[] actionValuePoints = Array.Empty<Node>();
}

/// <summary>
/// The third stage of a video: a one-row match puzzle of seven clips. Swap any two clips; three or
/// more equal clips side by side are cut for points (the edit score is capped at 50) and replaced
/// from the right. Cutting spicy clips raises the report risk, rolled once when the edit ends.
/// </summary>
public sealed class CutVideoController : SceneController<CutVideoController>
{
    public const int RowLength = 7;
    public const int MaxScore = 50;
    public const int Spicy = 2;
    public const string OutlineName = "CardOutLine";

    /// <summary>
    /// Set by Active before Init runs; RefreshTheme and EndGame rely on it being there.
    /// </summary>
    private Video? _video;
    /// <summary>
    /// Kinds from left to right. Entry i belongs to the picture partImages[i], so a swap, removal
    /// or refill has to be made in both lists.
    /// </summary>
    private readonly List<int> _partValues = new();
    public readonly List<ImageNode> partImages = new();
    /// <summary>
    /// Pictures of cut clips, parked off the row until AddCard deals them again. Pictures are
    /// reused, not created, so once a cut has finished this list and partImages together hold
    /// seven.
    /// </summary>
    public readonly List<ImageNode> clearImages = new();
    /// <summary>
    /// Index of the first clip tapped, or -1 when none is picked.
    /// </summary>
    private int _originPointer = -1;
    private int _score;
    /// <summary>
    /// Points won since the last banking; AddScore moves them to _score once the row stands still.
    /// </summary>
    private int _scoreBuffer;
    private int _yellowValue;
    private int _yellowOnceValue;
    private int _cutVideoActionPoint;

    /// <summary>
    /// The seven pictures in a fixed order, from which Init rebuilds partImages. The buttons below
    /// stay put and give each slot its position.
    /// </summary>
    public ImageNode[] partImageBuffers = Array.Empty<ImageNode>();
    public ButtonNode[] partButtons = Array.Empty<ButtonNode>();
    public string[] partTypeSprites = Sprites.Clips;
    public string[] effectSprites = Sprites.ClipEffects;
    public Node card = null!;
    public Vec2 clearPosition = new(2000, 0);
    public Node scoreBufferTransform = null!;
    public CutVideoGameUi cutVideoGameUi = new();
    public AnimatedView cutVideoPrompt = null!;
    public Animator cutVideoAnimator = null!;
    public Node mask = null!;

    public IReadOnlyList<int> PartValues => _partValues;
    public int Score => _score;
    public int ScoreBuffer => _scoreBuffer;
    public int YellowValue => _yellowValue;
    public int ActionPointsLeft => _cutVideoActionPoint;
    public int Selected => _originPointer;
    public bool IsOpen => cutVideoPrompt.IsVisible;
    /// <summary>True while the row waits for a tap (no clip moving, swaps left).</summary>
    public bool IsSettled { get; private set; }

    public void Active(Video video)
    {
        _video = video;
        ComputerController.GetInstance().videoInformationPrompt.HideInstant();
        Init();
        OpenCutVideoPrompt();
    }

    public void Init()
    {
        _partValues.Clear();
        clearImages.Clear();
        partImages.Clear();
        _score = 0;
        _scoreBuffer = 0;
        _yellowValue = 0;
        _originPointer = -1;
        var data = DataController.GetInstance();
        _yellowOnceValue = data.cutVideoDataSetting.yellowPoint;
        // Swaps allowed in this edit, looked up from the player's cutVideoLevel.
        _cutVideoActionPoint = data.GetCutVideoPoint(GameController.GetInstance().playerData.cutVideoLevel);
        RefreshTheme();
        RefreshScore();
        RefreshBar();
        RefreshYellowValue();
        scoreBufferTransform.UniformScale = 0;
        cutVideoGameUi.scoreBufferText.Text = "+0";
        RefreshCutVideoActionPoint();
        SetPartsValue();
        // The last edit may have left pictures in other slots or at another size, so each goes
        // back to its own slot at full size with its outline hidden.
        for (int i = 0; i < RowLength; i++)
        {
            var pic = partImageBuffers[i];
            pic.Position = partButtons[i].Position;
            pic.Alpha = 1;
            pic.UniformScale = 1;
            pic.Sprite = partTypeSprites[_partValues[i]];
            Outline(pic).Alpha = 0;
            partImages.Add(pic);
        }
        IsSettled = true;
        OpenParts();
    }

    /// <summary>Lays out a given row of kinds (a scripted deal for the guided run and for tests).</summary>
    public void SetRow(IReadOnlyList<int> kinds)
    {
        // Init must have filled both lists first, as entries are overwritten in place, and kinds
        // needs at least seven entries. The row is not checked for runs here: a run stays until
        // the next swap leads to CheckCards.
        for (int i = 0; i < RowLength; i++)
        {
            _partValues[i] = kinds[i];
            partImages[i].Sprite = partTypeSprites[kinds[i]];
        }
    }

    /// <summary>Deals seven clips so that no two neighbours match.</summary>
    private void SetPartsValue()
    {
        var r = Runtime.Random;
        // The first clip is kind 0 half the time and kinds 1 and 2 a quarter each. After a 0,
        // kinds 1 and 2 are equally likely; after a 1 or a 2, the other of those two comes three
        // times in four and 0 once. With no equal neighbours the opening row has no run to cut.
        for (int i = 0; i < RowLength; i++)
        {
            float u = r.Value01();
            int kind;
            if (i == 0) kind = u > 0.5f ? 0 : (r.Value01() > 0.5f ? 1 : 2);
            else kind = _partValues[i - 1] switch
            {
                0 => u > 0.5f ? 1 : 2,
                1 => u > 0.75f ? 0 : 2,
                _ => u > 0.75f ? 0 : 1,
            };
            _partValues.Add(kind);
        }
    }

    public void OpenCutVideoPrompt()
    {
        // Init has already marked the row settled and enabled the buttons, so the mask is what
        // holds off taps until OnIntroEnded.
        mask.Active = true;
        Screens.Open(cutVideoPrompt, instant: true);
        AnimatorStateController.SetEndAction(OnIntroEnded);
        cutVideoAnimator.Play("EditingGameIN");
    }

    /// <summary>
    /// The opening has ended. Also called by the animator itself, because another screen (a target
    /// pop-up) may have taken the shared end slot meanwhile and the input mask must not stay up.
    /// </summary>
    public void OnIntroEnded()
    {
        // Both assignments give the same result when repeated, which matters because the end
        // action and the animator may each call this.
        cutVideoAnimator.Enabled = false;
        mask.Active = false;
    }

    /// <summary>
    /// Each clip picture must have a child node of this name; the callers use the result without a
    /// null check.
    /// </summary>
    private static ImageNode Outline(ImageNode pic) => (ImageNode)pic.Find(OutlineName)!;

    // Taps and swaps

    public void Click(int index)
    {
        // A tap during a move would change lists that running tweens still index.
        if (!IsSettled) return;
        var tweens = Runtime.Tweens;
        if (_originPointer == -1)
        {
            _originPointer = index;
            var o = Outline(partImages[index]);
            tweens.Float(o.Alpha, 1, 0.15f, a => o.Alpha = a, o);
            return;
        }
        // Tapping the picked clip again puts it back and costs no swap.
        if (_originPointer == index)
        {
            var o = Outline(partImages[index]);
            tweens.Float(o.Alpha, 0, 0.15f, a => o.Alpha = a, o);
            _originPointer = -1;
            return;
        }
        ChangePart(index);
    }

    public void ChangePart(int index)
    {
        // Needs a picked clip other than index, which Click ensures. The swap is paid for whether
        // or not it makes a run.
        int origin = _originPointer;
        ReduceCutVideoActionPoint();
        CloseParts();
        IsSettled = false;
        Runtime.Platform.Audio.PlaySound("General", "cutVideoMove");
        (_partValues[origin], _partValues[index]) = (_partValues[index], _partValues[origin]);
        // The kinds are already exchanged, so the picture list must follow at once; the nodes
        // themselves reach their new places later, by tween.
        var moving = partImages[origin];
        var other = partImages[index];
        partImages[origin] = other;
        partImages[index] = moving;
        var tweens = Runtime.Tweens;
        var to = partButtons[index].Position;
        var from = partButtons[origin].Position;
        tweens.Float(1, 1.1f, 0.15f, s => moving.UniformScale = s, moving);
        var start = moving.Position;
        tweens.Float(0, 1, 0.35f, p => moving.Position = Vec2.Lerp(start, to, p), moving).SetEase(Ease.InOutBack).OnComplete(() =>
        {
            var o = Outline(moving);
            tweens.Float(o.Alpha, 0, 0.15f, a => o.Alpha = a, o);
            tweens.Float(moving.UniformScale, 1, 0.15f, s => moving.UniformScale = s, moving);
        });
        // The other clip does not slide: it is hidden, set down in the vacated slot after 0.35 s
        // and faded in there.
        other.Alpha = 0;
        tweens.Wait(0.35f, other).OnComplete(() =>
        {
            other.Position = from;
            other.UniformScale = 1.1f;
            tweens.Float(0, 1, 0.25f, a => other.Alpha = a, other);
            tweens.Float(1.1f, 1, 0.25f, s => other.UniformScale = s, other);
        });
        // Both clips are in their slots from 0.35 s on. The check must come after that, because
        // ClearPart starts its effects from the clips' positions.
        Runtime.Scheduler.Delay(this, 0.5f, CheckCards);
        _originPointer = -1;
    }

    // The resolve loop, driven by tween completions

    public void CheckCards()
    {
        // Looks for the leftmost run. In 0 1 1 1 2 0 1 the scan reaches i = 1, j = 3 and calls
        // ClearPart(1, 2). One run is cut per call; the return leaves any others to the next call,
        // after the row has closed up.
        int n = _partValues.Count;
        for (int i = 0; i < n;)
        {
            int j = i;
            while (j + 1 < n && _partValues[j + 1] == _partValues[i]) j++;
            if (j - i + 1 >= 3)
            {
                ClearPart(i, j - i);
                return;
            }
            i = j + 1;
        }
        // Runs formed by closing up are cut before new clips come in, so the refill waits until
        // the short row has none left.
        if (n < RowLength) { AddCard(); return; }
        AddScore();
        // With no swaps left IsSettled stays false, so taps and leaving are both refused until
        // EndGame, which is delayed 1 s so that the half-second score count can finish.
        if (_cutVideoActionPoint > 0)
        {
            IsSettled = true;
            OpenParts();
        }
        else Runtime.Scheduler.Delay(this, 1f, EndGame);
    }

    /// <summary>Cuts the run of count + 1 clips starting at origin.</summary>
    public void ClearPart(int origin, int count)
    {
        IsSettled = false;
        CloseParts();
        int kind = _partValues[origin];
        // Priced by kind and run length. The count passed in is one less than the length, so a run
        // of three arrives as 2.
        int value = DataController.GetInstance().GetCutVideoPoint(kind, count + 1);
        Runtime.Platform.Audio.PlaySound("General", "cleanCutPoint");
        var tweens = Runtime.Tweens;
        // Counts finished effects; the last one to land scores the run and moves the row on. With
        // count 2 the first two return early and the third goes on.
        int arrived = 0;
        for (int c = 0; c <= count; c++)
        {
            var pic = partImages[origin + c];
            clearImages.Add(pic);
            // A separate effect node takes the clip's place and flies to (0, 150), while the
            // clip's own picture waits at clearPosition. The lists keep their entries until the
            // flights end, so origin + c stays valid in this loop.
            var fx = card.Add(new ImageNode("Effect", effectSprites[kind], 110, 110) { Position = pic.Position });
            pic.Position = clearPosition;
            var start = fx.Position;
            tweens.Float(0, 1, 0.5f, p => fx.Position = Vec2.Lerp(start, new Vec2(0, 150), p), fx).SetDelay(0.35f)
                .SetEase(Ease.InOutBack).OnComplete(() =>
                {
                    tweens.Float(1, 0, 0.25f, s => fx.UniformScale = s, fx).OnComplete(fx.RemoveFromParent);
                    // the row closes up, so the same index goes each time
                    _partValues.RemoveAt(origin);
                    partImages.RemoveAt(origin);
                    arrived++;
                    if (arrived <= count) return;
                    // one spicy run raises the risk once, whatever its length
                    if (kind == Spicy) AddYellowValue();
                    // The value covers the whole run, so it goes in once and not once per clip.
                    AddScoreToBuffer(value);
                    MoveAllCard();
                });
        }
    }

    public void AddCard()
    {
        var r = Runtime.Random;
        foreach (var pic in clearImages)
        {
            // Unlike the first deal this ignores neighbours, so new clips can form runs and set
            // off further cuts.
            int kind = r.Range(0, 2);
            pic.Sprite = partTypeSprites[kind];
            pic.Alpha = 1;
            pic.UniformScale = 1;
            Outline(pic).Alpha = 0;
            _partValues.Add(kind);
            // Appended at the right end. The picture is still at clearPosition, so MoveAllCard
            // slides it in from there.
            partImages.Add(pic);
        }
        // Emptied so that the next refill does not add these pictures a second time.
        clearImages.Clear();
        MoveAllCard();
    }

    public void MoveAllCard()
    {
        // If the whole row was cut there is no last tween to carry on the loop, so the row is
        // refilled at once; AddCard then calls back with clips present.
        if (partImages.Count == 0) { AddCard(); return; }
        var tweens = Runtime.Tweens;
        // Counts the clips so far that have to move, each adding 0.05 s. If two stand still and
        // the next three move, the times are 0.35, 0.35, 0.40, 0.45 and 0.50 s. The count never
        // falls, so the last clip's tween is at least as long as the others and its end can start
        // the next check.
        int m = 0;
        for (int i = 0; i < partImages.Count; i++)
        {
            var pic = partImages[i];
            var target = partButtons[i].Position;
            if (MathF.Abs(pic.X - target.X) > 0.01f) m++;
            var start = pic.Position;
            var t = tweens.Float(0, 1, 0.35f + 0.05f * m, p => pic.Position = Vec2.Lerp(start, target, p), pic).SetEase(Ease.InOutBack);
            if (i == partImages.Count - 1) t.OnComplete(CheckCards);
        }
    }

    // Score and risk

    public void AddScoreToBuffer(int value)
    {
        var tweens = Runtime.Tweens;
        int old = _scoreBuffer;
        _scoreBuffer += value;
        // The label is shrunk to nothing while the buffer is empty, so the first points of a chain
        // bring it up.
        if (old == 0)
            tweens.Float(scoreBufferTransform.UniformScale, 1, 0.25f, s => scoreBufferTransform.UniformScale = s, scoreBufferTransform).SetEase(Ease.OutBack);
        var text = cutVideoGameUi.scoreBufferText;
        // A count still running from an earlier cut would go on writing to the same text.
        tweens.KillAll(text);
        tweens.Int(old, _scoreBuffer, 0.25f, v => NumberText.SetNumber(text, v, "+"), text);
    }

    public void AddScore()
    {
        if (_scoreBuffer == 0 || _score == MaxScore) return;
        Runtime.Platform.Audio.PlaySound("General", "cutVideoAddPoint");
        var tweens = Runtime.Tweens;
        int from = _score;
        // Held at 50: 45 with 12 buffered gives 50, not 57. The field takes its final value now
        // and only the display counts up to it, so GetRatingLevel and EndGame do not depend on the
        // tween.
        _score = Math.Min(_score + _scoreBuffer, MaxScore);
        tweens.Int(from, _score, 0.5f, v => { RefreshScore(v); RefreshBar(v); }, this);
        var text = cutVideoGameUi.scoreBufferText;
        tweens.KillAll(text);
        tweens.Int(_scoreBuffer, 0, 0.5f, v => NumberText.SetNumber(text, v, "+"), text).OnComplete(() =>
            tweens.Float(scoreBufferTransform.UniformScale, 0, 0.25f, s => scoreBufferTransform.UniformScale = s, scoreBufferTransform));
        // The tween above was given the old value as its start, so the buffer can be emptied while
        // the label still counts down.
        _scoreBuffer = 0;
    }

    public void AddYellowValue()
    {
        if (_yellowValue == 100) return;
        int from = _yellowValue;
        // Capped at 100: a risk of 90 with a step of 20 becomes 100.
        _yellowValue = Math.Min(_yellowValue + _yellowOnceValue, 100);
        var text = cutVideoGameUi.yellowProbabilityText;
        Runtime.Tweens.Int(from, _yellowValue, 0.5f, v => NumberText.SetNumber(text, v, suffix: "%"), text);
    }

    public void RefreshYellowValue() => NumberText.SetNumber(cutVideoGameUi.yellowProbabilityText, _yellowValue, suffix: "%");

    // Swap markers

    public void ReduceCutVideoActionPoint()
    {
        int old = _cutVideoActionPoint;
        _cutVideoActionPoint--;
        var markers = cutVideoGameUi.actionPoints;
        // With n swaps left, the marker to go is n - 1. The bounds check covers a swap count
        // larger than the number of markers.
        if (old - 1 >= 0 && old - 1 < markers.Length)
        {
            var m = markers[old - 1];
            Runtime.Tweens.Float(m.UniformScale, 0, 0.5f, s => m.UniformScale = s, m).SetEase(Ease.InBack);
        }
    }

    public void RefreshCutVideoActionPoint()
    {
        var markers = cutVideoGameUi.actionPoints;
        var tweens = Runtime.Tweens;
        for (int i = 0; i < markers.Length; i++)
        {
            var m = markers[i];
            // Stops a shrink left over from the previous edit, which would compete with the new
            // tween for the scale.
            tweens.KillAll(m);
            m.Active = i < _cutVideoActionPoint;
            m.UniformScale = 0;
            // Markers pop up one after another: the first after 1.5 s, the third after 1.7 s.
            if (m.Active)
                tweens.Float(0, 1, 0.25f, s => m.UniformScale = s, m).SetDelay(1.5f + 0.1f * i).SetEase(Ease.OutBack);
        }
    }

    public void RefreshBar() => RefreshBar(_score);
    /// <summary>
    /// The cast keeps the fraction: 25 of 50 gives 0.5, where whole-number division would give 0.
    /// </summary>
    private void RefreshBar(int score) => cutVideoGameUi.scoreImageBar.Value = score / (float)MaxScore;
    public void RefreshScore() => RefreshScore(_score);
    private void RefreshScore(int score) => NumberText.SetNumber(cutVideoGameUi.scoreText, score, suffix: "/50");
    public void RefreshTheme() => cutVideoGameUi.combineImage.Active(_video!.theme, _video.location, _video.action);

    /// <summary>
    /// The bounds are exclusive: 10 gives 1, 11 gives 2, 40 gives 4 and 41 gives 5.
    /// </summary>
    public int GetRatingLevel() => _score switch
    {
        > 40 => 5,
        > 30 => 4,
        > 20 => 3,
        > 10 => 2,
        _ => 1,
    };

    // The end

    public void EndGame()
    {
        // The result is written in the rating's callback, not here, so the video stays as it was
        // until the rating hands back control.
        var v = _video!;
        VideoRatingController.GetInstance().ActiveVideoRating(VideoRatingController.Stage.CutVideo, GetRatingLevel(),
            v.videoRatingValue, _score, () =>
            {
                // The draw starts at 1 and must be below the risk, so a risk of 0 never bans the
                // video.
                int r = Runtime.Random.Range(1, 100);
                if (r < _yellowValue) v.isBan = true;
                v.Step = 3;
                v.yellowValue = _yellowValue;
                v.videoRatingValue += _score;
                if (v.factors != null) v.factors.cutPoint = _score;
                // Makes RefreshVideoInformation play the cut icon's fill once, on the redraw that
                // CloseCutVideoPrompt triggers below. The video's fields must therefore be set
                // before that call.
                v.isFinishStep3 = true;
                var computer = ComputerController.GetInstance();
                computer.RefreshVideoSchedule();
                // Gate only tested for an action point and a free computer operation; both are
                // spent here.
                GameController.GetInstance().ReduceActionPoint(1);
                computer.AddDailyMaxStepCount();
                CloseCutVideoPrompt();
                OpenParts();
            }, false);
    }

    public void OpenParts() { foreach (var b in partButtons) b.Interactable = true; }
    public void CloseParts() { foreach (var b in partButtons) b.Interactable = false; }

    public void CloseCutVideoPrompt()
    {
        Screens.Close(cutVideoPrompt, instant: true);
        var computer = ComputerController.GetInstance();
        // Redraws the information view, hidden by Active, from the video as it now stands and
        // shows it again.
        computer.SelectVideo(computer.SelectedVideo);
    }

    /// <summary>Leaves without finishing: nothing is spent and the video is unchanged.</summary>
    public void ReturnToVideoInformationPrompt()
    {
        // clips in flight belong to this row: leaving waits until the row has settled
        if (!IsSettled) return;
        // Drops delayed calls still held under this controller, so that none acts on a closed
        // puzzle.
        Runtime.Scheduler.Cancel(this);
        Screens.Close(cutVideoPrompt);
        var computer = ComputerController.GetInstance();
        computer.SelectVideo(computer.SelectedVideo);
    }
}
