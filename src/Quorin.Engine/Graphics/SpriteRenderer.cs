using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Engine.Graphics;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object's world position, rotation and scale, with the
/// sprite's pivot on the position. Draw order: by sorting layer, then by order in layer, then by
/// depth (the object's world z: a more negative z is nearer and draws later), then by creation.
/// Drawn when the object is active, the component enabled, <see cref="Visible"/> set and a sprite given.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private string _sortingLayerName = SortingLayers.DefaultName;
    private Vector4 _color = Vector4.One;

    public Sprite? Sprite { get; set; }

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>); sets <see cref="SortingLayer"/>.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? SortingLayers.DefaultName;
            SortingLayer = SortingLayers.RankOf(_sortingLayerName);
        }
    }

    /// <summary>Rank of the sorting layer; lower ranks draw first.</summary>
    public int SortingLayer { get; private set; }

    /// <summary>Order inside the sorting layer; lower orders draw first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The object's world z: more negative draws nearer (later).</summary>
    public float Depth => Transform.Position.Z;

    /// <summary>Tint, not premultiplied, with the alpha in <c>A</c>.</summary>
    public Color Color
    {
        get => new(_color);
        set => _color = value.ToVector4();
    }

    /// <summary>Opacity from 0 to 1, kept exactly (a fade does not lose steps to byte rounding).</summary>
    public float Alpha
    {
        get => _color.W;
        set => _color.W = Math.Clamp(value, 0f, 1f);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>
    /// When set, the sprite is stretched to this size in world units (before the object's scale);
    /// when null it is drawn at its native size.
    /// </summary>
    public Vector2? DrawSize { get; set; }

    public SpriteBlendMode BlendMode { get; set; }

    internal long CreationSequence => Sequence;

    /// <summary>The last <see cref="SpriteDrawList"/> build that found it to draw.</summary>
    internal int DrawnInBuild { get; set; }

    /// <summary>The last build that put it in its list (once per build).</summary>
    internal int ListedInBuild { get; set; }

    internal bool ShouldDraw => Visible && Sprite is not null && IsActiveAndEnabled;

    /// <summary>The tint premultiplied by its alpha, as the batch draws it.</summary>
    internal Color PremultipliedColor => new(_color.X * _color.W, _color.Y * _color.W, _color.Z * _color.W, _color.W);

    protected override void Awake() => SceneObject.Scene.Register(this);

    protected override void OnDestroy() => SceneObject.Scene.Unregister(this);
}
