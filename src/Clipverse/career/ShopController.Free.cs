using Clipverse.Engine;

namespace Clipverse;

public sealed partial class ShopController
{
    // Free upgrades, once a run each, for a rewarded advert

    public void Home_FreeBuy() =>
        FreeUpgrade(AdsController.AdsType.freeActions, HomeAdsTerm, () =>
        {
            _game.playerData.furnitureShopLevel++;
            HomeUpgraded();
            Runtime.Platform.Preferences.SetInt(HomeFreeBuyKey, 1);
            RefreshHome();
        });

    public void CutVideo_FreeBuy() =>
        FreeUpgrade(AdsController.AdsType.freeEditUpgrade, CutVideoAdsTerm, () =>
        {
            _game.playerData.cutVideoLevel++;
            Runtime.Platform.Preferences.SetInt(CutVideoFreeBuyKey, 1);
            RefreshCutVideo();
        });

    // the advert counts as the upgrade in progress until it has paid out or failed
    private void FreeUpgrade(AdsController.AdsType type, string term, Action upgrade)
    {
        if (_pending) return;
        _pending = true;
        rewardCallBack = () =>
        {
            _pending = false;
            upgrade();
        };
        var reward = rewardCallBack;
        _confirm.ActiveSelect(() =>
        {
            var ads = AdsController.GetInstance();
            ads.InitAds(type, reward, EndPurchase);
            ads.ActiveAds();
        }, EndPurchase, Localization.Get(term));
    }
}
