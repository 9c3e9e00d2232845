using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The lobby's store page: character tickets for diamonds, talent tickets at the rising price, and
/// the six daily advert packs that open as the day's adverts add up.
/// </summary>
public sealed class StoreController : SceneController<StoreController>
{
    public const int CharacterTicketPrice = 200;
    /// <summary>Adverts counted toward the daily packs; the last pack needs all of them.</summary>
    public const int MaxAdCount = 25;
    public const int PackCount = 6;

    public sealed class StoreUi
    {
        /// <summary>The current price of a talent ticket in diamonds.</summary>
        public TextNode talentTicketValueText = null!;
    }

    public StoreUi storeUi = new();
    /// <summary>The daily packs in their order on the page; a pack's position is its target number.</summary>
    public AdTargetPack[] targetPacks = new AdTargetPack[PackCount];
    public TextNode processText = null!;
    public SliderNode process = null!;

    private int _shownAdCount = -1;

    private static LobbyController Lobby => LobbyController.GetInstance();
    private static ConfirmController Confirm => ConfirmController.GetInstance();

    public void Init()
    {
        RefreshTalentTicketValue();
        for (int i = 0; i < targetPacks.Length; i++) targetPacks[i].Init(i);
        RefreshTargetProcess();
    }

    public void RefreshTalentTicketValue() =>
        storeUi.talentTicketValueText.Text = Ui.Thousands(DataController.GetInstance().ComputeTalentCardNeedDiamond());

    /// <summary>Today's adverts, shown up to the count the last pack needs.</summary>
    public void RefreshTargetProcess()
    {
        int a = Math.Clamp(Runtime.Platform.Preferences.GetInt(AdsController.AdCountKey), 0, MaxAdCount);
        // called on every frame the store scrolls into view: the text is written only when it changes
        if (a == _shownAdCount) return;
        _shownAdCount = a;
        processText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, StringsController.GetPlayAdCount() + "{0}/" + MaxAdCount, a);
        process.Value = a / (float)MaxAdCount;
    }

    /// <summary>Every pack looks at today's adverts and whether it was collected.</summary>
    public void RefreshTargetPackStatus()
    {
        foreach (var pack in targetPacks) pack.CheckStatus();
    }

    public void BuyCharacterTicket() => Confirm.ActiveSelect(() =>
    {
        var lobby = Lobby;
        if (lobby.diamond < CharacterTicketPrice)
        {
            Confirm.ActiveNormal(null, StringsController.GetDiamoneNotEnough());
            return;
        }
        lobby.ReduceDiamond(CharacterTicketPrice);
        lobby.AddCharacterTicket(1);
        Runtime.Platform.Audio.PlaySound("General", "ShopBought");
    }, null, StringsController.GetCheckSureBuy());

    /// <summary>The price is taken when the purchase is confirmed; the ticket then raises it one step.</summary>
    public void BuyTalentTicket() => Confirm.ActiveSelect(() =>
    {
        var lobby = Lobby;
        int price = DataController.GetInstance().ComputeTalentCardNeedDiamond();
        if (lobby.diamond < price)
        {
            Confirm.ActiveNormal(null, StringsController.GetDiamoneNotEnough());
            return;
        }
        lobby.ReduceDiamond(price);
        lobby.AddTalentTicket(1);
        Runtime.Platform.Audio.PlaySound("General", "ShopBought");
    }, null, StringsController.GetCheckSureBuy());
}
