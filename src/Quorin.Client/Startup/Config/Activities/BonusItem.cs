namespace Quorin.Client.Startup;

/// <summary>An item of the download bonus.</summary>
public sealed class BonusItem
{
    public int ItemID { get; set; }

    public int Number { get; set; }
}
