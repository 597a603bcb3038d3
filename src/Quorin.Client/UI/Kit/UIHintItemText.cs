/*
 * Shows a gained item as an icon, name and quantity row, and animates it once from a single
 * routine. The creator adds it to the canvas, fills in the item and quantity, then calls Play,
 * which has no effect while the element is not shown. The routine runs its tweens one after
 * another, each writing the position or the scale, and finally removes the element.
 */
using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// One gained-item hint ("MainGame/UIHintItemText"): the item's icon, coloured name and "SL: {0}".
/// Played, it waits <see cref="Delay"/>, rises to <see cref="UpPos"/> while growing to
/// <see cref="ScaleTo"/>, shrinks back, moves to <see cref="EndPos"/> and destroys itself.
/// </summary>
[UIPrefab(UIHintItemManager.HintTemplate)]
public sealed class UIHintItemText : UIElement
{
    public const string QuantityFormat = "SL: {0}";

    private GoodsData? _data;
    private int _quantity;

    public UIHintItemText()
        : base(new HorizontalStackPanel
        {
            Spacing = 10,
            // Placed by its top left corner; stretched, its fill would cover the screen from there on.
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
            Left = 510,
            Top = 430,
            Background = new SolidBrush(UISkin.NoticeFill),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(1),
            Padding = new Thickness(10, 6),
            TransformOrigin = new Vector2(0.5f, 0.5f),
        })
    {
        UIImage_ItemIcon = new SpriteFromAssetBundle(new SpriteImage { Width = 44, Height = 44 });
        UIText_ItemName = UISkin.RichText();
        UIText_ItemName.VerticalAlignment = VerticalAlignment.Center;
        UIText_ItemQuantity = UISkin.RichText(color: UISkin.HintText);
        UIText_ItemQuantity.VerticalAlignment = VerticalAlignment.Center;
        var row = (HorizontalStackPanel)Root;
        row.Widgets.Add(UIImage_ItemIcon.Widget);
        row.Widgets.Add(UIText_ItemName);
        row.Widgets.Add(UIText_ItemQuantity);
    }

    public SpriteFromAssetBundle UIImage_ItemIcon { get; }

    public RichTextLabel UIText_ItemName { get; }

    public RichTextLabel UIText_ItemQuantity { get; }

    /// <summary>
    /// Shares its X of 510 with the panel's starting Left, so the default first move is purely
    /// vertical, from 430 to 340.
    /// </summary>
    public Vector2 UpPos { get; set; } = new(510, 340);

    public Vector2 EndPos { get; set; } = new(1060, 650);

    public float Delay { get; set; }

    public float ZoomInDuration { get; set; } = 0.25f;

    public float ZoomOutDuration { get; set; } = 0.25f;

    /// <summary>Seconds of the moves up and to the end position.</summary>
    public float MoveDuration { get; set; } = 0.5f;

    /// <summary>
    /// Only X and Y are used; the animation drops Z.
    /// </summary>
    public Vector3 ScaleTo { get; set; } = new(1.3f, 1.3f, 1f);

    /// <summary>The item; setting it shows its icon and name.</summary>
    public GoodsData? Data
    {
        get => _data;
        set
        {
            _data = value;
            // Null is stored, but the name and icon already shown stay as they are.
            if (value is null)
            {
                return;
            }

            UIText_ItemName.Text = UIKitSeams.Items.GetItemName(value);
            // An item without an icon still gets its name; the image keeps whatever it had.
            if (UIKitSeams.Items.GetItemIcon(value) is { } icon)
            {
                UIImage_ItemIcon.SetSprite(icon.BundleDir, icon.AtlasName, icon.SpriteName);
            }
        }
    }

    public int ItemQuantity
    {
        get => _quantity;
        set
        {
            _quantity = value;
            UIText_ItemQuantity.Text = string.Format(CultureInfo.InvariantCulture, QuantityFormat, value);
        }
    }

    public void Play()
    {
        // Stops a running animation first, so that two routines never write position and scale
        // together. Neither value is reset, so a replay rises from wherever the element stands.
        StopAllRoutines();
        if (IsShown)
        {
            StartSafeRoutine(Animate());
        }
    }

    private IEnumerator Animate()
    {
        if (Delay > 0f)
        {
            yield return new WaitSeconds(Delay);
        }

        // Read after the delay, so a position set during the wait still counts. With the default
        // durations the four tweens take about 1.5 seconds in all.
        var start = AnchoredPosition;
        var zoom = new Vector2(ScaleTo.X, ScaleTo.Y);
        yield return Tween(MoveDuration, t => AnchoredPosition = Vector2.Lerp(start, UpPos, t));
        yield return Tween(ZoomInDuration, t => Root.Scale = Vector2.Lerp(Vector2.One, zoom, t));
        yield return Tween(ZoomOutDuration, t => Root.Scale = Vector2.Lerp(zoom, Vector2.One, t));
        yield return Tween(MoveDuration, t => AnchoredPosition = Vector2.Lerp(UpPos, EndPos, t));
        Remove();
    }

    private IEnumerator Tween(float duration, Action<float> apply)
    {
        // The ratio stays below 1 inside the loop: a duration of 0.25 with frames of 0.1 applies
        // 0, 0.4 and 0.8. A duration of zero skips the loop and its division.
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.DeltaTime)
        {
            apply(elapsed / duration);
            yield return null;
        }

        // Lands exactly on the target whatever the frame times were, so the next tween starts from
        // the value it expects.
        apply(1f);
    }
}
