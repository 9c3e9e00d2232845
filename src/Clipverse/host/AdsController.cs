using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// Rewarded adverts, one at a time: a feature registers what the advert is for and what to do on
/// success or failure, the host plays it, and the host's single answer runs the stored action.
/// Only the status "1" pays out.
/// </summary>
public sealed class AdsController : SceneController<AdsController>
{
    /// <summary>What an advert is for; the names go to analytics as they are.</summary>
    public enum AdsType
    {
        freeGem = 0,
        freeCharacter = 1,
        freeMastery = 2,
        tripleWatch = 3,
        fourTimesCoins = 4,
        endDoubleGem = 5,
        fiveMoreRounds = 6,
        freeActions = 7,
        refreshNews = 8,
        freeEditUpgrade = 9,
        refreshInterviewee = 10,
        refreshEmployee = 11,
    }

    public const string AdCountKey = "adCount";
    public const string LastTimeKey = "lastTime";
    public const string PaidStatus = "1";

    /// <summary>Name of the pending advert's type; empty before the first request.</summary>
    public string adsType = "";
    private Action? _earnedRewardAction;
    private Action? _failAction;

    /// <summary>The scene's instance, or null when the scene has none (host answers after a scene change).</summary>
    internal static AdsController? Current => Instance;

    /// <summary>Starts idle: nothing is pending when a scene starts.</summary>
    public void Init()
    {
        adsType = "";
        _earnedRewardAction = null;
        _failAction = null;
    }

    /// <summary>Registers an advert to start later with <see cref="ActiveAds()"/> (after the feature's own confirmation).</summary>
    public void InitAds(AdsType type, Action? onReward, Action? onFail)
    {
        adsType = type.ToString();
        _earnedRewardAction = onReward;
        _failAction = onFail;
    }

    /// <summary>Starts the advert registered by <see cref="InitAds"/>.</summary>
    public void ActiveAds() => StartAds();

    /// <summary>Starts an advert at once; the stored fail action stays as it was.</summary>
    public void ActiveAds(AdsType type, Action? onReward)
    {
        adsType = type.ToString();
        _earnedRewardAction = onReward;
        StartAds();
    }

    private void StartAds()
    {
        Runtime.Platform.Analytics.Event("AdsClick", adsType);
        CallJavaManager.Instance.CallJava(CallJavaManager.ShowRewardAd);
    }

    /// <summary>The host's report of the outcome: "1" when the reward was earned, any other text otherwise.</summary>
    public void End(string? status)
    {
        if (status == PaidStatus && _earnedRewardAction != null)
        {
            // taken now, so a second "1" while the time is being fetched cannot pay twice, and a reward
            // that registers a new advert keeps it; the paid-out request's fail action is spent too
            var reward = _earnedRewardAction;
            _earnedRewardAction = null;
            _failAction = null;
            Runtime.Platform.Analytics.Event("AdsSuccess", adsType);
            var prefs = Runtime.Platform.Preferences;
            prefs.SetInt(AdCountKey, prefs.GetInt(AdCountKey) + 1);
            NetTimeCount.GetTime(now =>
            {
                Runtime.Platform.Preferences.SetString(LastTimeKey, NetTimeCount.ToText(now));
                reward();
            });
            return;
        }
        Runtime.Platform.Analytics.Event("AdsFail", adsType);
        ConfirmController.GetInstance().ActiveNormal(RunFailAction, StringsController.GetAdsLoadingFail());
    }

    private void RunFailAction()
    {
        var fail = _failAction;
        _failAction = null;
        fail?.Invoke();
    }
}
