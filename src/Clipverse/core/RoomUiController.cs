using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>Draws the creator's room from the home level, and the played character standing in it.</summary>
public sealed class RoomUiController : SceneController<RoomUiController>
{
    public ImageNode room = null!;
    public ImageNode computer = null!;
    public ImageNode bed = null!;
    /// <summary>The door is the button that goes out; its pressed picture is the open door.</summary>
    public ButtonNode door = null!;
    public ImageNode character = null!;
    public ImageNode channelHead = null!;

    public void Init() => GameController.GetInstance().LogInit(nameof(RoomUiController));

    public void RefreshRoom()
    {
        var game = GameController.GetInstance();
        var images = FurnitureImageFactory.GetInstance();
        int sex = game.PlayedSex, id = game.PlayedId, level = game.playerData.furnitureShopLevel;
        room.Sprite = images.GetRoomImage(sex, id, level);
        computer.Sprite = images.GetComputerImage(sex, id, level);
        bed.Sprite = images.GetBedImage(sex, id, level);
        door.Sprite = images.GetCloseDoorImage(sex, id, level);
        door.PressedSprite = images.GetOpenDoorImage(sex, id, level);
    }

    public void RefreshCharacterUi()
    {
        var game = GameController.GetInstance();
        var images = CharacterImageFactory.GetInstance();
        int sex = game.PlayedSex, id = game.PlayedId;
        character.Sprite = images.GetCharacterImage(sex, id);
        channelHead.Sprite = images.GetCharacterHeadImage(sex, id);
    }
}
