/*
 * Compiles each fixture script, walks all its knots with StoryWalk and compares the visited states
 * one by one with the stored reference output. Fixtures finds the scripts on disk, so a new .ink
 * file becomes a test case without a code change, provided its .inkjs.json lies beside it.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Clipverse.Engine.Story;

namespace Clipverse.Tests.Story;

/// <summary>
/// Every path of every knot of the scripts in fixtures/ against what the reference runtime printed for
/// them: fixtures/NAME.inkjs.json is the output of tools/inkcheck/dump.js (inkjs 2.4.0) on NAME.ink.
/// Regenerate with: node tools/inkcheck/dump.js NAME.ink &gt; NAME.inkjs.json
/// </summary>
public class StoryFixtureTests
{
    /// <summary>
    /// The compiler fills in this source file's path when the argument is omitted, so fixtures are
    /// read from the source tree, not from the build output.
    /// </summary>
    private static string FixtureDir([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "fixtures");

    public static TheoryData<string> Fixtures()
    {
        var data = new TheoryData<string>();
        // Ordinal sorting keeps the case order independent of the machine's culture.
        foreach (var file in Directory.GetFiles(FixtureDir(), "*.ink").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    /// <summary>
    /// Record equality would compare the arrays by reference, so the test checks the members
    /// separately.
    /// </summary>
    private sealed record Entry(string Knot, int[] Path, string Text, string[] Choices, bool Ended, string[] Errors);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_path_prints_what_the_reference_runtime_printed(string name)
    {
        var dir = FixtureDir();
        var compiled = CompiledStory.Parse(File.ReadAllText(Path.Combine(dir, name + ".ink")), name + ".ink");
        var expected = JsonSerializer.Deserialize<Entry[]>(
            File.ReadAllText(Path.Combine(dir, name + ".inkjs.json")),
            new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;

        // Knot order and the order of paths within a knot matter, because states are matched with
        // the reference by index.
        var actual = compiled.Knots
            .SelectMany(knot => StoryWalk.Walk(compiled, knot))
            .Select(s => new Entry(s.Knot, s.Path.ToArray(), s.Text, s.Choices.ToArray(), s.Ended, s.Errors.ToArray()))
            .ToArray();

        // Equal lengths also keep actual[i] in range below.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            var e = expected[i];
            var a = actual[i];
            var where = $"{name} #{i} knot '{e.Knot}' path [{string.Join(",", e.Path)}]";
            // Checked first: if the walks have parted, comparing text or choices would set
            // unrelated states side by side.
            Assert.True(e.Knot == a.Knot && e.Path.SequenceEqual(a.Path), $"{where}: walked {a.Knot} [{string.Join(",", a.Path)}]");
            // Serializing the text makes line breaks and quotes visible in the failure message.
            Assert.True(e.Text == a.Text, $"{where}: text {JsonSerializer.Serialize(a.Text)}, reference {JsonSerializer.Serialize(e.Text)}");
            Assert.True(e.Choices.SequenceEqual(a.Choices), $"{where}: choices [{string.Join("|", a.Choices)}], reference [{string.Join("|", e.Choices)}]");
            Assert.True(e.Ended == a.Ended, $"{where}: ended {a.Ended}, reference {e.Ended}");
            Assert.True(e.Errors.SequenceEqual(a.Errors), $"{where}: errors [{string.Join("|", a.Errors)}], reference [{string.Join("|", e.Errors)}]");
        }
    }
}
