using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// Which actions and locations the run has opened. Actions open in an order drawn once per run
/// (three at the start, four more with each home upgrade); locations 1–3 are always open and the
/// car levels open 4–6, 7–11 and 12–19.
/// </summary>
public sealed class ThemesController : SceneController<ThemesController>
{
    public const int ActionCount = 19;
    public const int StartActions = 3;

    public ButtonNode[] actionButtons = Array.Empty<ButtonNode>();
    public Node[] actionLocks = Array.Empty<Node>();
    public Node[] shopActions = Array.Empty<Node>();
    public Node[] shopActionLocks = Array.Empty<Node>();
    /// <summary>Locations 4..19, index location − 4.</summary>
    public ButtonNode[] loacationButtons = Array.Empty<ButtonNode>();
    public Node[] loacationLocks = Array.Empty<Node>();
    /// <summary>Called after actions moved, so the list can lay its buttons out in sibling order.</summary>
    public Action? relayout;

    private List<int> _actionIndexs = new();

    public IReadOnlyList<int> LockedActions => _actionIndexs;

    /// <summary>A continued run: rebuild the open set from the saved order and the current levels.</summary>
    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(ThemesController) + ".Init");
        _actionIndexs = GameSaveController.GetInstance().GetThemeActions();
        UnlockAction(StartActions);
        CheckUnlockAction();
        CheckUnlockLocation();
    }

    /// <summary>A new run: draw the action order and open the first three.</summary>
    public void FirstInit()
    {
        GameController.GetInstance().LogInit(nameof(ThemesController) + ".FirstInit");
        DrawOrder();
        UnlockAction(StartActions);
    }

    private void DrawOrder()
    {
        var order = new List<int>(ActionCount);
        var random = Runtime.Random;
        while (order.Count < ActionCount)
        {
            int a = random.Range(0, ActionCount - 1);
            if (!order.Contains(a)) order.Add(a);
        }
        GameSaveController.GetInstance().SaveThemeActions(order);
        _actionIndexs = order;
    }

    public void UnlockAction(int count)
    {
        for (int n = 0; n < count && _actionIndexs.Count > 0; n++)
        {
            int a = _actionIndexs[0];
            int position = ActionCount - _actionIndexs.Count;
            if (a < actionButtons.Length)
            {
                actionButtons[a].SetSiblingIndex(position);
                actionButtons[a].Interactable = true;
                actionLocks[a].Active = false;
            }
            if (a < shopActions.Length)
            {
                shopActions[a].SetSiblingIndex(position);
                shopActionLocks[a].Active = false;
            }
            _actionIndexs.RemoveAt(0);
        }
        relayout?.Invoke();
    }

    public bool IsActionOpen(int action) => !_actionIndexs.Contains(action - 1);

    public bool IsLocationOpen(int location) =>
        location <= 3 || (location - 4 < loacationLocks.Length && !loacationLocks[location - 4].Active);

    public void CheckUnlockAction()
    {
        int more = GameController.GetInstance().playerData.furnitureShopLevel switch
        {
            2 => 4,
            3 => 8,
            4 => 12,
            5 => 16,
            _ => 0,
        };
        UnlockAction(more);
    }

    public void CheckUnlockLocation()
    {
        switch (GameController.GetInstance().playerData.outdoorLevel)
        {
            case 1: UnlockLocationStage1(); break;
            case 2: UnlockLocationStage1(); UnlockLocationStage2(); break;
            case 3: UnlockLocationStage1(); UnlockLocationStage2(); UnlockLocationStage3(); break;
        }
    }

    public void UnlockLocationStage1() { for (int i = 4; i <= 6; i++) UnlockLocation(i); }
    public void UnlockLocationStage2() { for (int i = 7; i <= 11; i++) UnlockLocation(i); }
    public void UnlockLocationStage3() { for (int i = 12; i <= 19; i++) UnlockLocation(i); }

    public void UnlockLocation(int index)
    {
        int i = index - 4;
        if (i < 0 || i >= loacationButtons.Length) return;
        loacationButtons[i].Interactable = true;
        loacationLocks[i].Active = false;
    }
}
