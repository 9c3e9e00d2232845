using Clipverse.Engine;

namespace Clipverse;

/// <summary>Avatar parts for employees and fans, and random part ids for new avatars.</summary>
public sealed class AvatarImageFactory : SceneController<AvatarImageFactory>
{
    public string[] heads = Sprites.AvatarHeads;
    public string[] faces = Sprites.AvatarFaces;
    public string[] manBodys = Sprites.AvatarManBodys;
    public string[] manHairs = Sprites.AvatarManHairs;
    public string[] femaleBodys = Sprites.AvatarFemaleBodys;
    public string[] femaleHairs = Sprites.AvatarFemaleHairs;
    public string[] fansHeads = Sprites.FanHeads;

    public string GetHead(int headId) => heads[headId - 1];
    public string GetFace(int faceId) => faces[faceId - 1];
    public string GetHair(int sex, int hairId) => (sex == 1 ? manHairs : femaleHairs)[hairId - 1];
    public string GetBody(int sex, int bodyId) => (sex == 1 ? manBodys : femaleBodys)[bodyId - 1];
    /// <summary>Zero-based, unlike the other parts.</summary>
    public string GetFanHead(int headId) => fansHeads[headId];

    public int GetHeadId() => Runtime.Random.Range(1, 2);
    // The last entry of each list is never drawn for a new avatar.
    public int GetFaceId() => Runtime.Random.Range(1, faces.Length - 1);
    public int GetHairId(int sex) => Runtime.Random.Range(1, (sex == 1 ? manHairs : femaleHairs).Length - 1);
    public int GetBodyId(int sex) => Runtime.Random.Range(1, (sex == 1 ? manBodys : femaleBodys).Length - 1);
}
