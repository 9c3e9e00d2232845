using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Clipverse.Engine.Story;

// Prints every path through every knot of an ink script as JSON, one entry per knot and per choice
// path: what the jump or the last choice printed, the choices then on offer, whether the flow ended
// and any runtime errors. tools/inkcheck produces the same JSON with the reference runtime.
//
//   StoryDump [--max-depth N] [--max-entries N] FILE.ink            JSON on stdout
//   StoryDump [--max-depth N] [--max-entries N] --out DIR FILE...   DIR/<file name>.json for each file
//
// A malformed script prints "FILE:LINE: reason" on stderr and exits 1 (with --out the other files are
// still dumped). Notes about paths cut short go to stderr.

int maxDepth = StoryWalk.DefaultMaxDepth;
int maxEntries = 20000;
string? outDir = null;
var files = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--max-depth" when i + 1 < args.Length && int.TryParse(args[i + 1], out var d) && d >= 0:
            maxDepth = d; i++; break;
        case "--max-entries" when i + 1 < args.Length && int.TryParse(args[i + 1], out var m) && m > 0:
            maxEntries = m; i++; break;
        case "--out" when i + 1 < args.Length:
            outDir = args[++i]; break;
        default:
            if (args[i].StartsWith("--", StringComparison.Ordinal)) return Usage($"unknown option {args[i]}");
            files.Add(args[i]);
            break;
    }
}
if (files.Count == 0 || (outDir == null && files.Count > 1)) return Usage("give one FILE, or --out DIR and any number of files");

Console.OutputEncoding = new UTF8Encoding(false);
int exit = 0;
foreach (var file in files)
{
    string json;
    try
    {
        var compiled = CompiledStory.Parse(File.ReadAllText(file), file);
        json = Dump(compiled, file);
    }
    catch (StoryParseException e)
    {
        Console.Error.WriteLine(e.Message);
        exit = 1;
        continue;
    }
    catch (IOException e)
    {
        Console.Error.WriteLine($"{file}: {e.Message}");
        exit = 1;
        continue;
    }
    if (outDir == null) Console.Out.Write(json);
    else
    {
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, Path.GetFileName(file) + ".json"), json, new UTF8Encoding(false));
    }
}
return exit;

string Dump(CompiledStory compiled, string file)
{
    using var buffer = new MemoryStream();
    using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    }))
    {
        w.WriteStartArray();
        foreach (var knot in compiled.Knots)
        {
            int count = 0;
            foreach (var step in StoryWalk.Walk(compiled, knot, maxDepth))
            {
                if (count++ == maxEntries)
                {
                    Console.Error.WriteLine($"{file}: knot '{knot}': stopped after {maxEntries} paths");
                    break;
                }
                if (step.DepthCapped)
                    Console.Error.WriteLine($"{file}: knot '{knot}' path [{string.Join(",", step.Path)}]: {step.Choices.Count} choices not followed beyond depth {maxDepth}");
                w.WriteStartObject();
                w.WriteString("knot", step.Knot);
                w.WriteStartArray("path");
                foreach (var p in step.Path) w.WriteNumberValue(p);
                w.WriteEndArray();
                w.WriteString("text", step.Text);
                w.WriteStartArray("choices");
                foreach (var c in step.Choices) w.WriteStringValue(c);
                w.WriteEndArray();
                w.WriteBoolean("ended", step.Ended);
                w.WriteStartArray("errors");
                foreach (var e in step.Errors) w.WriteStringValue(e);
                w.WriteEndArray();
                w.WriteEndObject();
            }
        }
        w.WriteEndArray();
    }
    return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
}

static int Usage(string problem)
{
    Console.Error.WriteLine($"StoryDump: {problem}");
    Console.Error.WriteLine("usage: StoryDump [--max-depth N] [--max-entries N] FILE.ink | --out DIR FILE...");
    return 2;
}
