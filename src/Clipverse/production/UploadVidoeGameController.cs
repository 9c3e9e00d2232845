/*
 * Offers two routes to publishing a video, directly or after an advert, and lets one upload
 * through per showing. Active registers the reward callback, Upload and Investment ask for
 * confirmation, and both routes meet in UploadOnce, guarded by _uploaded.
 */
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The investment offer before an upload: a rewarded advert triples the video's subscriptions.</summary>
public sealed class UploadVidoeGameController : SceneController<UploadVidoeGameController>
{
    public const string UploadDirectText = "是否要直接上传?";
    public const string InvestmentText = "是否要看广告获得投资?";

    public AnimatedView uploadVideoGamePrompt = null!;
    private Video? _video;
    private bool _uploaded;

    public bool IsOpen => uploadVideoGamePrompt.IsVisible;

    public void Active(Video video)
    {
        _video = video;
        _uploaded = false;
        AdsController.GetInstance().InitAds(AdsController.AdsType.tripleWatch, () =>
        {
            // Tested before the investment is set, so a reward arriving after a direct upload
            // leaves the published video's investmentPoint alone.
            if (_uploaded) return;
            // Has to precede UploadOnce, which computes the subscriptions and shows the result
            // straight away.
            video.investmentPoint = 3;
            UploadOnce(video);
        }, null);
        OpenUplaodVideoGamePrompt();
        ComputerController.GetInstance().videoInformationPrompt.HideInstant();
    }

    public void Upload()
    {
        var video = _video!;
        ConfirmController.GetInstance().ActiveSelect(() => UploadOnce(video), null, UploadDirectText);
    }

    // the offer closes on its first upload; a second confirmation (or a late reward) does nothing
    private void UploadOnce(Video video)
    {
        if (_uploaded) return;
        _uploaded = true;
        UploadVideoController.GetInstance().Upload(video);
        CloseUplaodVideoGamePrompt();
    }

    /// <summary>
    /// Confirming only starts the advert; the upload itself comes from the reward callback
    /// registered in Active.
    /// </summary>
    public void Investment() =>
        ConfirmController.GetInstance().ActiveSelect(() => AdsController.GetInstance().ActiveAds(), null, InvestmentText);

    public void OpenUplaodVideoGamePrompt()
    {
        Screens.Open(uploadVideoGamePrompt);
    }

    public void CloseUplaodVideoGamePrompt()
    {
        Screens.Close(uploadVideoGamePrompt);
    }
}
