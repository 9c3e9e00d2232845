namespace Clipverse;

/// <summary>One sponsorship offer: who pays, what for, and the price as it stands in the haggling.</summary>
public sealed class Industry
{
    /// <summary>The current price.</summary>
    public int money;
    /// <summary>0 charity, 1 commercial, 2 restricted.</summary>
    public int type;
    public string industryStoreName = "";
    public string industryStoreContent = "";
}
