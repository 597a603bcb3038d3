namespace Quorin.Client.Startup;

/// <summary>The two equipment positions that the activation table pairs with one position.</summary>
public sealed class ActiveByItem
{
    public ActiveByItem(byte pos1, byte pos2)
    {
        Pos1 = pos1;
        Pos2 = pos2;
    }

    public byte Pos1 { get; }

    public byte Pos2 { get; }
}
