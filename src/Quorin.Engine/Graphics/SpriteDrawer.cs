using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quorin.Engine.Graphics;

/// <summary>
/// Draws a <see cref="SpriteDrawList"/> through one shared <see cref="SpriteBatch"/>: one Begin and
/// End per run of equal state, in draw order, with the camera's view as the batch transform.
/// </summary>
public static class SpriteDrawer
{
    /// <summary>Additive blending for premultiplied textures.</summary>
    private static readonly BlendState PremultipliedAdditive = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>Draws the list; returns the number of batches begun.</summary>
    public static int Draw(GraphicsDevice device, SpriteBatch batch, SpriteDrawList list, Matrix view, SamplerState sampler)
    {
        int batches = 0;
        var runs = list.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            SpriteBatchRun run = runs[r];
            BlendState blend = run.BlendMode == SpriteBlendMode.Additive ? PremultipliedAdditive : BlendState.AlphaBlend;
            // The view flips y, and sprites are drawn with a negative y scale to stand upright, so
            // face culling is off.
            batch.Begin(SpriteSortMode.Deferred, blend, sampler, DepthStencilState.None, RasterizerState.CullNone, null, view);
            batches++;
            try
            {
                for (int i = run.Start; i < run.Start + run.Count; i++)
                {
                    DrawOne(device, batch, list.Items[i]);
                }
            }
            finally
            {
                batch.End();
            }
        }

        return batches;
    }

    private static void DrawOne(GraphicsDevice device, SpriteBatch batch, SpriteRenderer renderer)
    {
        Sprite sprite = renderer.Sprite!;
        Texture2D? texture = sprite.Texture.GetTexture(device);
        if (texture is null)
        {
            return;
        }

        Rectangle source = sprite.SourceRect;
        Vector3 position = renderer.Transform.Position;
        Vector3 worldScale = renderer.Transform.LossyScale;
        var scale = new Vector2(worldScale.X, worldScale.Y);
        if (renderer.DrawSize is { } size)
        {
            scale *= new Vector2(size.X / source.Width, size.Y / source.Height);
        }

        // Flipping mirrors the picture inside its quad; mirror the origin too so that it turns about the pivot.
        Vector2 origin = sprite.PivotPixels;
        var effects = SpriteEffects.None;
        if (renderer.FlipX)
        {
            effects |= SpriteEffects.FlipHorizontally;
            origin.X = source.Width - origin.X;
        }

        if (renderer.FlipY)
        {
            effects |= SpriteEffects.FlipVertically;
            origin.Y = source.Height - origin.Y;
        }

        // Texture rows run downward while world y runs upward: a negative y scale keeps the picture upright.
        batch.Draw(
            texture,
            new Vector2(position.X, position.Y),
            source,
            renderer.PremultipliedColor,
            renderer.Transform.Rotation,
            origin,
            new Vector2(scale.X, -scale.Y),
            effects,
            0f);
    }
}
