/*
 * Groups the scene nodes of a studio desk, an applicant card and the status screen. These classes
 * only hold references, which EmployeeController fills from an Employee whenever it redraws, so no
 * staff data lives here.
 */
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

public sealed partial class EmployeeController
{
    /// <summary>One of the studio's six desks.</summary>
    public sealed class EmployeeSit
    {
        /// <summary>
        /// Active only while an employee has this desk's index; emptyText is switched the opposite
        /// way.
        /// </summary>
        public Node sit = null!;
        public ButtonNode button = null!;
        /// <summary>The "free seat" label under a desk nobody sits at.</summary>
        public Node emptyText = null!;
        public Avatar avatar = null!;
        public TextNode rankText = null!;
        public ImageNode rankBadge = null!;
        public TextNode nameText = null!;
    }

    /// <summary>One applicant card of the candidate screen.</summary>
    public sealed class CandidateUi
    {
        /// <summary>
        /// Switched off when there are fewer applicants than cards.
        /// </summary>
        public Node root = null!;
        public Avatar avatar = null!;
        public TextNode nameText = null!;
        public TextNode rankText = null!;
        public ImageNode rankBadge = null!;
        public TextNode skillText = null!;
        public TextNode bufferText = null!;
        public ButtonNode hireButton = null!;
    }

    /// <summary>The employee status screen.</summary>
    public sealed class StatusUi
    {
        public AnimatedView employeeStatusPrompt = null!;
        public Avatar avatar = null!;
        public TextNode rankText = null!;
        public ImageNode rankBadge = null!;
        /// <summary>
        /// Gets the rank letter followed by "级员工", while rankText gets the letter alone.
        /// </summary>
        public TextNode rankSmallText = null!;
        public TextNode nameText = null!;
        public TextNode skillText = null!;
        public TextNode bufferText = null!;
    }
}
