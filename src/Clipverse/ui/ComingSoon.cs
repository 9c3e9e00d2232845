namespace Clipverse;

/// <summary>The notice a room button shows while its feature is still being built.</summary>
public static class ComingSoon
{
    public const string Text = "这里还在装修中，敬请期待！";

    public static void Show() => ConfirmController.GetInstance().ActiveNormal(null, Text);
}
