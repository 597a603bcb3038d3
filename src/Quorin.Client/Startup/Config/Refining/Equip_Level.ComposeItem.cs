namespace Quorin.Client.Startup;

public sealed partial class Equip_Level
{
    /// <summary>The preview of merging crystal stones: the two possible products with their chances in percent, and the fee.</summary>
    public sealed class ComposeItem
    {
        public ItemData? nItemMinLevel { get; set; }
        public int nMinLevelRate { get; set; }
        public ItemData? nItemMaxLevel { get; set; }
        public int nMaxLevelRate { get; set; }
        public int nFee { get; set; }
    }
}
