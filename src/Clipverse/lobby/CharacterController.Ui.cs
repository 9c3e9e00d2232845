using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The widgets of the character screen and of the lobby's character list.</summary>
public sealed partial class CharacterController
{
    public sealed class CharacterPromptUi
    {
        public AnimatedView characterUiView = null!;
        /// <summary>One panel per row of the character table.</summary>
        public Node[] contents = new Node[9];
        /// <summary>Where each row's figure is created.</summary>
        public Node[] charactersBg = new Node[9];
        /// <summary>Builds the figure of a row under its parent.</summary>
        public Func<int, Node, Node> figureTemplate = null!;
        public Node? selectedCharacter;
        public TextNode levelText = null!;
        public ButtonNode upgradeButton = null!;
        public Node isFull = null!;
        public Node isNotFull = null!;
        /// <summary>The upgrade price, "x1" or "x2".</summary>
        public TextNode ticketValueText = null!;
        /// <summary>The unlock button.</summary>
        public ButtonNode buyButton = null!;
        /// <summary>The shade over a locked figure, index row − 2.</summary>
        public Node[] lockMasks = new Node[7];
        /// <summary>The padlock over the figure.</summary>
        public Node lockMask = null!;
        /// <summary>Index theme − 1.</summary>
        public ImageNode[] abilityValues = new ImageNode[6];
        public TextNode[] abilityValueTexts = new TextNode[6];
        /// <summary>Index row − 2.</summary>
        public CharacterSparkles[] characterParticles = new CharacterSparkles[7];
        /// <summary>The greeting of the figure of row 8; set when that figure is made.</summary>
        public Animator? animator;
        /// <summary>What the character is good at (favourite themes or all-round).</summary>
        public TextNode typeText = null!;
    }

    public sealed class LobbyCharacterUi
    {
        /// <summary>Lock overlays of the seven lockable characters, index row − 2.</summary>
        public Node[] characters = new Node[7];
        /// <summary>Level captions of all nine rows.</summary>
        public TextNode[] levelTexts = new TextNode[9];
    }
}
