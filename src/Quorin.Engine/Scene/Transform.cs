using Microsoft.Xna.Framework;

namespace Quorin.Engine.Scene;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent, and the
/// world values derived from them. World coordinates are pixels of the world picture with x to the
/// right and y upward; z is depth only (a more negative z draws nearer, see
/// <see cref="Graphics.SpriteRenderer"/>). Rotation is about the z axis in radians,
/// counter-clockwise as seen on screen. Matrices follow the framework's row-vector convention:
/// world = local × parent world.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix _worldMatrix = Matrix.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private float _rotation;
    private bool _worldDirty = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Position relative to the parent (the world position for a root object).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about z relative to the parent, in radians.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Matrix LocalMatrix =>
        Matrix.CreateScale(_localScale) * Matrix.CreateRotationZ(_localRotation) * Matrix.CreateTranslation(_localPosition);

    /// <summary>Local space to world space.</summary>
    public Matrix WorldMatrix
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    /// <summary>Position in the world. Setting it moves the object so that it lands there.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value, _localPosition);
    }

    /// <summary>Rotation about z in the world, in radians.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }

        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale as the product of the scales up the hierarchy (rotation shear ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    /// <summary>Moves a point from this object's local space into the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Moves a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformPoint(world, Vector3.Zero);

    /// <summary>
    /// Rotations are about z only, so the world matrix splits into an x-y part and a z part that
    /// are inverted apart: a zero scale on one axis (a zoom that sets z scale to 0) then loses only
    /// that axis, which keeps its <paramref name="fallback"/> value.
    /// </summary>
    private Vector3 InverseTransformPoint(Vector3 world, Vector3 fallback)
    {
        Matrix m = WorldMatrix;
        float dx = world.X - m.M41;
        float dy = world.Y - m.M42;
        float determinant = m.M11 * m.M22 - m.M21 * m.M12;
        Vector3 local = fallback;
        if (MathF.Abs(determinant) > 1e-12f)
        {
            local.X = (dx * m.M22 - dy * m.M21) / determinant;
            local.Y = (dy * m.M11 - dx * m.M12) / determinant;
        }

        if (m.M33 != 0f)
        {
            local.Z = (world.Z - m.M43) / m.M33;
        }

        return local;
    }

    /// <summary>
    /// Hangs this object under <paramref name="parent"/> (null makes it a root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept;
    /// otherwise the local values are kept and the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null)
        {
            if (parent.SceneObject.IsDestroyed)
            {
                throw new InvalidOperationException($"'{parent.SceneObject.Name}' is destroyed and cannot take children.");
            }

            if (parent.SceneObject.Scene != SceneObject.Scene)
            {
                throw new InvalidOperationException("A parent must belong to the same scene.");
            }

            for (Transform? t = parent; t is not null; t = t.Parent)
            {
                if (t == this)
                {
                    throw new InvalidOperationException($"'{SceneObject.Name}' cannot be put under its own descendant.");
                }
            }
        }

        Vector3 worldPosition = Position;
        float worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkDirty();

        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localPosition = worldPosition;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = parent.InverseTransformPoint(worldPosition, _localPosition);
                _localRotation = worldRotation - parent.Rotation;
                _localScale = Divide(worldScale, parent.LossyScale, _localScale);
            }

            MarkDirty();
        }

        SceneObject.OnParentChanged(wasActive);
    }

    /// <summary>Finds a descendant by a path of child names separated by '/', e.g. "Body/LeftWeapon".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    private Transform? FindChild(string name)
    {
        foreach (Transform child in _children)
        {
            if (!child.SceneObject.IsDestroyed && child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    // The world values are kept until this transform or one above it changes (see MarkDirty).
    private void Refresh()
    {
        if (!_worldDirty)
        {
            return;
        }

        if (Parent is null)
        {
            _worldMatrix = LocalMatrix;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _worldMatrix = LocalMatrix * Parent.WorldMatrix;
            _rotation = _localRotation + Parent.Rotation;
            _lossyScale = _localScale * Parent.LossyScale;
        }

        _worldDirty = false;
    }

    private void MarkDirty()
    {
        // A dirty transform always has dirty descendants: a child is only made clean by
        // computing its parent first.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        foreach (Transform child in _children)
        {
            child.MarkDirty();
        }
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) => new(
        by.X != 0 ? value.X / by.X : fallback.X,
        by.Y != 0 ? value.Y / by.Y : fallback.Y,
        by.Z != 0 ? value.Z / by.Z : fallback.Z);
}
