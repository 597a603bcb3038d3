using Quorin.Client.Animation;
using Quorin.Engine.Audio;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>The display object of a role, as the pool templates "Leader", "OtherRole" and "Bot" make it.</summary>
public sealed partial class Character
{
    /// <summary>A pool template named <paramref name="name"/> whose copies carry a role's body.</summary>
    public static ObjectPrefab Prefab(string name) => new(name, root => Build(root));

    /// <summary>
    /// Puts a role's body on <paramref name="root"/>: the tap area, the group colour, the sound, both
    /// animators and the component on the root; under it the child "Model" with the two shadows, the
    /// part objects (each a sprite renderer with its trail) and the two weapon-glow holders.
    /// </summary>
    public static Character Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var model = new SceneObject("Model", root);
        SceneObject Part(string name)
        {
            var part = new SceneObject(name, model);
            part.AddComponent<SpriteRenderer>();
            part.AddComponent<SpriteTrailRenderer>();
            return part;
        }

        var shadow = new SceneObject("Shadow", model);
        shadow.AddComponent<SpriteRenderer>();
        var horseShadow = new SceneObject("Shadow_Horse", model);
        horseShadow.AddComponent<SpriteRenderer>();
        var body = new Character
        {
            Model = model,
            Shadow = shadow,
            Shadow_Horse = horseShadow,
            HorseFull = Part("HorseFull"),
            HorseTail = Part("HorseTail"),
            HorseBody = Part("HorseBody"),
            HorseHead = Part("HorseHead"),
            Swing = Part("Swing"),
            Coat = Part("Coat"),
            Body = Part("Body"),
            LeftArm = Part("LeftArm"),
            RightArm = Part("RightArm"),
            Head = Part("Head"),
            Hair = Part("Hair"),
            LeftWeapon = Part("LeftWeapon"),
            RightWeapon = Part("RightWeapon"),
            Mask = Part("Mask"),
            LeftWeaponEnhanceEffects = new SceneObject("LeftWeaponEnhanceEffects", model),
            RightWeaponEnhanceEffects = new SceneObject("RightWeaponEnhanceEffects", model),
        };

        root.AddComponent<ClickableCollider2D>();
        root.AddComponent<GroupColor>().TargetObjects =
        [
            body.HorseFull, body.HorseTail, body.HorseBody, body.HorseHead, body.Swing, body.Coat, body.Body, body.LeftArm,
            body.RightArm, body.Head, body.Hair, body.LeftWeapon, body.RightWeapon, body.Mask,
        ];
        root.AddComponent<AudioSource>();
        root.AddComponent<AudioPlayer>();
        root.AddComponent<CharacterAnimation2D>();
        root.AddComponent<MonsterAnimation2D>();
        return root.AddComponent(body);
    }
}
