using System.Reflection;

namespace Clipverse.Desktop.Tests.Art;

/// <summary>Every sprite name the game declares: the constants and the numbered key lists of <see cref="Sprites"/>.</summary>
internal static class GameSpriteNames
{
    public static IReadOnlyList<string> All() =>
        typeof(Sprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(f => f switch
            {
                { IsLiteral: true } when f.FieldType == typeof(string) => [(string)f.GetRawConstantValue()!],
                _ when f.FieldType == typeof(string[]) => (string[])f.GetValue(null)!,
                _ => Array.Empty<string>(),
            })
            .ToList();
}
