namespace Quorin.Client.Startup;

public sealed partial class Equip_Level
{
    /// <summary>The preview of an enhancement: its chance in percent (capped at 100), its money, and the chance before the cap.</summary>
    public sealed class CalcProb
    {
        public double nProb { get; set; }
        public long nMoney { get; set; }
        public double nTrueProb { get; set; }
    }
}
