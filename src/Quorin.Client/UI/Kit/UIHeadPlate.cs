using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The base of the plates that float over a world object (head bars, stall names): a plate of a
/// fixed size whose bottom centre stays <see cref="HeadOffset"/> design pixels above the object's
/// place on screen, re-placed after every frame. Its lines, bars and marks are rows of the one
/// <see cref="Plate"/> widget, which has no widgets under it, so following a moving object costs
/// nothing per frame. Plates come from the element pool and <see cref="Destroy"/> gives them back.
/// </summary>
public abstract class UIHeadPlate : UIElement
{
    protected UIHeadPlate(int width, int height)
        : base(new Plate(width, height) { Spacing = 1 })
    {
        Body = (Plate)Root;
    }

    /// <summary>The world object followed; none leaves the plate where it is.</summary>
    public SceneObject? ReferenceObject { get; set; }

    /// <summary>How far above the object's feet the plate's bottom centre sits (design pixels, y up).</summary>
    public Vector2 HeadOffset { get; set; }

    protected Plate Body { get; }

    /// <summary>Puts the plate over its object now.</summary>
    public void ForceSynsPositionImmediately()
    {
        if (ReferenceObject is not { IsDestroyed: false } target)
        {
            return;
        }

        var feet = UIKitSeams.WorldToInterface(target);
        AnchoredPosition = new Vector2(feet.X + HeadOffset.X - ((Body.Width ?? 0) / 2f), feet.Y - HeadOffset.Y - (Body.Height ?? 0));
    }

    /// <summary>Clears the plate for its next use and gives it back to the element pool (removed when there is none).</summary>
    public new void Destroy()
    {
        ReferenceObject = null;
        OnCleared();
        if (QNUIElementPoolManager.Instance is { } pool)
        {
            pool.ReturnToPool(this);
        }
        else
        {
            Remove();
        }
    }

    /// <summary>Puts the plate's own values back for its next use.</summary>
    protected abstract void OnCleared();

    protected override void LateUpdate() => ForceSynsPositionImmediately();

    /// <summary>A centred one-line rich text in the plate's look, shadowless.</summary>
    protected static PlateText Line(float size, Color color) => new(size, color);

    /// <summary>A bar in the kit's look (the field and edge of its input fields), filled in <paramref name="fill"/>.</summary>
    protected static PlateBar Bar(int width, int height, Color fill) => new(width, height, UISkin.FieldFill, UISkin.FieldEdge, fill) { Value = 1f };
}
