/*
 * Checks lazily made textures, the sprites cut from them and the atlas that names those sprites,
 * all without a graphics device. Each test feeds PNG bytes from TestPng, or bytes that are no PNG,
 * to a LazyTexture and builds sprites on the size read from the header. Bad rectangles throw when
 * a sprite is made directly, while the atlas skips and logs them.
 */
using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Tests.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Engine.Graphics;

[Collection(StaticStateCollection.Name)] // the atlas logs
public class TextureTests
{
    [Fact]
    public void A_lazy_texture_knows_its_size_from_the_png_header_and_is_never_made_headless()
    {
        var texture = new LazyTexture(TestPng.Solid(48, 20, 0xFF0000FF), "sheet");
        var host = new HeadlessHost();
        var renderer = new SceneObject(host.Scene, "Drawn").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(texture);

        // The frames run with a renderer holding the sprite, so IsCreated staying false shows that
        // stepping the scene does not make the texture.
        host.StepFrames(3);

        Assert.Equal((48, 20), (texture.Width, texture.Height));
        Assert.False(texture.IsCreated);
        // Half of 48 x 20: without a given pivot, Sprite.Whole takes the centre.
        Assert.Equal(new Vector2(24, 10), renderer.Sprite.PivotPixels);
        texture.Dispose();
        Assert.True(texture.IsDisposed);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Bytes_that_are_not_a_png_give_an_unknown_size(byte[] bytes)
    {
        // Construction accepts the bytes; the failure only comes when a sprite is made from the 0
        // x 0 texture.
        var texture = new LazyTexture(bytes);
        Assert.Equal((0, 0), (texture.Width, texture.Height));
        Assert.Throws<ArgumentException>(() => Sprite.Whole(texture));
    }

    [Fact]
    public void A_sprite_rectangle_must_lie_inside_its_texture()
    {
        var texture = new LazyTexture(TestPng.Solid(32, 32, 0xFFFFFFFF));
        // 16 + 17 = 33, one pixel past the right edge of 32.
        Assert.Throws<ArgumentException>(() => Sprite.FromRect(texture, new SpriteRect("wide", 16, 0, 17, 8, 0.5f, 1f)));
        Assert.Throws<ArgumentException>(() => Sprite.FromRect(texture, new SpriteRect("empty", 0, 0, 0, 8, 0.5f, 1f)));

        // 16 + 16 and 24 + 8 both end exactly at 32, which is still inside. The pivot (0.5, 1)
        // scales the rectangle's own 16 x 8, giving (8, 8).
        Sprite sprite = Sprite.FromRect(texture, new SpriteRect("BODY_1", 16, 24, 16, 8, 0.5f, 1f));
        Assert.Equal(new Rectangle(16, 24, 16, 8), sprite.SourceRect);
        Assert.Equal(new Vector2(8, 8), sprite.PivotPixels);
    }

    [Fact]
    public void An_atlas_keeps_sub_sprites_in_insertion_order_and_skips_bad_entries()
    {
        using var log = new LogCapture();
        var texture = new LazyTexture(TestPng.Solid(64, 16, 0xFFFFFFFF));
        // Two entries are to be dropped: the second BODY_2, and OUTSIDE, which ends at 60 + 16 =
        // 76 in a texture 64 wide. The names are deliberately in neither alphabetical nor
        // left-to-right order, so any sorting would show.
        var atlas = new SpriteAtlas(texture, new[]
        {
            new SpriteRect("BODY_10", 32, 0, 16, 16, 0.5f, 0.5f),
            new SpriteRect("BODY_2", 0, 0, 16, 16, 0.5f, 0.5f),
            new SpriteRect("BODY_2", 16, 0, 16, 16, 0.5f, 0.5f),
            new SpriteRect("OUTSIDE", 60, 0, 16, 16, 0.5f, 0.5f),
            new SpriteRect("BODY_1", 48, 0, 16, 16, 0.5f, 0.5f),
        }, "armour");

        Assert.Equal(new[] { "BODY_10", "BODY_2", "BODY_1" }, atlas.Sprites.Select(s => s.Name));
        Assert.Equal(0, atlas["BODY_2"]!.SourceRect.X); // the first of a duplicate name is kept
        Assert.Null(atlas["OUTSIDE"]);
        Assert.Equal(2, log.Entries.Count);
    }
}
