using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The lobby's character list: the nine characters with their levels and the locks of those not
/// yet unlocked. Keeps the account's character levels for saving.
/// </summary>
public sealed class CharacterController : ISceneController
{
    private static CharacterController? _characterControllerInstance;

    public sealed class LobbyCharacterUi
    {
        /// <summary>Lock overlays of the seven lockable characters, index row − 2.</summary>
        public Node[] characters = new Node[7];
        /// <summary>Level captions of all nine rows.</summary>
        public TextNode[] levelTexts = new TextNode[9];
    }

    public LobbyCharacterUi lobbyCharacterUi = new();
    /// <summary>The account's character levels: the same object as the save controller's.</summary>
    public CharactersSaveData charactersSaveData = new();

    public CharacterController() { _characterControllerInstance = this; }

    public static CharacterController GetInstance() =>
        _characterControllerInstance ?? throw new InvalidOperationException("no CharacterController in this scene");

    public void ClearInstance() { if (_characterControllerInstance == this) _characterControllerInstance = null; }

    public void Init()
    {
        charactersSaveData = GameSaveController.GetInstance().charactersSaveData;
        RefreshCharacters();
    }

    public int GetLevel(int row)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        return charactersSaveData.GetCharacter(sex, id).level;
    }

    /// <summary>Levels never fall, so a lock once lifted is never put back.</summary>
    public void RefreshCharacters()
    {
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            int level = GetLevel(row);
            var text = lobbyCharacterUi.levelTexts[row];
            text.Text = "Lv. " + level;
            // a locked card says so on its cover; the level tag waits for the unlock
            if (text.Parent != null) text.Parent.Active = level > 0;
            if (row >= 2 && level > 0) lobbyCharacterUi.characters[row - 2].Active = false;
        }
    }
}
