namespace Clipverse;

/// <summary>
/// The live state of the run in the main scene, owned by the game controller and copied into the run
/// record whenever the run is saved.
/// </summary>
public sealed class PlayerData
{
    /// <summary>Channel name; empty until a resumed run copies it from the account record.</summary>
    public string name = "";
    public int sex = 1;
    public int characterId = 1;
    /// <summary>The played character's level when the run began.</summary>
    public int characterLevel = 1;
    public int totalWatch;
    /// <summary>Followers; never below 0.</summary>
    public float subscription;
    public int money;
    /// <summary>Action points left in this round, 0..5.</summary>
    public int actionPoint = 5;
    public int sexThemeLevel = 1;
    public int analysisThemeLevel = 1;
    public int horrorThemeLevel = 1;
    public int funnyThemeLevel = 1;
    public int cuteThemeLevel = 1;
    public int crazyThemeLevel = 1;
    /// <summary>Home level; also unlocks actions.</summary>
    public int furnitureShopLevel = 1;
    /// <summary>Car level, 0 = no car; unlocks locations. (The run record spells it outDoorLevel.)</summary>
    public int outdoorLevel;
    /// <summary>Editing-software level.</summary>
    public int cutVideoLevel = 1;
}
