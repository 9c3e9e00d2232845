using System.Globalization;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The settings' way back: the saves kept at the last three round starts, each with its day, time
/// and channel, and after a confirmation the chosen one replaces the save (all five records; the
/// device's settings stay) and the lobby opens on it.
/// </summary>
public sealed class CheckpointController : SceneController<CheckpointController>
{
    public const string RestoreButtonText = "读取";
    public const string EmptyText = "还没有可以回去的存档，\n睡上一觉，明天就有了。";
    public const string FailedText = "这份存档读不出来了，现在的进度没有任何改动。";

    /// <summary>One line of the list.</summary>
    public sealed class Line
    {
        public Node root = null!;
        public TextNode dayText = null!, timeText = null!, channelText = null!;
        public ButtonNode restoreButton = null!;
    }

    public AnimatedView view = null!;
    public Line[] lines = Array.Empty<Line>();
    public TextNode emptyText = null!;

    private List<RoundCheckpoint> _shown = new();

    public IReadOnlyList<RoundCheckpoint> Shown => _shown;
    public bool IsOpen => view.IsVisible;

    public void Open()
    {
        _shown = RoundCheckpoints.List(Runtime.Platform.DataFolder);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            line.root.Active = i < _shown.Count;
            if (i >= _shown.Count) continue;
            var c = _shown[i];
            line.dayText.Text = DayText(c);
            line.timeText.Text = c.Time.ToString("M月d日 HH:mm", CultureInfo.InvariantCulture);
            string channel = c.ChannelName.Length > 0 ? PlayerText.Show(c.ChannelName) : "未命名的频道";
            line.channelText.Text = channel + "　关注 " + Ui.Thousands((long)c.Subscriptions);
        }
        emptyText.Active = _shown.Count == 0;
        view.Show();
        Runtime.Platform.Audio.PlaySound("Ui", "PopUp");
    }

    public void Close() => view.Hide();

    /// <summary>"第12天开始时": the round the checkpoint was kept at (its day counts from 1).</summary>
    public static string DayText(RoundCheckpoint c) => "第" + (c.Day + 1) + "天开始时";

    public static string ConfirmText(RoundCheckpoint c) =>
        "要回到" + DayText(c) + "的存档吗？\n现在的进度会被它替换，设置保持不变。";

    /// <summary>A line's 读取 button: asks first, then restores.</summary>
    public void Choose(int line)
    {
        if (line < 0 || line >= _shown.Count) return;
        var checkpoint = _shown[line];
        ConfirmController.GetInstance().ActiveSelect(() => Restore(checkpoint), null, ConfirmText(checkpoint));
    }

    private void Restore(RoundCheckpoint checkpoint)
    {
        if (!GameSaveController.GetInstance().RestoreCheckpoint(checkpoint))
        {
            ConfirmController.GetInstance().ActiveNormal(null, FailedText);
            return;
        }
        view.HideInstant();
        SettingController.GetInstance().CloseSettingPrompt();
        // the lobby reads the restored file; from a run this is the road back, in the lobby a fresh start of it
        SettingController.GetInstance().LoadLobbyAfterRestore();
    }
}
