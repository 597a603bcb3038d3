using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Engine.Graphics;

/// <summary>
/// Draws the scene through its cameras: first every camera with a target texture (previews, the
/// minimap) into its picture, then the other cameras into the frame target, each in camera depth order.
/// </summary>
public sealed class WorldRenderer
{
    private readonly SceneManager _scene;
    private readonly SpriteDrawList _list = new();
    private readonly List<Camera2D> _cameras = new();

    public WorldRenderer(SceneManager scene)
    {
        _scene = scene ?? throw new ArgumentNullException(nameof(scene));
    }

    /// <summary>Texture sampling of sprites; smooth by default.</summary>
    public SamplerState Sampler { get; set; } = SamplerState.LinearClamp;

    /// <summary>Sprites drawn in the last <see cref="Draw"/>, for diagnostics.</summary>
    public int LastSpriteCount { get; private set; }

    /// <summary>Batches begun in the last <see cref="Draw"/>.</summary>
    public int LastBatchCount { get; private set; }

    /// <summary>Draws every enabled camera; <paramref name="frameTarget"/> is bound again afterwards.</summary>
    public void Draw(GraphicsDevice device, SpriteBatch batch, RenderTarget2D? frameTarget)
    {
        LastSpriteCount = 0;
        LastBatchCount = 0;
        _cameras.Clear();
        IReadOnlyList<Camera2D> registered = _scene.Registered<Camera2D>();
        for (int i = 0; i < registered.Count; i++)
        {
            if (registered[i].IsActiveAndEnabled)
            {
                _cameras.Add(registered[i]);
            }
        }

        _cameras.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Sequence.CompareTo(b.Sequence));
        foreach (Camera2D camera in _cameras)
        {
            if (camera.TargetTexture is not null)
            {
                RenderCamera(device, batch, camera);
            }
        }

        device.SetRenderTarget(frameTarget);
        foreach (Camera2D camera in _cameras)
        {
            if (camera.TargetTexture is null)
            {
                RenderCamera(device, batch, camera);
            }
        }
    }

    /// <summary>
    /// Draws one camera now: into its target texture (cleared first, to transparent unless it has a
    /// clear colour; the caller binds its own target again afterwards), or into the bound target.
    /// </summary>
    public void RenderCamera(GraphicsDevice device, SpriteBatch batch, Camera2D camera)
    {
        if (camera.TargetTexture is { } texture)
        {
            RenderTarget2D? target = texture.GetRenderTarget(device);
            if (target is null)
            {
                return;
            }

            device.SetRenderTarget(target);
            device.Clear(camera.ClearColor ?? Color.Transparent);
        }
        else if (camera.ClearColor is { } clear)
        {
            device.Clear(clear);
        }

        _list.Build(_scene, camera);
        LastSpriteCount += _list.Items.Count;
        LastBatchCount += SpriteDrawer.Draw(device, batch, _list, camera.ViewMatrix, Sampler);
    }
}
