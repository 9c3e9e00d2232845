namespace Clipverse;

// Steps 29–36: a tour of the shop's four stores.

/// <summary>Step 30: the furniture store.</summary>
public sealed class TeachingTask24 : ConversationTeachingTask
{
    public TeachingTask24() : base(30, "Task24-OK") { }
}

/// <summary>Step 32: the car dealer.</summary>
public sealed class TeachingTask26 : ConversationTeachingTask
{
    public TeachingTask26() : base(32, "Task26-OK") { }
}

/// <summary>Step 34: the book store.</summary>
public sealed class TeachingTask28 : ConversationTeachingTask
{
    public TeachingTask28() : base(34, "Task28-OK") { }
}
