using Microsoft.Xna.Framework;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;

namespace Quorin.Engine.Graphics;

/// <summary>
/// An orthographic 2D camera on a scene object: it looks at its object's world x and y (z is
/// ignored) and shows <see cref="OrthographicSize"/> world units above and below the centre. The
/// world has y upward; screen (viewport) coordinates are pixels from the top-left with y downward.
/// Without a <see cref="TargetTexture"/> it draws into the design frame
/// (<see cref="DesignResolution"/>); with one it draws into that picture.
/// </summary>
public sealed class Camera2D : Component
{
    private float _orthographicSize = DesignResolution.Height / 2f;

    /// <summary>Half the view's height in world units. At the default the design frame shows the world 1:1.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The view size must be positive.");
            }

            _orthographicSize = value;
        }
    }

    /// <summary>Screen pixels per world unit; setting it changes <see cref="OrthographicSize"/>.</summary>
    public float Zoom
    {
        get => ViewportHeight / (2f * _orthographicSize);
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The zoom must be positive.");
            }

            OrthographicSize = ViewportHeight / (2f * value);
        }
    }

    /// <summary>Camera order: lower depths draw first. Cameras with a target texture draw before the others.</summary>
    public int Depth { get; set; }

    /// <summary>Bit mask of object layers drawn (bit n for <see cref="SceneObject.Layer"/> n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Colour the view is cleared to before drawing; null draws over what is there.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>The picture to draw into, or null for the design frame.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>When set, the camera takes this transform's world x and y every frame (in LateUpdate), keeping its own z.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Rounds the view's origin to whole screen pixels so that sprites on whole world units stay sharp.</summary>
    public bool PixelSnap { get; set; } = true;

    public int ViewportWidth => TargetTexture?.Width ?? DesignResolution.Width;

    public int ViewportHeight => TargetTexture?.Height ?? DesignResolution.Height;

    /// <summary>World to viewport pixels (row-vector convention), with the y flip.</summary>
    public Matrix ViewMatrix
    {
        get
        {
            float zoom = Zoom;
            Vector3 position = Transform.Position;
            float offsetX = ViewportWidth / 2f - position.X * zoom;
            float offsetY = ViewportHeight / 2f + position.Y * zoom;
            if (PixelSnap)
            {
                offsetX = MathF.Round(offsetX);
                offsetY = MathF.Round(offsetY);
            }

            return Matrix.CreateScale(zoom, -zoom, 1f) * Matrix.CreateTranslation(offsetX, offsetY, 0f);
        }
    }

    /// <summary>The world area the camera shows.</summary>
    public WorldRect VisibleWorldBounds
    {
        get
        {
            Vector2 topLeft = ScreenToWorld(Vector2.Zero);
            Vector2 bottomRight = ScreenToWorld(new Vector2(ViewportWidth, ViewportHeight));
            return new WorldRect(topLeft.X, bottomRight.Y, bottomRight.X, topLeft.Y);
        }
    }

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), ViewMatrix);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ViewMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) => Vector2.Transform(screen, Matrix.Invert(ViewMatrix));

    /// <summary>
    /// A world point in the view's own units: x and y from (0, 0) at the bottom-left of the view to
    /// (1, 1) at its top-right, z the depth in front of the camera (world z minus the camera's z).
    /// Pixel snapping does not apply.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 position = Transform.Position;
        float halfHeight = _orthographicSize;
        float halfWidth = halfHeight * ViewportWidth / ViewportHeight;
        return new Vector3(
            0.5f + ((world.X - position.X) / (2f * halfWidth)),
            0.5f + ((world.Y - position.Y) / (2f * halfHeight)),
            world.Z - position.Z);
    }

    /// <summary>The world point at a viewport point (see <see cref="WorldToViewportPoint"/>); (0.5, 0.5, d) is the view's centre at depth d.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 position = Transform.Position;
        float halfHeight = _orthographicSize;
        float halfWidth = halfHeight * ViewportWidth / ViewportHeight;
        return new Vector3(
            position.X + ((viewport.X - 0.5f) * 2f * halfWidth),
            position.Y + ((viewport.Y - 0.5f) * 2f * halfHeight),
            position.Z + viewport.Z);
    }

    /// <summary>Whether an object's layer is drawn by this camera.</summary>
    public bool Draws(SceneObject sceneObject) => (CullingMask & (1 << (sceneObject.Layer & 31))) != 0;

    protected override void Awake() => SceneObject.Scene.Register(this);

    protected override void LateUpdate()
    {
        if (Follow is { SceneObject.IsDestroyed: false } target)
        {
            Vector3 followed = target.Position;
            Transform.Position = new Vector3(followed.X, followed.Y, Transform.Position.Z);
        }
    }

    protected override void OnDestroy() => SceneObject.Scene.Unregister(this);
}
