using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The tap area of a world object's display object: a rectangle of <see cref="Size"/> world units
/// whose bottom centre is <see cref="Offset"/> from the object's position (a body stands on its
/// feet). The scene's tap handling finds the object under a tap with <see cref="Contains"/> and
/// calls <see cref="Click"/>, which runs <see cref="OnClick"/> (the display component's own).
/// </summary>
public sealed class ClickableCollider2D : Component
{
    public Vector2 Size { get; set; } = new(48f, 80f);

    public Vector2 Offset { get; set; }

    public Action? OnClick { get; set; }

    /// <summary>True when <paramref name="world"/> lies inside the area of the active object.</summary>
    public bool Contains(Vector2 world)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        var position = Transform.Position;
        var left = position.X + Offset.X - (Size.X / 2f);
        var bottom = position.Y + Offset.Y;
        return world.X >= left && world.X <= left + Size.X && world.Y >= bottom && world.Y <= bottom + Size.Y;
    }

    /// <summary>Runs <see cref="OnClick"/>, guarded.</summary>
    public void Click() => SafeInvoke.Run(OnClick);

    // Listed by the scene, so a tap finds the areas without walking every object.
    protected override void Awake() => SceneObject.Scene.Register(this);

    protected override void OnDestroy() => SceneObject.Scene.Unregister(this);
}
