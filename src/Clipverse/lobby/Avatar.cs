/*
 * Shows a figure as four same-sized image layers under one root: Create builds them with empty
 * sprites, then Active or ActiveOnlyHead fills them from AvatarImageFactory by one-based part ids.
 */
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>An employee or fan picture made of four stacked parts.</summary>
public sealed class Avatar
{
    public ImageNode head = null!;
    public ImageNode face = null!;
    public ImageNode hair = null!;
    public ImageNode body = null!;

    /// <summary>Builds the four layers under a parent (body at the back, hair on top).</summary>
    public static Avatar Create(Node parent, string name, float x, float y, float size)
    {
        var root = parent.Add(new Node(name, size, size * 1.3f) { Position = new Engine.Vec2(x, y) });
        ImageNode Layer(string n) => root.Add(new ImageNode(n, "", size, size * 1.3f) { PreserveAspect = true });
        // Initializers run in written order, so the body is added first and lies at the back;
        // reordering them changes the stacking.
        return new Avatar { body = Layer("Body"), head = Layer("Head"), face = Layer("Face"), hair = Layer("Hair") };
    }

    public void Active(int sex, int headId, int faceId, int hairId, int bodyId)
    {
        ActiveOnlyHead(sex, headId, faceId, hairId);
        body.Sprite = AvatarImageFactory.GetInstance().GetBody(sex, bodyId);
        // Must follow ActiveOnlyHead, which hides the body.
        body.Active = true;
    }

    public void ActiveOnlyHead(int sex, int headId, int faceId, int hairId)
    {
        var f = AvatarImageFactory.GetInstance();
        head.Sprite = f.GetHead(headId);
        face.Sprite = f.GetFace(faceId);
        // Sex 1 picks the male list, any other value the female; hairId 1 is its first entry.
        hair.Sprite = f.GetHair(sex, hairId);
        body.Active = false;
    }
}
