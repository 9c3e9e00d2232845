using Clipverse.Engine.Views;

namespace Clipverse;

// Steps 29–36: a tour of the shop street's four stores.

/// <summary>Step 29: the marker on the shop button, until the shop opens.</summary>
public sealed class TeachingTask23 : MarkerTeachingTask
{
    public TeachingTask23() : base(t => t.tasksUi.Tasks[4]!,
        () => IsOpening(ShopController.GetInstance().shopUi.shopUiView), "Task23-OK") { }
}

/// <summary>Step 30: the furniture store (the shop opens on it).</summary>
public sealed class TeachingTask24 : ConversationTeachingTask
{
    public TeachingTask24() : base(30, "Task24-OK") { }
}

/// <summary>Step 31: the marker on the car dealer's storefront, until its page is open.</summary>
public sealed class TeachingTask25 : MarkerTeachingTask
{
    public TeachingTask25() : base(t => t.tasksUi.Tasks[5]!,
        () => IsVisible(ShopController.GetInstance().carUi.carUiView), "Task25-OK") { }
}

/// <summary>Step 32: the car dealer.</summary>
public sealed class TeachingTask26 : ConversationTeachingTask
{
    public TeachingTask26() : base(32, "Task26-OK") { }
}

/// <summary>Step 33: the marker on the book store, until its page is open.</summary>
public sealed class TeachingTask27 : MarkerTeachingTask
{
    public TeachingTask27() : base(t => t.tasksUi.Tasks[6]!,
        () => IsVisible(ShopController.GetInstance().studyUi.studyUiView), "Task27-OK") { }
}

/// <summary>Step 34: the book store.</summary>
public sealed class TeachingTask28 : ConversationTeachingTask
{
    public TeachingTask28() : base(34, "Task28-OK") { }
}

/// <summary>Step 35: the marker on the editing area, until its page is open.</summary>
public sealed class TeachingTask29 : MarkerTeachingTask
{
    public TeachingTask29() : base(t => t.tasksUi.Tasks[7]!,
        () => IsVisible(ShopController.GetInstance().cutVideoUi.cutVideoUiView), "Task29-OK") { }
}

/// <summary>
/// Step 36: the editing software, and it is getting late. The step waits for the shop to close, not
/// for the talk to end; once the talk has ended, a marker points at the shop's close button.
/// </summary>
public sealed class TeachingTask30 : ConversationTeachingTask
{
    public TeachingTask30() : base(36, null)
    {
        var close = Task(1);
        var shop = ShopController.GetInstance().shopUi.shopUiView;
        bool pointed = false, open = false;
        listen = () =>
        {
            if (conversation.isEnd && !pointed)
            {
                pointed = true;
                close.Show();
            }
            if (shop.State != ViewState.Hidden) { open = true; return; }
            if (!open) return;
            close.Hide();
            Complete("Task30-OK");
        };
    }
}
