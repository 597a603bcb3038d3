using System.Collections;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Scene;

/// <summary>
/// A named object of the scene: a <see cref="Transform"/>, components, routines and an active flag.
/// Objects are created on the main thread into the scene of the thread's current
/// <see cref="EngineLoop"/> (or into a given <see cref="SceneManager"/>), start active, and live
/// until <see cref="Destroy"/> or until a scene change that they do not survive.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private List<Routine>? _routines;
    private bool _activeSelf = true;

    /// <summary>Creates an object in the scene of the current engine loop of this thread.</summary>
    public SceneObject(string name = "SceneObject")
        : this(SceneManager.Current ?? throw new InvalidOperationException(
            "Scene objects are made on the main thread of a running engine loop."), name)
    {
    }

    /// <summary>Creates an object in the given scene.</summary>
    public SceneObject(SceneManager scene, string name = "SceneObject")
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        Name = name ?? string.Empty;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/>, at the parent's origin.</summary>
    public SceneObject(string name, SceneObject parent)
        : this(parent.Scene, name)
    {
        Transform.SetParent(parent.Transform, worldPositionStays: false);
    }

    public string Name { get; set; }

    public SceneManager Scene { get; }

    public Transform Transform { get; }

    /// <summary>Object layer, 0 to 31; a camera draws the object when the layer's bit is in its culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag, whatever its parents'.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True once <see cref="Destroy"/> was called on it or a parent (teardown at the end of the frame).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Whether this object is kept when the scene changes. It is read on root objects only: children
    /// always go with their root.
    /// </summary>
    public bool SurvivesSceneChange { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Keeps this object (with its children) through scene changes.</summary>
    public void DontDestroyOnLoad() => SurvivesSceneChange = true;

    /// <summary>
    /// Switches the object on or off. Turning it off (or turning off a parent) disables its
    /// components (OnDisable) and ends every routine of it and of its descendants.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            PropagateActive(isActive);
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for components without a parameterless constructor).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component} is already attached.");
        }

        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        }

        component.Attach(this, Scene.NextSequence());
        _components.Add(component);
        Scene.AddComponent(component);
        if (ActiveInHierarchy)
        {
            component.RunAwake();
            if (component.Enabled)
            {
                component.RunEnable();
            }
        }

        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (a class or interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (Transform child in Transform.Children)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Destroys the object and its children. From now on they get no callbacks and no routine steps
    /// and cannot be found; at the end of the frame each component gets OnDisable (when enabled) and
    /// OnDestroy, once, and the objects leave the scene. A second call does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        Scene.QueueDestroy(this);
    }

    /// <summary>Finds an active object of the current scene by name or by a path from a root ("Root/Child").</summary>
    public static SceneObject? Find(string nameOrPath) => SceneManager.Current?.Find(nameOrPath);

    /// <summary>
    /// Starts a routine owned by this object and runs it at once up to its first yield. The routine
    /// then resumes in the routine phase of later frames (see <see cref="Routine"/>). On an inactive or
    /// destroyed object nothing runs and the returned routine has already ended.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => StartRoutine(routine, null);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine owned by this object.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        StopRoutines(null);
    }

    public override string ToString() => $"SceneObject '{Name}'";

    internal Routine StartRoutine(IEnumerator routine, Component? component, Action<Exception>? onFailed = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, component, routine, onFailed);
        if (IsDestroyed || !ActiveInHierarchy || component is { IsDestroyed: true })
        {
            EngineLog.Warning($"A routine cannot start on '{Name}': the object is inactive or destroyed.");
            handle.EndWithoutRunning();
            return handle;
        }

        (_routines ??= new List<Routine>()).Add(handle);
        Scene.Routines.Start(handle);
        return handle;
    }

    internal void StopRoutinesOf(Component component)
    {
        if (_routines is null)
        {
            return;
        }

        StopRoutines(component);
    }

    // Stops the routines running now (of one component, or all): a stopped routine's finally blocks
    // may start or stop others, so the list is copied first, into a pooled array (a sound player
    // stops its routines on every play).
    private void StopRoutines(Component? ofComponent)
    {
        var routines = _routines!;
        var count = routines.Count;
        if (count == 0)
        {
            return;
        }

        var copy = System.Buffers.ArrayPool<Routine>.Shared.Rent(count);
        try
        {
            routines.CopyTo(copy);
            for (var i = 0; i < count; i++)
            {
                if (ofComponent is null || copy[i].OwnerComponent == ofComponent)
                {
                    copy[i].Stop();
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<Routine>.Shared.Return(copy);
        }
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    internal void OnParentChanged(bool wasActive)
    {
        Scene.OnParentChanged(this);
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            PropagateActive(isActive);
        }
    }

    /// <summary>Marks this object and its descendants destroyed and ends their routines at once.</summary>
    private void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
        foreach (Component component in _components)
        {
            component.MarkDestroyed();
        }

        foreach (Transform child in Transform.Children)
        {
            if (!child.SceneObject.IsDestroyed)
            {
                child.SceneObject.MarkDestroyed();
            }
        }
    }

    /// <summary>
    /// Runs the enable or disable callbacks on this object and on the descendants whose own flag
    /// lets the change through.
    /// </summary>
    private void PropagateActive(bool nowActive)
    {
        if (nowActive)
        {
            foreach (Component component in _components.ToArray())
            {
                if (!component.IsDestroyed)
                {
                    component.RunAwake();
                }
            }

            foreach (Component component in _components.ToArray())
            {
                if (component.Enabled && !component.IsDestroyed)
                {
                    component.RunEnable();
                }
            }
        }
        else
        {
            StopAllRoutines();
            foreach (Component component in _components.ToArray())
            {
                component.RunDisable();
            }
        }

        foreach (Transform child in Transform.Children.ToArray())
        {
            if (child.SceneObject._activeSelf)
            {
                child.SceneObject.PropagateActive(nowActive);
            }
        }
    }

    /// <summary>The end-of-frame teardown of this object and its children.</summary>
    internal void TearDown()
    {
        foreach (Component component in _components.ToArray())
        {
            component.TearDown();
        }

        foreach (Transform child in Transform.Children.ToArray())
        {
            child.SceneObject.TearDown();
        }

        Transform.DetachForDestroy();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);
}
