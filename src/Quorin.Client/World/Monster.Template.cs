using Quorin.Client.Animation;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>The display object of a monster-like object, as the pool templates "Monster", "NPC", "Pet" and the others make it.</summary>
public sealed partial class Monster
{
    public static ObjectPrefab Prefab(string name) => new(name, root => Build(root));

    /// <summary>
    /// Puts a monster's body on <paramref name="root"/>: the tap area, the group colour, the sound, the
    /// animator and the component on the root; under it the child "Model" with the shadow and the
    /// body (a sprite renderer with its trail).
    /// </summary>
    public static Monster Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var model = new SceneObject("Model", root);
        var shadow = new SceneObject("Shadow", model);
        shadow.AddComponent<SpriteRenderer>();
        var body = new SceneObject("Body", model);
        body.AddComponent<SpriteRenderer>();
        body.AddComponent<SpriteTrailRenderer>();
        root.AddComponent<ClickableCollider2D>();
        root.AddComponent<GroupColor>().TargetObjects = [body];
        root.AddComponent<AudioSource>();
        root.AddComponent<AudioPlayer>();
        root.AddComponent<MonsterAnimation2D>();
        return root.AddComponent(new Monster { Model = model, Body = body, Shadow = shadow });
    }
}
