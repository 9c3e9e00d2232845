using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>The lobby's store page: the talent-ticket price and today's advert count.</summary>
public sealed class StoreController : ISceneController
{
    private static StoreController? _storeControllerInstance;

    public const int CharacterTicketPrice = 200;
    /// <summary>Adverts counted toward the daily packs; the last pack needs all of them.</summary>
    public const int MaxAdCount = 25;

    public sealed class StoreUi
    {
        /// <summary>The current price of a talent ticket in diamonds.</summary>
        public TextNode talentTicketValueText = null!;
    }

    public StoreUi storeUi = new();
    public TextNode processText = null!;
    public SliderNode process = null!;

    public StoreController() { _storeControllerInstance = this; }

    public static StoreController GetInstance() =>
        _storeControllerInstance ?? throw new InvalidOperationException("no StoreController in this scene");

    public void ClearInstance() { if (_storeControllerInstance == this) _storeControllerInstance = null; }

    public void Init()
    {
        RefreshTalentTicketValue();
        RefreshTargetProcess();
    }

    public void RefreshTalentTicketValue() =>
        storeUi.talentTicketValueText.Text = Ui.Thousands(DataController.GetInstance().ComputeTalentCardNeedDiamond());

    /// <summary>Today's adverts, shown up to the count the last pack needs.</summary>
    public void RefreshTargetProcess()
    {
        int a = Math.Clamp(Runtime.Platform.Preferences.GetInt(AdsController.AdCountKey), 0, MaxAdCount);
        processText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, StringsController.GetPlayAdCount() + "{0}/" + MaxAdCount, a);
        process.Value = a / (float)MaxAdCount;
    }
}
