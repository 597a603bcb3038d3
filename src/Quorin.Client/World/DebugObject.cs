using Microsoft.Xna.Framework;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// A square marker the server may ask to be drawn at a world point. Its picture is the
/// <see cref="SpriteRenderer"/> on the same object; with a <see cref="LifeTime"/> it removes itself
/// once that many seconds of game time have passed.
/// </summary>
public sealed class DebugObject : GameBehaviour
{
    /// <summary>Depth per world unit of height: higher points lie further back.</summary>
    public const float DepthPerUnit = 1f / 10000f;

    private const int PicturePixels = 8;
    private const uint PictureColour = 0xFF00FFC0;

    private Vector2 _pos;
    private float _size;
    private float _lifeTime = -1f;
    private float _age;

    /// <summary>The marker's world position; writing it moves the marker there, at depth y / 10000.</summary>
    public Vector2 Pos
    {
        get => _pos;
        set
        {
            _pos = value;
            Transform.Position = new Vector3(value.X, value.Y, value.Y * DepthPerUnit);
        }
    }

    /// <summary>The side of the marker's picture in world units.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = value;
            if (GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.DrawSize = new Vector2(value, value);
            }
        }
    }

    /// <summary>Seconds the marker stays from the moment this is written; negative (the default) for no end.</summary>
    public float LifeTime
    {
        get => _lifeTime;
        set
        {
            _lifeTime = value;
            _age = 0f;
        }
    }

    /// <summary>The marker's template: a small square picture, shared by every copy, with this component.</summary>
    public static ObjectPrefab Prefab()
    {
        var sprite = Sprite.Whole(
            new LazyTexture(PngEncoder.FromPixels(PicturePixels, PicturePixels, static (_, _) => PictureColour), "DebugObject"),
            name: "DebugObject");
        return new ObjectPrefab("DebugObject", o =>
        {
            o.AddComponent<SpriteRenderer>().Sprite = sprite;
            o.AddComponent<DebugObject>();
        });
    }

    protected override void Update()
    {
        if (_lifeTime < 0f)
        {
            return;
        }

        _age += Clock.DeltaTime;
        if (_age >= _lifeTime)
        {
            SceneObject.Destroy();
        }
    }
}
