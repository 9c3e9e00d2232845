namespace Clipverse;

/// <summary>
/// What a video's subscriptions were made of, kept on the video so its result and its library page
/// can show why it did well or badly. The stage points are written as the video is made; the
/// factors when it is uploaded, exactly as the subscription formula used them.
/// </summary>
public sealed class SubscriptionFactors
{
    /// <summary>The plan's level (1–6) as written, after any repeat penalty.</summary>
    public int planLevel;
    /// <summary>Rating points of each stage and of the month's news.</summary>
    public int planPoint, shootPoint, cutPoint, newsPoint;
    /// <summary>The stage points above were recorded while the video was made (not for videos planned before they were kept).</summary>
    public bool stagesKnown;

    /// <summary>False until the upload has filled the factors below.</summary>
    public bool uploaded;
    /// <summary>The video's place among the channel's videos, counting from 1.</summary>
    public int videoNumber;
    public float b, r, t, k, l, i, p, g, office = 1;
    /// <summary>The talents that make up T, in percent: 涨粉达人, the theme's king, 炒作达人.</summary>
    public int muchFans, themeKing, hype;
    /// <summary>Talent cards owned when the run began (K).</summary>
    public int cardCount;
    public int themeLevel;
    /// <summary>0 no office, 1 studio, 2 agency company.</summary>
    public int officeType;
    /// <summary>The subscriptions the formula returned (the video's total).</summary>
    public float total;
    /// <summary>The share of the total paid on the upload day.</summary>
    public float firstDayShare;
}
