using Microsoft.Xna.Framework;
using Quorin.Client.Startup;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The display object of a goods pack on the ground (pool template "Item"): the item's ground picture
/// (the sprite named by the template's <c>Icon</c> in its map-sprite atlas, which the configuration
/// load keeps in the asset cache) under the child "Model", and a tap area that picks the pack up
/// through the scene (<see cref="GScene.DropItemClick"/>). A template or picture that is missing shows
/// nothing but still takes taps. <see cref="Destroy"/> hides the engine's component destroy, so it
/// must be called through this type.
/// </summary>
public sealed class Item : PooledBehaviour
{
    /// <summary>The pool template goods packs take their display object from.</summary>
    public const string PoolName = "Item";

    /// <summary>The tap area, world units, standing on the pack's position.</summary>
    public static readonly Vector2 TapSize = new(48f, 40f);

    private ClickableCollider2D? collider;

    /// <summary>The goods pack shown; none while in the pool.</summary>
    public GGoodsPack? GoodsPack { get; private set; }

    public SceneObject? Model { get; private set; }

    public SpriteRenderer? Picture { get; private set; }

    public static ObjectPrefab Prefab() => new(PoolName, root => Build(root));

    /// <summary>Puts a goods pack's body on <paramref name="root"/>: the tap area and the component on it, the picture under "Model".</summary>
    public static Item Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var model = new SceneObject("Model", root);
        var picture = new SceneObject("Body", model).AddComponent<SpriteRenderer>();
        var tap = root.AddComponent<ClickableCollider2D>();
        tap.Size = TapSize;
        tap.Offset = new Vector2(0f, -TapSize.Y / 2f);
        var item = root.AddComponent(new Item { Model = model, Picture = picture });
        item.collider = tap;
        return item;
    }

    /// <summary>Shows <paramref name="pack"/>: its item's ground picture, its depth by its height, taps picking it up.</summary>
    public void Bind(GGoodsPack pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        GoodsPack = pack;
        if (Picture is { } picture)
        {
            picture.Sprite = GroundPicture(pack.GoodsPackData?.GoodsID ?? 0);
        }

        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, local.Y / BodyRules.DepthScale);
        if (collider is not null)
        {
            collider.OnClick = OnClick;
        }
    }

    /// <summary>The leader walks to the pack when needed and picks it up.</summary>
    public void OnClick()
    {
        if (GoodsPack is { } pack && Global.Data?.GameScene is { } scene)
        {
            scene.DropItemClick(pack);
        }
    }

    /// <summary>Forgets the pack and its picture and gives the object back to the pool (destroyed without one).</summary>
    public override void Destroy()
    {
        GoodsPack = null;
        if (Picture is { } picture)
        {
            picture.Sprite = null;
        }

        if (collider is not null)
        {
            collider.OnClick = null;
        }

        if (QNObjectPoolManager.Instance is { } pool)
        {
            pool.ReturnToPool(SceneObject);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    private static Sprite? GroundPicture(int goodsID) =>
        Loader.Items.TryGetValue(goodsID, out var template) && template.MapSpriteBundleDir.Length > 0
            ? QNResourceManager.Instance?.GetSubAsset<Sprite>(template.MapSpriteBundleDir, template.MapSpriteAtlasName, template.Icon)
            : null;
}
