using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The shop street: its view and the four storefront tabs with their signs.</summary>
public sealed class ShopUi
{
    public AnimatedView shopUiView = null!;
    public Node[] tabTransforms = Array.Empty<Node>();
    public TextNode[] tabTexts = Array.Empty<TextNode>();
}

/// <summary>A small copy of the room (shell and furniture) that shows a home level.</summary>
public sealed class RoomPreview
{
    public ImageNode room = null!, computer = null!, bed = null!, door = null!;

    public void Show(int sex, int id, int level)
    {
        var images = FurnitureImageFactory.GetInstance();
        room.Sprite = images.GetRoomImage(sex, id, level);
        computer.Sprite = images.GetComputerImage(sex, id, level);
        bed.Sprite = images.GetBedImage(sex, id, level);
        door.Sprite = images.GetCloseDoorImage(sex, id, level);
    }
}

/// <summary>The furniture store: the next home, its price, and the plan actions the homes open.</summary>
public sealed class ShopHomeUi
{
    public AnimatedView homeUiView = null!;
    public RoomPreview roomImage = new();
    public TextNode roomCaption = null!;
    public TextNode levelText = null!;
    public TextNode priceText = null!;
    public ButtonNode buyButton = null!;
    public Node ownedMark = null!;
    public ButtonNode freeButton = null!;
    /// <summary>The construction over the room after an upgrade, and the animation that plays it.</summary>
    public Node upgradeEffect = null!;
    public Animator animator = null!;
}

/// <summary>The car dealer: three cars, the later two locked until the one before is bought.</summary>
public sealed class ShopCarUi
{
    public AnimatedView carUiView = null!;
    public ScrollViewNode content = null!;
    /// <summary>Index car − 1; car 1 has no lock (null).</summary>
    public Node?[] locks = new Node?[3];
    public Node[] ownedMarks = Array.Empty<Node>();
    public ButtonNode[] buyButtons = Array.Empty<ButtonNode>();
    public TextNode[] priceTexts = Array.Empty<TextNode>();
}

/// <summary>The book store: one row per theme (index theme − 1).</summary>
public sealed class ShopStudyUi
{
    public AnimatedView studyUiView = null!;
    public ScrollViewNode content = null!;
    public TextNode[] priceTexts = Array.Empty<TextNode>();
    public TextNode[] bonusTexts = Array.Empty<TextNode>();
    public TextNode[] levelTexts = Array.Empty<TextNode>();
    public ButtonNode[] buyButtons = Array.Empty<ButtonNode>();
    public Node[] ownedMarks = Array.Empty<Node>();
    public SliderNode[] levelBars = Array.Empty<SliderNode>();
    public Node[] fullBars = Array.Empty<Node>();
}

/// <summary>The editing area: the software, this level and the next, and what the next one gives.</summary>
public sealed class ShopCutVideoUi
{
    public AnimatedView cutVideoUiView = null!;
    public ImageNode image = null!;
    public TextNode nameText = null!;
    public TextNode currentLevelText = null!, nextLevelText = null!;
    public TextNode currentPointText = null!, nextPointText = null!;
    public TextNode maxPointText = null!;
    public TextNode priceText = null!;
    public ButtonNode buyButton = null!;
    public Node maxObject = null!;
    public Node notMaxObject = null!;
    public ButtonNode freeButton = null!;
}
