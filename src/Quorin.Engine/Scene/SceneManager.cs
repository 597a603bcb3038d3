using System.Collections;
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Scene;

/// <summary>
/// The objects of the current scene with their components and routines, and the per-frame phases
/// the engine loop runs over them. A scene change destroys every root object that does not survive
/// scene changes (<see cref="SceneObject.SurvivesSceneChange"/>).
/// </summary>
public sealed class SceneManager
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<object> _destroyQueue = new();
    private readonly Dictionary<Type, IList> _registries = new();
    private long _sequence;
    private bool _hasTornDownComponents;

    public SceneManager(FrameClock clock)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Routines = new RoutineRunner(clock);
    }

    /// <summary>The scene of the engine loop current on this thread, if any.</summary>
    public static SceneManager? Current => EngineLoop.Current?.Scene;

    public FrameClock Clock { get; }

    /// <summary>Name given to the last <see cref="ChangeScene"/>; empty at first.</summary>
    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>Raised by <see cref="ChangeScene"/> with the new scene's name, after the old objects were marked.</summary>
    public event Action<string>? SceneChanged;

    /// <summary>Root objects in creation order, destroyed ones included until the end of the frame.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Live routines, for diagnostics and tests.</summary>
    public int RoutineCount => Routines.Count;

    internal RoutineRunner Routines { get; }

    /// <summary>
    /// Finds an active, not destroyed object: with '/' in the text, by the path of names from a root
    /// object ("Scene 2D Root/Leader"); otherwise the first object of that name, depth first over the
    /// roots in creation order.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        if (nameOrPath.Contains('/'))
        {
            string[] parts = nameOrPath.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
            foreach (SceneObject root in _roots)
            {
                if (root.Name == parts[0] && IsFindable(root))
                {
                    SceneObject? found = parts.Length == 1 ? root : root.Transform.Find(parts[1])?.SceneObject;
                    if (found is not null && IsFindable(found))
                    {
                        return found;
                    }
                }
            }

            return null;
        }

        foreach (SceneObject root in _roots)
        {
            SceneObject? found = FindIn(root, nameOrPath);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Changes the scene: every root object that does not survive scene changes is destroyed (at the
    /// end of the frame, as <see cref="SceneObject.Destroy"/>); objects created afterwards belong to
    /// the new scene.
    /// </summary>
    public void ChangeScene(string name)
    {
        foreach (SceneObject root in _roots.ToArray())
        {
            if (!root.SurvivesSceneChange)
            {
                root.Destroy();
            }
        }

        ActiveSceneName = name ?? string.Empty;
        SceneChanged?.Invoke(ActiveSceneName);
    }

    /// <summary>Every live component of type <typeparamref name="T"/> that registered itself (see <see cref="Register{T}"/>).</summary>
    public IReadOnlyList<T> Registered<T>()
        where T : Component => Registry<T>();

    /// <summary>
    /// Lets a kind of component be listed without scanning the scene (renderers, cameras): a
    /// component registers itself when it awakes and unregisters when it is destroyed.
    /// </summary>
    public void Register<T>(T component)
        where T : Component => Registry<T>().Add(component);

    public void Unregister<T>(T component)
        where T : Component => Registry<T>().Remove(component);

    internal long NextSequence() => ++_sequence;

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);

    internal void AddComponent(Component component) => _components.Add(component);

    internal void OnParentChanged(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent is null)
        {
            if (!_roots.Contains(sceneObject))
            {
                _roots.Add(sceneObject);
            }
        }
        else
        {
            _roots.Remove(sceneObject);
        }
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>Start of every component that has not started yet, then Update of every started one.</summary>
    internal void RunUpdate()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = _components[i];
            if (!component.HasStarted && component.CanUpdate)
            {
                component.RunStart();
            }
        }

        for (int i = 0; i < count; i++)
        {
            Component component = _components[i];
            if (component.HasStarted && component.CanUpdate)
            {
                component.RunUpdate();
            }
        }
    }

    internal void RunRoutines() => Routines.ResumeAll();

    internal void RunLateUpdate()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = _components[i];
            if (component.HasStarted && component.CanUpdate)
            {
                component.RunLateUpdate();
            }
        }
    }

    /// <summary>
    /// Tears down what was destroyed during the frame, including what the OnDestroy callbacks
    /// destroy in turn, and drops it from the scene.
    /// </summary>
    internal void RunEndOfFrame()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject sceneObject:
                    bool wasRoot = sceneObject.Transform.Parent is null;
                    sceneObject.TearDown();
                    if (wasRoot)
                    {
                        _roots.Remove(sceneObject);
                    }

                    break;
                case Component component:
                    component.TearDown();
                    component.SceneObject.RemoveComponent(component);
                    break;
            }

            _hasTornDownComponents = true;
        }

        _destroyQueue.Clear();
        if (_hasTornDownComponents)
        {
            _components.RemoveAll(static c => c.IsTornDown);
            _hasTornDownComponents = false;
        }
    }

    private static bool IsFindable(SceneObject sceneObject) => !sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy;

    private static SceneObject? FindIn(SceneObject sceneObject, string name)
    {
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return null;
        }

        if (sceneObject.Name == name)
        {
            return sceneObject;
        }

        foreach (Transform child in sceneObject.Transform.Children)
        {
            SceneObject? found = FindIn(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private List<T> Registry<T>()
        where T : Component
    {
        if (!_registries.TryGetValue(typeof(T), out IList? list))
        {
            list = new List<T>();
            _registries.Add(typeof(T), list);
        }

        return (List<T>)list;
    }
}
