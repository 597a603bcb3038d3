namespace Quorin.Client.World;

public sealed partial class GSprite
{
    /// <summary>The camp that no side belongs to.</summary>
    public const int NoCamp = -1;

    /// <summary>The object's camp: its role record's, else its monster record's, else <see cref="NoCamp"/>.</summary>
    public int Camp => RoleData?.Camp ?? MonsterData?.Camp ?? NoCamp;
}
