namespace Clipverse;

/// <summary>Pictures of the nine characters: full portrait, information card and round head.</summary>
public sealed class CharacterImageFactory : SceneController<CharacterImageFactory>
{
    /// <summary>Sprites of one kind: four male, five female, index id − 1.</summary>
    public sealed class CharacterSprites
    {
        public string[] male = new string[4];
        public string[] female = new string[5];

        public static CharacterSprites From(string[] nine) => new() { male = nine[..4], female = nine[4..] };
    }

    public CharacterSprites characterImages = CharacterSprites.From(Sprites.CharacterKeys);
    public CharacterSprites characterInformationImages = CharacterSprites.From(Sprites.InfoKeys);
    public CharacterSprites characterHeadImages = CharacterSprites.From(Sprites.HeadKeys);

    public string GetCharacterImage(int sex, int id) => Pick(characterImages, sex, id);
    public string GetCharacterInformationImage(int sex, int id) => Pick(characterInformationImages, sex, id);
    public string GetCharacterHeadImage(int sex, int id) => Pick(characterHeadImages, sex, id);

    private static string Pick(CharacterSprites s, int sex, int id) => sex == 1 ? s.male[id - 1] : s.female[id - 1];
}
