namespace Clipverse;

/// <summary>
/// Counter arithmetic that stops at the limits instead of wrapping round: a channel with
/// int.MaxValue views stays there rather than turning negative, and a float stays finite.
/// </summary>
public static class Saturating
{
    public static int Add(int a, long b)
    {
        long sum = a + b;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    /// <summary>The sum, kept finite; a NaN step leaves the value as it was.</summary>
    public static float Add(float a, float b)
    {
        float sum = a + b;
        if (float.IsNaN(sum)) return float.IsNaN(a) ? 0 : a;
        return Math.Clamp(sum, -float.MaxValue, float.MaxValue);
    }

    /// <summary>A float as a whole number, toward zero, held to the int range (NaN is 0).</summary>
    public static int ToInt(float value) =>
        float.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
