namespace Quorin.Client.World;

/// <summary>
/// The base of the components whose objects live in the world object pool and that the pool ends at
/// a scene change (<see cref="QNObjectPoolManager.ClearPool"/>): the bodies of characters and
/// monsters, effects, item bodies, projectiles and explosions. Their <see cref="Destroy"/> clears
/// the component for its next use and ends by giving its object back
/// (<see cref="QNObjectPoolManager.ReturnToPool"/>); it hides the engine's component destroy, so it
/// must be called through the component's own type.
/// </summary>
public abstract class PooledBehaviour : GameBehaviour
{
    public new abstract void Destroy();
}
