using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// Keeps taps off a new account's room in the half second before the tutor's first words, so the
/// guided run begins in the room it expects. It goes on its first frame when the account needs no
/// guide, and when the guide's first step starts.
/// </summary>
public sealed class TeachingHold : Node
{
    public TeachingHold(float width, float height) : base("Hold", width, height) { BlocksInput = true; }

    public override void Update(float dt)
    {
        if (!GameSaveController.GetInstance().gameSaveData.isNeedTeaching) Active = false;
    }
}
