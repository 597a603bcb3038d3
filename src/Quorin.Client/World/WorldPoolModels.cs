using Quorin.Client.Animation;
using Quorin.Engine.Graphics;

namespace Quorin.Client.World;

/// <summary>The world object pool's models in play: the bodies of every kind the scene makes (goods packs' too), the skill manager's effects, projectiles, explosions and sounds, and the trails' after-images.</summary>
public static class WorldPoolModels
{
    public static List<QNObjectPoolManager.Model> Standard() =>
    [
        new(Character.Prefab("Leader")),
        new(Character.Prefab("OtherRole")),
        new(Character.Prefab("Bot")),
        new(Monster.Prefab("Monster")),
        new(Monster.Prefab("NPC")),
        new(Monster.Prefab("GrowPoint")),
        new(Monster.Prefab("DynamicArea")),
        new(Monster.Prefab("Pet")),
        new(Monster.Prefab("TraderCarriage")),
        new(Item.Prefab()),
        new(Effect.Prefab()),
        new(Bullet.Prefab()),
        new(ExplodeEffect.Prefab()),
        new(SkillManager.StandaloneAudioPlayerPrefab()),
        new(new ObjectPrefab(SpriteTrailRenderer.PoolName, root => root.AddComponent<SpriteRenderer>())),
    ];
}
