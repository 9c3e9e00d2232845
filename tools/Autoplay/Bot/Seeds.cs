namespace Clipverse.Autoplay;

/// <summary>Seeds of a session: every run, host and fake draws from its own stream.</summary>
public static class Seeds
{
    public static int Mix(int a, int b)
    {
        ulong z = (ulong)(uint)a * 0x9E3779B97F4A7C15UL + (ulong)(uint)b + 0x632BE59BD9B4E019UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & 0x7FFFFFFF);
    }
}
