namespace Clipverse;

/// <summary>
/// One video from planning to the end of the run. A new record is all zero/false/empty; plan writing
/// fills in its day, stage and investment multiplier.
/// </summary>
public sealed class Video
{
    /// <summary>Number of videos uploaded before this one.</summary>
    public int index;
    public int level;
    public string videoName = "";
    public int watch;
    /// <summary>Subscriptions this video brings in total.</summary>
    public float originSubscription;
    /// <summary>Subscriptions granted on the upload day.</summary>
    public int subscription;
    /// <summary>Kept for old saves; nothing reads or raises it.</summary>
    public float bValue;
    /// <summary>Age counter: 1 when planned, +1 every round once uploaded.</summary>
    public int day;
    public int likeCount;
    public int dislikeCount;
    public bool isNewsBuff;
    /// <summary>A hit: rating above 74 at upload.</summary>
    public bool isFire;
    /// <summary>Collaboration guest's sex, 0 = no guest.</summary>
    public int featSex;
    public int featCharacterId;
    /// <summary>Production stage reached: 1 planned, 2 shot, 3 edited.</summary>
    public byte Step;
    public bool isFinishStep2;
    public bool isFinishStep3;
    /// <summary>Reported for unsuitable content; its nightly money is cut.</summary>
    public bool isBan;
    public int theme;
    public int location;
    public int action;
    public int videoRatingValue;
    /// <summary>Unsuitable-content points gathered while editing.</summary>
    public int yellowValue;
    public float investmentPoint;
    public CommentData[] commentDatas = [];
    /// <summary>
    /// What its subscriptions were made of (stage points from the plan on, factors from the upload).
    /// Null in videos saved before they were kept.
    /// </summary>
    public SubscriptionFactors? factors;
}
