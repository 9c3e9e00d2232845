using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// One daily advert pack of the store: it opens once the day's adverts reach its count and can be
/// collected once a day (its "DailyTarget" preference: 1 collectable, 0 collected).
/// </summary>
public sealed class AdTargetPack
{
    public const string RedeemTerm = "Main_Lobby_Redeem_Ads_Number";

    /// <summary>Per target number: the amount and the kind (0 diamonds, 1 talent tickets, 2 character tickets).</summary>
    private static readonly (int Count, int Kind)[] Rewards = { (10, 0), (1, 1), (1, 2), (100, 0), (150, 0), (200, 0) };

    public int target;
    /// <summary>Adverts needed today.</summary>
    public int lockReq;
    public int mCount;
    public TextNode mName = null!;
    public TextNode count = null!;
    /// <summary>0 diamonds, 1 talent ticket, 2 character ticket.</summary>
    public string[] icons = { Sprites.PackDiamonds, Sprites.PackTalentTicket, Sprites.PackCharacterTicket };
    public ImageNode icon = null!;
    public ButtonNode rewardBtn = null!;
    public Node lockMask = null!;
    public TextNode lockTip = null!;
    /// <summary>The picture on the cover: a lock while closed, a tick once collected.</summary>
    public ImageNode? lockIcon;

    private string _key = LobbyController.DailyTargetKey + 0;

    public void Init(int target)
    {
        this.target = target;
        _key = LobbyController.DailyTargetKey + target;
        lockReq = target == 0 ? 1 : 5 * target;
        Localization.Localize(mName, RedeemTerm, lockReq);
        if (target < Rewards.Length)
        {
            var (amount, kind) = Rewards[target];
            mCount = amount;
            icon.Sprite = icons[kind];
            Action collect = kind switch { 0 => GetReward0, 1 => GetReward1, _ => GetReward2 };
            rewardBtn.SetOnClick(collect);
        }
        count.Text = "x" + mCount;
        CheckStatus();
    }

    public void CheckStatus()
    {
        var prefs = Runtime.Platform.Preferences;
        if (prefs.GetInt(_key, 1) == 0) Close(StringsController.GetAlready());
        else if (prefs.GetInt(AdsController.AdCountKey) >= lockReq)
        {
            rewardBtn.Interactable = true;
            lockMask.Active = false;
        }
        else Close(StringsController.GetUnlock());
    }

    public void GetReward0() => Collect(() => LobbyController.GetInstance().AddDiamond(mCount));
    public void GetReward1() => Collect(() => LobbyController.GetInstance().AddTalentTicket(mCount));
    public void GetReward2() => Collect(() => LobbyController.GetInstance().AddCharacterTicket(mCount));

    private void Collect(Action give)
    {
        rewardBtn.Interactable = false;
        give();
        Runtime.Platform.Preferences.SetInt(_key, 0);
        Runtime.Platform.Audio.PlaySound("Ui", "Coin");
        Close(StringsController.GetAlready());
    }

    private void Close(string tip)
    {
        rewardBtn.Interactable = false;
        lockMask.Active = true;
        lockTip.Text = tip;
        if (lockIcon != null) lockIcon.Sprite = tip == StringsController.GetAlready() ? Sprites.IconCheck : Sprites.IconLock;
    }
}
