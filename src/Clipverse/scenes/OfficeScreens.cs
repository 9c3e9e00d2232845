using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>Builds the office's screens and the room's small panels into the main scene.</summary>
internal static class OfficeScreens
{
    /// <summary>The full screens: the studio and the agency (under the prompt layer).</summary>
    public static void Build(Node root, GameController game)
    {
        WorkShopLayout.Build(root, WorkShopController.GetInstance(), EmployeeController.GetInstance(), game);
        AgencyLayout.Build(root, AgencyCompanyController.GetInstance());
    }

    /// <summary>The prompts: the choice of kind, the creator's card, the story events, the help pages and the glass doors (under the dialog).</summary>
    public static void BuildPrompts(Node root, Node prompts)
    {
        OfficeLayout.BuildChoice(prompts, UnlockController.GetInstance());
        PlayerInformationLayout.Build(root, prompts, PlayerInformationController.GetInstance());
        MainStoryLayout.Build(prompts, MainStoryController.GetInstance());
        HelperLayout.Build(prompts, HelperController.GetInstance());
        OfficeLayout.BuildGlass(prompts, OfficeController.GetInstance());
        HelperLayout.PlaceButtons(root);
    }
}
