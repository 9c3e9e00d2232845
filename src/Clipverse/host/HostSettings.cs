using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// The desktop host's few settings. An environment variable wins (handy for one launch or a bot),
/// then the device preference, then the built-in default.
/// </summary>
public static class HostSettings
{
    public const string TimeUrlVariable = "CLIPVERSE_TIME_URL";
    public const string TimeUrlPreference = "NetTimeUrl";
    /// <summary>Any big, always-up site will do: only its standard Date header is read.</summary>
    public const string DefaultTimeUrl = "https://www.baidu.com/";

    public const string AppKeyVariable = "CLIPVERSE_APP_KEY";
    public const string AppKeyPreference = "AppKey";
    public const string DefaultAppKey = "clipverse-desktop";

    public const string ChannelVariable = "CLIPVERSE_CHANNEL";
    public const string ChannelPreference = "Channel";
    public const string DefaultChannel = "desktop";

    public const string AdsInstantVariable = "CLIPVERSE_ADS_INSTANT";
    public const string AdsInstantPreference = "AdsInstant";

    public const string QQGroupUrlVariable = "CLIPVERSE_QQ_GROUP_URL";
    public const string QQGroupUrlPreference = "QQGroupUrl";
    public const string DefaultQQGroupUrl = "https://qun.qq.com/";

    public const string WeChatGroupUrlVariable = "CLIPVERSE_WECHAT_GROUP_URL";
    public const string WeChatGroupUrlPreference = "WeChatGroupUrl";
    public const string DefaultWeChatGroupUrl = "https://weixin.qq.com/";

    public const string WeiboUrlVariable = "CLIPVERSE_WEIBO_URL";
    public const string WeiboUrlPreference = "WeiboUrl";
    public const string DefaultWeiboUrl = "https://weibo.com/";

    /// <summary>The game's page in the store, opened by 给个好评 and the rating prompt of a run.</summary>
    public const string StorePageUrlVariable = "CLIPVERSE_STORE_URL";
    public const string StorePageUrlPreference = "StorePageUrl";

    public static string TimeUrl(Preferences prefs) => Text(TimeUrlVariable, prefs, TimeUrlPreference, DefaultTimeUrl);
    public static string AppKey(Preferences prefs) => Text(AppKeyVariable, prefs, AppKeyPreference, DefaultAppKey);
    public static string Channel(Preferences prefs) => Text(ChannelVariable, prefs, ChannelPreference, DefaultChannel);
    public static string QQGroupUrl(Preferences prefs) => Text(QQGroupUrlVariable, prefs, QQGroupUrlPreference, DefaultQQGroupUrl);
    public static string WeChatGroupUrl(Preferences prefs) => Text(WeChatGroupUrlVariable, prefs, WeChatGroupUrlPreference, DefaultWeChatGroupUrl);
    public static string WeiboUrl(Preferences prefs) => Text(WeiboUrlVariable, prefs, WeiboUrlPreference, DefaultWeiboUrl);
    public static string StorePageUrl(Preferences prefs) => Text(StorePageUrlVariable, prefs, StorePageUrlPreference, GameController.StorePageUrl);

    /// <summary>Adverts pay out at once, without the advert panel (bots, quick play-throughs).</summary>
    public static bool AdsInstant(Preferences prefs)
    {
        var v = Environment.GetEnvironmentVariable(AdsInstantVariable);
        if (!string.IsNullOrWhiteSpace(v)) return v.Trim() == "1";
        return prefs.GetInt(AdsInstantPreference) == 1;
    }

    private static string Text(string variable, Preferences prefs, string key, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(v)) return v.Trim();
        var p = prefs.GetString(key);
        return string.IsNullOrWhiteSpace(p) ? fallback : p.Trim();
    }
}
