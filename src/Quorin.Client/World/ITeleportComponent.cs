namespace Quorin.Client.World;

/// <summary>The display component of a teleport's body; the world object only keeps it.</summary>
public interface ITeleportComponent
{
}
