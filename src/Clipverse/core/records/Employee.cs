namespace Clipverse;

/// <summary>A hired employee: avatar parts and the watch bonus they bring.</summary>
public sealed class Employee
{
    public string name = "";
    public int sex;
    /// <summary>Grade.</summary>
    public int rank;
    public int faceId;
    public int bodyId;
    public int hairId;
    public int headId;
    /// <summary>1 bonus on one theme, 2 bonus on all themes.</summary>
    public int bufferType;
    /// <summary>Theme index of a one-theme bonus.</summary>
    public int themeType;
    public float valueBuffer;
}
