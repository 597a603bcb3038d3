namespace Quorin.Client.World;

/// <summary>
/// A live world object as the registry sees it: its identifier, its kind, its per-frame step and its
/// end. The living objects (<c>GSprite</c>) and the goods packs on the ground implement it.
/// </summary>
public interface IObject
{
    /// <summary>The object's identifier, the key of its kind's table.</summary>
    int BaseID { get; set; }

    /// <summary>The kind of object, which names its table.</summary>
    GSpriteTypes SpriteType { get; set; }

    /// <summary>The per-frame step, run by the registry's round over the object's kind.</summary>
    void OnFrameRender();

    /// <summary>Ends the object: it unregisters itself and gives its display object back.</summary>
    void Destroy();
}
