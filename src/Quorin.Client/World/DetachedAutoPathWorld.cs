namespace Quorin.Client.World;

/// <summary>The surroundings of the walk across maps before the in-game root binds its own: no fight assistant and no HUD text.</summary>
public sealed class DetachedAutoPathWorld : IAutoPathWorld
{
    public static DetachedAutoPathWorld Instance { get; } = new();

    public bool DoingAutoSell => false;

    public void StopAutoFight()
    {
    }

    public void ShowAutoFindRoadText()
    {
    }
}
