using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// An outline glow around the sprite of a <see cref="Renderer"/>, drawn through the shared batch: copies
/// of the sprite, tinted <see cref="GlowColor"/> and added to the light behind, ringed around it
/// <see cref="GlowBrightness"/> pixels out (at most <see cref="MaxGlowPixels"/>) and drawn just behind
/// it, so the glow shows around the outline only; each ring carries its share of the colour's alpha. The copies follow the renderer's sprite, flip and
/// visibility every frame; a brightness of 0 or a colour of alpha 0 draws nothing.
/// </summary>
public sealed class SpriteGlowEffect : GameBehaviour
{
    /// <summary>The farthest the glow reaches beyond the outline, in pixels.</summary>
    public const int MaxGlowPixels = 8;

    /// <summary>Copies around the sprite per ring.</summary>
    public const int CopiesPerRing = 8;

    // Puts the copies just behind the sprite they ring.
    private const float BehindDepth = 0.0000005f;

    private readonly List<SpriteRenderer> _copies = new();

    /// <summary>The renderer whose sprite glows; the one on this object when not set.</summary>
    public SpriteRenderer? Renderer { get; set; }

    /// <summary>The glow's colour; its alpha is the glow's strength.</summary>
    public Color GlowColor { get; set; }

    /// <summary>How far the glow reaches beyond the outline, in pixels; 0 for no glow.</summary>
    public float GlowBrightness { get; set; }

    /// <summary>The glow copies drawn now.</summary>
    internal IReadOnlyList<SpriteRenderer> Copies => _copies;

    /// <summary>Puts the current colour and brightness on the copies at once (else they take them at the end of the frame).</summary>
    public void ApplyGlow()
    {
        Renderer ??= GetComponent<SpriteRenderer>();
        var rings = GlowBrightness <= 0f || GlowColor.A == 0 || Renderer is null ? 0 : 1 + (Math.Min(MaxGlowPixels, (int)MathF.Ceiling(GlowBrightness)) / 3);
        while (_copies.Count < rings * CopiesPerRing)
        {
            var copy = new SceneObject("Glow", Renderer!.SceneObject).AddComponent<SpriteRenderer>();
            copy.BlendMode = SpriteBlendMode.Additive;
            _copies.Add(copy);
        }

        var reach = Math.Min(MaxGlowPixels, GlowBrightness);
        for (var index = 0; index < _copies.Count; index++)
        {
            var copy = _copies[index];
            var ring = index / CopiesPerRing;
            var shown = ring < rings;
            copy.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var distance = reach * (ring + 1) / rings;
            var angle = MathHelper.TwoPi * (index % CopiesPerRing) / CopiesPerRing;
            copy.Transform.LocalPosition = new Vector3(distance * MathF.Cos(angle), distance * MathF.Sin(angle), BehindDepth);
            copy.Color = new Color(GlowColor.R, GlowColor.G, GlowColor.B);
            copy.Alpha = GlowColor.A / 255f / rings; // the rings overlap near the outline: together they give the glow's alpha
            Follow(copy);
        }
    }

    protected override void Awake() => Renderer ??= GetComponent<SpriteRenderer>();

    protected override void LateUpdate() => ApplyGlow();

    protected override void OnDestroy()
    {
        foreach (var copy in _copies)
        {
            copy.SceneObject.Destroy();
        }

        _copies.Clear();
    }

    private void Follow(SpriteRenderer copy)
    {
        var source = Renderer!;
        copy.Sprite = source.Sprite;
        copy.FlipX = source.FlipX;
        copy.FlipY = source.FlipY;
        copy.DrawSize = source.DrawSize;
        copy.Visible = source.Visible && source.IsActiveAndEnabled;
        copy.SortingLayerName = source.SortingLayerName;
        copy.SortingOrder = source.SortingOrder;
    }
}
