using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The shop street: four storefront tabs (furniture, cars, books, editing) where money becomes
/// lasting upgrades for the run. Every purchase fixes its price when it starts, asks, takes the
/// money, and applies the upgrade when the success notice is acknowledged.
/// </summary>
public sealed partial class ShopController : SceneController<ShopController>
{
    public const int HomeTab = 0, CarTab = 1, StudyTab = 2, CutVideoTab = 3;
    public const float TabRaise = 25;
    public const float TabSeconds = 0.25f;
    public const float LabelUnvisited = 0.25f, LabelVisited = 0.5f, LabelOpen = 1f;
    public const int MaxHomeLevel = 5, MaxCarLevel = 3, MaxThemeLevel = 6, MaxCutVideoLevel = 5;
    public const int ActionsPerHome = 4;
    public const string UpgradeState = "HomeUpgrade";
    /// <summary>How long the builders work over the room after a home upgrade.</summary>
    public const float UpgradeSeconds = 2.6f;
    public const string HomeFreeBuyKey = EndResultController.HomeFreeBuyKey;
    public const string CutVideoFreeBuyKey = EndResultController.CutVideoFreeBuyKey;
    public const string HomeAdsTerm = "Main_Store_Action_Ads_Text";
    public const string CutVideoAdsTerm = "Main_Store_Edit_Ads_Text";

    private int _selected = -1;
    private Action? _closeAction;
    /// <summary>What a free upgrade does once its advert has paid out.</summary>
    public Action? rewardCallBack;

    public ShopUi shopUi = new();
    public ShopHomeUi homeUi = new();
    public ShopCarUi carUi = new();
    public ShopStudyUi studyUi = new();
    public ShopCutVideoUi cutVideoUi = new();

    private GameController _game = null!;
    private DataController _data = null!;
    private ThemesController _themes = null!;
    private ConfirmController _confirm = null!;

    public int Selected => _selected;
    public bool IsOpen => shopUi.shopUiView.IsVisible;

    public void Init()
    {
        _game = GameController.GetInstance();
        _data = DataController.GetInstance();
        _themes = ThemesController.GetInstance();
        _confirm = ConfirmController.GetInstance();
        _game.LogInit(nameof(ShopController));
        RefreshHome();
        RefreshCar();
        RefreshAllStudy();
        RefreshCutVideo();
    }

    // The shop and its tabs

    public void OpenShop()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        _selected = -1;
        var tweens = Runtime.Tweens;
        foreach (var label in shopUi.tabTexts)
        {
            tweens.KillAll(label);
            label.Alpha = LabelUnvisited;
        }
        // a tab tapped while the street was fading out must not stay open under the next one
        foreach (var tab in shopUi.tabTransforms)
        {
            tweens.KillAll(tab);
            tab.Y = 0;
        }
        CloseHome();
        CloseCar();
        CloseStudy();
        CloseCutVideo();
        SwitchShops(HomeTab);
        Screens.Open(shopUi.shopUiView);
    }

    public void CloseShop()
    {
        if (_selected >= 0)
        {
            var tweens = Runtime.Tweens;
            var label = shopUi.tabTexts[_selected];
            var tab = shopUi.tabTransforms[_selected];
            tweens.KillAll(label);
            tweens.KillAll(tab);
            label.Alpha = LabelVisited;
            tab.Y = 0;
        }
        Screens.Close(shopUi.shopUiView);
        _closeAction?.Invoke();
    }

    public void SwitchShops(int index)
    {
        if (index == _selected) return;
        if (_selected >= 0)
        {
            var oldLabel = shopUi.tabTexts[_selected];
            var oldTab = shopUi.tabTransforms[_selected];
            Fade(oldLabel, LabelVisited);
            Raise(oldTab, 0);
            _closeAction?.Invoke();
        }
        Raise(shopUi.tabTransforms[index], TabRaise);
        Fade(shopUi.tabTexts[index], LabelOpen);
        _selected = index;
        switch (index)
        {
            case HomeTab: OpenHome(); _closeAction = CloseHome; break;
            case CarTab: OpenCar(); _closeAction = CloseCar; break;
            case StudyTab: OpenStudy(); _closeAction = CloseStudy; break;
            default: OpenCutVideo(); _closeAction = CloseCutVideo; break;
        }
    }

    private static void Raise(Node tab, float y)
    {
        Runtime.Tweens.KillAll(tab);
        Runtime.Tweens.Float(tab.Y, y, TabSeconds, v => tab.Y = v, tab);
    }

    private static void Fade(Node label, float alpha)
    {
        Runtime.Tweens.KillAll(label);
        Runtime.Tweens.Float(label.Alpha, alpha, TabSeconds, a => label.Alpha = a, label);
    }

    public void OpenHome() => homeUi.homeUiView.Show();
    public void CloseHome() => homeUi.homeUiView.HideInstant();

    public void OpenCar()
    {
        carUi.content.ResetPosition();
        carUi.carUiView.Show();
    }

    public void CloseCar() => carUi.carUiView.HideInstant();

    public void OpenStudy()
    {
        studyUi.content.ResetPosition();
        studyUi.studyUiView.Show();
    }

    public void CloseStudy() => studyUi.studyUiView.HideInstant();
    public void OpenCutVideo() => cutVideoUi.cutVideoUiView.Show();
    public void CloseCutVideo() => cutVideoUi.cutVideoUiView.HideInstant();

    // Purchases

    public void UpgradeHome() =>
        Purchase(_data.GetHomeCash(_game.playerData.furnitureShopLevel + 1), () =>
        {
            _game.playerData.furnitureShopLevel++;
            HomeUpgraded();
            RefreshHome();
        });

    /// <param name="index">The car number 1..3 of the button.</param>
    public void UpgradeCar(int index) =>
        Purchase(_data.GetCarCash(index), () =>
        {
            _game.playerData.outdoorLevel++;
            UnlockLocation(_game.playerData.outdoorLevel);
            RefreshCar();
        });

    /// <param name="index">The theme index 1..6 of the row.</param>
    public void UpgradeStudy(int index) =>
        Purchase(_data.GetStudyCash(_game.GetThemeLevel(index) + 1), () =>
        {
            _game.UpgradeThemeLevel(index);
            RefreshStudy(index);
        });

    public void UpgradeCutVideo() =>
        Purchase(_data.GetCutVideosCash(_game.playerData.cutVideoLevel + 1), () =>
        {
            _game.playerData.cutVideoLevel++;
            RefreshCutVideo();
        });

    // Check, refuse or ask, take the money, and apply once the success notice is acknowledged. One
    // upgrade at a time: a second one started between two of these dialogs would be priced before
    // the first one's level and money had landed.
    private void Purchase(int price, Action upgrade)
    {
        if (_pending) return;
        if (_game.playerData.money < price)
        {
            _confirm.ActiveNormal(null, StringsController.GetMoneyNotEnough());
            return;
        }
        _pending = true;
        _confirm.ActiveSelect(() =>
        {
            _game.ReduceMoney(price);
            Runtime.Platform.Audio.PlaySound("General", "ShopBought");
            _confirm.ActiveNormal(() =>
            {
                _pending = false;
                upgrade();
            }, StringsController.GetBuyOk());
        }, EndPurchase, StringsController.GetCheckSureBuy());
    }

    private bool _pending;

    /// <summary>An upgrade has been started and is not applied yet.</summary>
    public bool IsPurchasing => _pending;

    private void EndPurchase() => _pending = false;

    /// <summary>Locations opened by a car level: 1, 2 and 3 open the three location stages.</summary>
    public void UnlockLocation(int level)
    {
        switch (level)
        {
            case 1: _themes.UnlockLocationStage1(); break;
            case 2: _themes.UnlockLocationStage2(); break;
            case 3: _themes.UnlockLocationStage3(); break;
        }
    }

    // A home level rose: four more plan actions, the new room, and the construction over it.
    private void HomeUpgraded()
    {
        _themes.UnlockAction(ActionsPerHome);
        RoomUiController.GetInstance().RefreshRoom();
        ShowUpgradeEffect();
        CloseShop();
        AnimatorStateController.SetEndAction(HideUpgradeEffect);
    }

    private void ShowUpgradeEffect()
    {
        homeUi.upgradeEffect.Active = true;
        homeUi.animator.Play(UpgradeState);
    }

    /// <summary>
    /// The construction has ended. Also called by the animation itself: another pop-up may have
    /// taken the shared end slot meanwhile, and the room must not stay covered.
    /// </summary>
    public void HideUpgradeEffect()
    {
        homeUi.upgradeEffect.Active = false;
        homeUi.animator.Enabled = false;
    }

    public bool IsUpgrading => homeUi.upgradeEffect.Active;

    private static bool FreeUsed(string key) => Runtime.Platform.Preferences.GetInt(key, 0) == 1;
}
