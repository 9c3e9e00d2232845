using System.Collections.Concurrent;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Pixel buffers handed back by finished canvases, for the next canvas of the same size. Many sprites
/// share a size, and reusing memory that is already mapped saves much of a cold start's cost.
/// </summary>
internal static class PixelPool
{
    private static readonly ConcurrentDictionary<int, ConcurrentBag<float[]>> Free = new();

    public static float[] Rent(int length)
    {
        if (Free.TryGetValue(length, out var bag) && bag.TryTake(out var buffer))
        {
            Array.Clear(buffer);
            return buffer;
        }
        return new float[length];
    }

    public static void Return(float[] buffer) => Free.GetOrAdd(buffer.Length, _ => new ConcurrentBag<float[]>()).Add(buffer);

    /// <summary>Lets the garbage collector have everything once a build is done.</summary>
    public static void Drain() => Free.Clear();
}
