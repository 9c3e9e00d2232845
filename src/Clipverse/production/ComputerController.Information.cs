/*
 * Fills the information screen for one video, unlocks the button of its next stage and starts that
 * stage, the upload or the deletion. RefreshVideoInformation records the video by reference as
 * well as by slot, and the button handlers fetch it back through ShownVideo, which drops a video
 * no longer in the list. The stage handlers then pass Gate, which asks for an action point and a
 * free computer operation but spends neither. Confirmations are answered later, so their callbacks
 * check again that the video is still in the list before acting.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>The information screen of one video, its stage buttons, and deleting it.</summary>
public sealed partial class ComputerController
{
    // Information screen

    public void RefreshVideoInformation(int index)
    {
        _selectedVideo = index;
        var v = videos[index];
        _shownVideo = v;
        var ui = videoInformationUi;
        if (ui.deleteButton != null) ui.deleteButton.Interactable = true;
        if (ui.backButton != null) ui.backButton.Interactable = true;
        ui.combineImage.Active(v.theme, v.location, v.action);
        ui.tags?.Show(v.theme, v.action, v.location);
        ui.videoNameText.Text = PlayerText.Show(v.videoName);
        ui.videoRating.Value = v.videoRatingValue * 0.01f;
        ui.yellowValueText.Text = v.yellowValue + "%";
        if (v.featSex != 0)
        {
            ui.featImage.Active = true;
            ui.featImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterHeadImage(v.featSex, v.featCharacterId);
        }
        else ui.featImage.Active = false;

        var tweens = Runtime.Tweens;
        // The next-stage pulse below loops forever, so it is killed on the three buttons before
        // their scale goes back to 1; otherwise it would go on resizing a button whose stage is
        // done.
        foreach (var b in new[] { ui.videoShootButton, ui.cutVideoButton, ui.uploadVideoButton })
        {
            tweens.KillAll(b);
            b.UniformScale = 1;
            b.Interactable = false;
        }
        ui.videoShootButton.Sprite = stageButtonSprites[1];
        ui.cutVideoButton.Sprite = stageButtonSprites[1];
        ui.uploadVideoButton.Sprite = stageButtonSprites[1];
        ui.videoShootFinishedIcon.Active = false;
        ui.cutVideoFinishedIcon.Active = false;
        ui.videoShootFinishedIcon.FillAmount = 1;
        ui.cutVideoFinishedIcon.FillAmount = 1;
        // Step is the stage waiting to be done: 1 shoot, 2 cut, 3 upload. At Step 2 the shoot icon
        // shows and its button turns green but stays locked, because only the next stage's button
        // is enabled below.
        if (v.Step > 1) { ui.videoShootFinishedIcon.Active = true; ui.videoShootButton.Sprite = stageButtonSprites[0]; }
        if (v.Step > 2) { ui.cutVideoFinishedIcon.Active = true; ui.cutVideoButton.Sprite = stageButtonSprites[0]; }
        // A one-time flag: it is cleared once its animation has started, so a later refresh shows
        // the icon already full.
        if (v.isFinishStep2)
        {
            AnimateFinished(ui.videoShootFinishedIcon);
            v.isFinishStep2 = false;
        }
        if (v.isFinishStep3)
        {
            AnimateFinished(ui.cutVideoFinishedIcon);
            v.isFinishStep3 = false;
        }
        var next = v.Step switch
        {
            1 => ui.videoShootButton,
            2 => ui.cutVideoButton,
            3 => ui.uploadVideoButton,
            _ => null,
        };
        if (next != null)
        {
            next.Interactable = true;
            next.Sprite = stageButtonSprites[0];
            tweens.Float(1, 1.2f, 1, s => next.UniformScale = s, next).SetLoops(-1).SetEase(Ease.InOutSine);
        }
    }

    private static void AnimateFinished(ImageNode icon)
    {
        // Emptied at once because the fill starts 0.1 s later and the caller has left the icon
        // full.
        icon.FillAmount = 0;
        Runtime.Tweens.Float(0, 1, 0.25f, f => icon.FillAmount = f, icon).SetDelay(0.1f);
    }

    // Stages

    private bool Gate() =>
        !GameController.GetInstance().CheckActionPointIsNotEnough(1) && CheckDailyMaxStepCount();

    /// <summary>The video on the information screen while it is still in production, else null.</summary>
    private Video? ShownVideo()
    {
        if (_shownVideo == null) return null;
        int i = videos.IndexOf(_shownVideo);
        if (i < 0) { _shownVideo = null; return null; }
        // Removing an earlier video shifts the rest down a slot, so the index is brought back in
        // line with the reference.
        _selectedVideo = i;
        return _shownVideo;
    }

    public void StartVideoShoot()
    {
        var video = ShownVideo();
        // With no video the method ends before Gate, so the daily-limit notice does not appear for
        // nothing.
        if (video == null || !Gate()) return;
        VideoShootController.GetInstance().Active(video);
    }

    public void StartCutVideo()
    {
        var video = ShownVideo();
        if (video == null || !Gate()) return;
        CutVideoController.GetInstance().Active(video);
    }

    public void CheckUploadOrSpendMoney()
    {
        var video = ShownVideo();
        if (video == null || !Gate()) return;
        // Drawn before the question is asked and kept by the callback. With InvestmentChance at
        // 0.25, a draw of 0.2 leads to the game version and 0.3 to the plain upload; while
        // isNeedTeaching is set the draw is ignored.
        float r = Runtime.Random.Value01();
        ConfirmController.GetInstance().ActiveSelect(() =>
        {
            if (!videos.Contains(video)) return;
            if (GameSaveController.GetInstance().gameSaveData.isNeedTeaching) UploadVideoController.GetInstance().Active(video);
            else if (r <= InvestmentChance) UploadVidoeGameController.GetInstance().Active(video);
            else UploadVideoController.GetInstance().Active(video);
        }, null, UploadText);
    }

    public void DeleteFromInformation()
    {
        var video = ShownVideo();
        if (video == null) return;
        ConfirmController.GetInstance().ActiveSelect(() =>
        {
            // a second question about the same video finds it gone
            if (!videos.Remove(video)) return;
            LeaveInformation(video);
            videoInformationPrompt.Hide();
            RefreshVideoButtons();
            computerVideosPrompt.Show();
        }, null, DeleteText);
    }

    /// <summary>An uploaded video leaves production.</summary>
    public void DeletePlan(Video video)
    {
        if (!videos.Remove(video)) return;
        LeaveInformation(video);
        RefreshVideoButtons();
    }

    // The screen of a video that is gone presses nothing while it closes.
    private void LeaveInformation(Video video)
    {
        // Another video may be on the screen, in which case its buttons stay as they are.
        if (_shownVideo != video) return;
        _shownVideo = null;
        var ui = videoInformationUi;
        ui.videoShootButton.Interactable = false;
        ui.cutVideoButton.Interactable = false;
        ui.uploadVideoButton.Interactable = false;
        if (ui.deleteButton != null) ui.deleteButton.Interactable = false;
        if (ui.backButton != null) ui.backButton.Interactable = false;
    }
}
