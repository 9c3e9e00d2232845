using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// The thin bridge to the host application: calls its methods by name, without arguments. The
/// advert host answers "ShowRewardAd" through the scene's <see cref="AdsController"/>; the group
/// flows answer nothing.
/// </summary>
public sealed class CallJavaManager
{
    public const string ShowRewardAd = "ShowRewardAd";
    public const string JoinQQMethod = "JoinQQ";
    public const string JoinWeChatMethod = "JoinWeChat";
    public const string SocialMediaEvent = "socialMedia";

    private static CallJavaManager? _instance;

    private CallJavaManager() { }

    public static CallJavaManager Instance => _instance ??= new CallJavaManager();

    public void CallJava(string method)
    {
        // the host is looked up per call, so a restarted scene host never gets a stale one
        var host = Runtime.Platform.Ads;
        if (method == ShowRewardAd) host.Call(method, ToAdsController(AdsController.Current));
        else host.Call(method, static _ => { });
    }

    /// <summary>The social-links panel's QQ group.</summary>
    public void JoinQQ()
    {
        SendSocialMedia("QQ");
        CallJava(JoinQQMethod);
    }

    /// <summary>The social-links panel's WeChat group.</summary>
    public void JoinWeChat()
    {
        SendSocialMedia("Wechat");
        CallJava(JoinWeChatMethod);
    }

    /// <summary>"QQ", "Weibo" or "Wechat": which social link the player picked.</summary>
    public static void SendSocialMedia(string value) => Runtime.Platform.Analytics.Event(SocialMediaEvent, value);

    // The answer goes to the advert controller that asked, while its scene is still the active one;
    // an answer arriving after the scene has gone is dropped.
    private static Action<string> ToAdsController(AdsController? asker) => status =>
    {
        if (asker != null && ReferenceEquals(AdsController.Current, asker)) asker.End(status);
    };
}
