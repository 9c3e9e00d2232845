using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

public sealed partial class TeachingController
{
    /// <summary>One talk of the tutor: its lines in order, and whether the last one has been dismissed.</summary>
    public sealed class Conversation
    {
        public string[] contents = Array.Empty<string>();
        public bool isEnd;

        public Conversation() { }
        public Conversation(string[] lines) { contents = lines; }
    }

    /// <summary>The tutor's speech view: the bubble that shows one line at a time.</summary>
    public sealed class ConversationUi
    {
        /// <summary>The speech view with its tap target, up from a talk's first frame to the end of its hide.</summary>
        public Node root = null!;
        public AnimatedView uiView = null!;
        public TextNode content = null!;
        public Typewriter typewriter = null!;
        /// <summary>The "tap to go on" hint, shown once a line has been typed out.</summary>
        public Node nextHint = null!;
    }

    /// <summary>The pointers over the controls a new player must press.</summary>
    public sealed class TasksUi
    {
        /// <summary>0 computer, 1 the shop's close button, 4 shop, 5 car dealer, 6 book store, 7 editing software, 8 bed.</summary>
        public TeachingMarker?[] Tasks = new TeachingMarker?[9];
        /// <summary>
        /// 0 new plan slot, 1–3 theme/action/location, 4 plan done, 5 shoot, 6 next answer, 7 take the
        /// answer, 8 edit, 9 the editing help's button, 10 upload, 11 result OK, 12 video library, 13 its close.
        /// </summary>
        public TeachingMarker?[] extraTasks = new TeachingMarker?[14];
    }

    /// <summary>Buttons the guided run turns off so a new player cannot leave a step half done.</summary>
    public sealed class CloseButton
    {
        public ButtonNode? closeComputerPromptButton;
        public ButtonNode? closeWritePlanPromptButton;
        public ButtonNode? closeVideoInformationButton;
        public ButtonNode? deletePlanButton;
        public ButtonNode? closeOutDoorButton;
        /// <summary>The dialog's cancel button.</summary>
        public ButtonNode? CancelButton;
        public ButtonNode? themeCloseButton;
        public ButtonNode? actionCloseButton;
        public ButtonNode? locationCloseButton;
        /// <summary>The help page's button, as the editing screen's help on the kinds of clip is read.</summary>
        public ButtonNode? closeCutVideoButton;
        /// <summary>The shooting screen's close button (kept shut while the first video is shot).</summary>
        public ButtonNode? closeVideoShootButton;
        /// <summary>The editing screen's back button (kept shut while the first video is edited).</summary>
        public ButtonNode? returnCutVideoButton;

        /// <summary>The ways out of making the first video, shut from the first step to the last.</summary>
        public IEnumerable<ButtonNode?> LeaveButtons()
        {
            yield return closeComputerPromptButton;
            yield return closeWritePlanPromptButton;
            yield return closeVideoInformationButton;
            yield return deletePlanButton;
            yield return closeOutDoorButton;
            yield return closeVideoShootButton;
            yield return returnCutVideoButton;
        }
    }
}
