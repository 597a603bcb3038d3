using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// A goods pack lying on the ground: registered like the living objects, drawn by a display object
/// of the pool's "Item" template (when the pool has one). It has no life, no actions and no walk.
/// Main thread only.
/// </summary>
public sealed class GGoodsPack : IObject
{
    public int BaseID { get; set; }

    public GSpriteTypes SpriteType { get; set; } = GSpriteTypes.GoodsPack;

    /// <summary>"GoodsPack_{AutoID}".</summary>
    public string Name { get; set; } = string.Empty;

    public NewGoodsPackData? GoodsPackData { get; set; }

    /// <summary>The display object; none without a pool.</summary>
    public SceneObject? Role2D { get; set; }

    public int AutoID => GoodsPackData?.AutoID ?? 0;

    public Vector2 PositionInVector2 => GoodsPackData is { } data ? new Vector2(data.PosX, data.PosY) : Vector2.Zero;

    public void OnFrameRender()
    {
    }

    /// <summary>Unregisters and gives the display object back to the pool through its body (destroyed when there is no pool).</summary>
    public void Destroy()
    {
        QNObjectsManager.Instance?.RemoveObject(this);
        if (Role2D is { } body)
        {
            if (body.GetComponent<Item>() is { } item)
            {
                item.Destroy();
            }
            else if (QNObjectPoolManager.Instance is { } pool)
            {
                pool.ReturnToPool(body);
            }
            else
            {
                body.Destroy();
            }
        }

        Role2D = null;
    }
}
