using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// Two small pop-ups of the talent page with no logic of their own: how drawing works, and what
/// the card-count bonus gives. They pop in at the centre and are put out of sight at (0, 2000).
/// </summary>
public sealed class DrawCardController : SceneController<DrawCardController>
{
    public const float PopSeconds = 0.25f;
    public static readonly Vec2 Parked = new(0, 2000);

    /// <summary>How drawing works.</summary>
    public Node drawCardPrompt = null!;
    /// <summary>The card-count bonus.</summary>
    public Node drawCardEffectPrompt = null!;
    /// <summary>The bonus pop-up's line about this account.</summary>
    public TextNode effectText = null!;

    public void OpenDrawCardPrompt() => Open(drawCardPrompt);
    public void CloseDrawCardPrompt() => Close(drawCardPrompt);

    public void OpenDrawCardEffectPrompt()
    {
        int n = LobbyController.GetInstance().totalTalentCardCount;
        var talents = TalentController.GetInstance();
        effectText.Text = n >= LobbyTalentController.MaxCards
            ? $"已集齐全部{n}张卡，加成达到最高的+{talents.GetTotalTalentBuffer(n)}%！"
            : $"已抽{n}张卡，当前加成+{talents.GetTotalTalentBuffer(n)}%，再抽一张就是+{talents.GetTotalTalentBuffer(n + 1)}%";
        Open(drawCardEffectPrompt);
    }

    public void CloseDrawCardEffectPrompt() => Close(drawCardEffectPrompt);

    private static void Open(Node panel)
    {
        var tweens = Runtime.Tweens;
        tweens.KillAll(panel);
        panel.Position = Vec2.Zero;
        panel.Active = true;
        tweens.Float(panel.UniformScale, 1, PopSeconds, s => panel.UniformScale = s, panel).SetEase(Ease.OutBack);
    }

    private static void Close(Node panel)
    {
        var tweens = Runtime.Tweens;
        tweens.KillAll(panel);
        tweens.Float(panel.UniformScale, 0.01f, PopSeconds, s => panel.UniformScale = s, panel).SetEase(Ease.InFlash)
            .OnComplete(() =>
            {
                panel.Position = Parked;
                panel.Active = false;
            });
    }

    /// <summary>Puts a panel out of sight, as it starts.</summary>
    public static void Park(Node panel)
    {
        panel.UniformScale = 0.01f;
        panel.Position = Parked;
        panel.Active = false;
    }
}
