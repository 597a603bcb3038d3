/*
 * Builds a demonstration scene entirely from code. BuildPackage draws a sprite sheet and packs it
 * in memory, Build reads it back through the package reader into an atlas, and the Animate routine
 * then cycles the atlas sprites on the gem. The widgets share one status label, which the link and
 * button handlers rewrite.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Resources;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.App.Demo;

/// <summary>
/// A small scene that shows the engine layer at work until the start-up flow takes the window
/// over: an animated sprite read from a package, Vietnamese rich text with a link, a button and a
/// text box.
/// </summary>
public static class DemoScene
{
    private const int FrameSize = 64;
    /// <summary>
    /// BuildPackage's formulas limit this: a fifth frame (index 4) would reach shade 160 + 96 =
    /// 256, too big for its byte.
    /// </summary>
    private const int FrameCount = 4;

    public static void Build(GameHost host, Canvas canvas, FontLibrary fonts)
    {
        var camera = new SceneObject(host.Scene, "Main Camera").AddComponent<Camera2D>();
        camera.ClearColor = new Color(18, 24, 38);

        using var package = ResPakReader.Open(BuildPackage(), "demo.respak");
        var asset = package.GetAsset("Gem");
        // The package is closed when Build returns but the routine goes on using the atlas, so the
        // image bytes are read out here and handed to the texture.
        var atlas = new SpriteAtlas(new LazyTexture(package.ReadBytes(asset), "Gem"), asset.SubAssets, "Gem");

        var gem = new SceneObject(host.Scene, "Gem").AddComponent<SpriteRenderer>();
        gem.Transform.Position = new Vector3(300, 0, 0);
        gem.Transform.LocalScale = new Vector3(2, 2, 1);
        gem.StartRoutine(Animate(gem, atlas));

        var panel = new VerticalStackPanel { Left = 60, Top = 60, Spacing = 16, Width = 560 };
        var label = new RichTextLabel
        {
            Fonts = fonts,
            FontSize = 22,
            Wrap = true,
            Width = 560,
            Text = "Chào mừng đến với <color=#ffd24a>Quorin</color>! Tiếng Việt có dấu: ắ ằ ẳ ẵ ặ ề ổ ữ ỹ đ.\n" +
                   "Nhấn vào <link=help><color=#6cb8ff>hướng dẫn</color></link> để bắt đầu.",
        };
        var status = new Label { Text = "Trạng thái: sẵn sàng" };
        label.LinkClicked += (_, e) => status.Text = "Đã chọn liên kết: " + e.Text;

        var name = new TextBox { Width = 320, Text = "Tên nhân vật" };
        var button = new Button { Content = new Label { Text = "Đăng nhập" }, Width = 160 };
        // name.Text is read at the click, so the greeting uses what the box holds then.
        button.Click += (_, _) => status.Text = "Xin chào, " + name.Text + "!";

        panel.Widgets.Add(label);
        panel.Widgets.Add(name);
        panel.Widgets.Add(button);
        panel.Widgets.Add(status);
        canvas.Add(CanvasLayers.Dynamic, panel);
    }

    private static IEnumerator Animate(SpriteRenderer renderer, SpriteAtlas atlas)
    {
        // Has no end of its own: with four sprites the index runs 0, 1, 2, 3, 0, and a full turn
        // takes about 4 * 0.15 = 0.6 seconds.
        for (var frame = 0; ; frame = (frame + 1) % atlas.Count)
        {
            renderer.Sprite = atlas.Sprites[frame];
            yield return new WaitSeconds(0.15f);
        }
    }

    // A four-frame sprite sheet of a turning gem, drawn into pixels and packed like any game package.
    private static byte[] BuildPackage()
    {
        var png = PngEncoder.FromPixels(FrameSize * FrameCount, FrameSize, (x, y) =>
        {
            var frame = x / FrameSize;
            var dx = Math.Abs((x % FrameSize) - (FrameSize / 2));
            var dy = Math.Abs(y - (FrameSize / 2));
            // Gives 28, 22, 16 and 10 for frames 0 to 3 while the half height stays 32, so the
            // diamond narrows as if turning.
            var halfWidth = (FrameSize / 2) - 4 - (frame * 6);
            // The diamond's edge is dx / halfWidth + dy / 32 = 1, multiplied out to stay in whole
            // numbers. In frame 0 at dy 16 the row is filled up to dx 14, as 14 * 32 + 16 * 28 =
            // 896 = 28 * 32.
            if (dx * (FrameSize / 2) + dy * halfWidth > halfWidth * (FrameSize / 2))
            {
                return 0;
            }

            // Runs from 128 (frame 0, dy 32) to 232 (frame 3, dy 0), so it stays inside the one
            // byte it is shifted into.
            var shade = (uint)(160 + (frame * 24) - dy);
            return (0x40u << 24) | (shade << 16) | (0xF0u << 8) | 0xFF;
        });
        var writer = new ResPakWriter();
        writer.AddSpriteAtlas(
            "Gem",
            png,
            Enumerable.Range(0, FrameCount).Select(i => new SpriteRect("Gem_" + i, i * FrameSize, 0, FrameSize, FrameSize, 0.5f, 0.5f)));
        return writer.ToArray();
    }
}
