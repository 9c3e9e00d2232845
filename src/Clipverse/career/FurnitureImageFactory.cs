namespace Clipverse;

/// <summary>
/// The home's pictures by sex, character and level: levels 1–4 are the common home of the
/// creator's sex, level 5 is the played character's own home. Editing software by its level.
/// </summary>
public sealed class FurnitureImageFactory : SceneController<FurnitureImageFactory>
{
    public const int MaxHomeLevel = 5;

    /// <summary>One kind of picture: the common arrays by level − 1, the special arrays by character id − 1.</summary>
    public sealed class FurnitureSprites
    {
        public string[] maleNormal = Array.Empty<string>();
        public string[] femaleNormal = Array.Empty<string>();
        public string[] maleSpecial = Array.Empty<string>();
        public string[] femaleSpecial = Array.Empty<string>();

        public static FurnitureSprites From(string[] male, string[] female, string[] nineSpecial) =>
            new() { maleNormal = male, femaleNormal = female, maleSpecial = nineSpecial[..4], femaleSpecial = nineSpecial[4..] };

        public string Get(int sex, int id, int level)
        {
            if (level >= MaxHomeLevel) return sex == 1 ? maleSpecial[id - 1] : femaleSpecial[id - 1];
            return sex == 1 ? maleNormal[level - 1] : femaleNormal[level - 1];
        }
    }

    public FurnitureSprites roomImages = FurnitureSprites.From(Sprites.HomeRoomsMale, Sprites.HomeRoomsFemale, Sprites.HomeRoomsSpecial);
    public FurnitureSprites bedImages = FurnitureSprites.From(Sprites.HomeBedsMale, Sprites.HomeBedsFemale, Sprites.HomeBedsSpecial);
    public FurnitureSprites openDoorImages = FurnitureSprites.From(Sprites.HomeDoorsOpen, Sprites.HomeDoorsOpen, Sprites.HomeDoorsSpecialOpen);
    public FurnitureSprites closeDoorImages = FurnitureSprites.From(Sprites.HomeDoors, Sprites.HomeDoors, Sprites.HomeDoorsSpecial);
    // the computer gets better with the home; the top one is the same in every character's home
    public FurnitureSprites computerImages = FurnitureSprites.From(Sprites.HomeComputers[..4], Sprites.HomeComputers[..4],
        Enumerable.Repeat(Sprites.HomeComputers[4], 9).ToArray());
    public string[] cutVideoImages = Sprites.CutVideoSoftware;

    public string GetRoomImage(int sex, int id, int level) => roomImages.Get(sex, id, level);
    public string GetBedImage(int sex, int id, int level) => bedImages.Get(sex, id, level);
    public string GetOpenDoorImage(int sex, int id, int level) => openDoorImages.Get(sex, id, level);
    public string GetCloseDoorImage(int sex, int id, int level) => closeDoorImages.Get(sex, id, level);
    public string GetComputerImage(int sex, int id, int level) => computerImages.Get(sex, id, level);
    public string GetCutVideoImages(int level) => cutVideoImages[level - 1];
}
