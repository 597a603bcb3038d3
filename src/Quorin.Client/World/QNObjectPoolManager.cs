using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The world object pool: ready-made scene objects copied from object templates (bodies, NPCs,
/// effects, projectiles, explosions, goods packs, sound players), so that what enters and leaves
/// view is reused. When it starts it fills one free list per <see cref="Model"/>, spreading the work
/// over frames by <see cref="MaxSpawnEachFrame"/>. Free objects are inactive and hang under the
/// pool's object; objects handed out are in <see cref="listUnavailableSpawns"/> until given back.
/// Main thread only.
/// </summary>
public sealed partial class QNObjectPoolManager : GameBehaviour
{
    private const string NoModelError = "No model named '{0}' inside Pool!";
    private const string NoObjectError = "No object named '{0}' inside Pool!";
    private const string LostObjectWarning = "A pooled object of '{0}' was destroyed outside the pool and is dropped.";
    private const string NoComponentError = "The pool '{0}' gave an object without a {1}; it goes back.";

    // Objects made beyond a non-expandable model: handed out but not pooled, destroyed when given back.
    private readonly List<SceneObject> _unpooled = new();

    public static QNObjectPoolManager? Instance { get; private set; }

    /// <summary>The pools, in filling order. Set before the pool starts.</summary>
    public List<Model> Models { get; set; } = new();

    /// <summary>At most this many objects are made per frame while the pools fill; -1 for no limit.</summary>
    public int MaxSpawnEachFrame { get; set; } = -1;

    /// <summary>Free objects by pool name.</summary>
    public Dictionary<string, List<Spawn>> listSpawns { get; } = new(StringComparer.Ordinal);

    /// <summary>Pooled objects handed out and not yet given back.</summary>
    public Dictionary<SceneObject, Spawn> listUnavailableSpawns { get; } = new();

    /// <summary>Takes an object of the pool <paramref name="name"/>, activates it and returns it; null when the pool has none to give.</summary>
    public SceneObject? Instantiate(string name)
    {
        var spawn = TakeSpawn(name);
        if (spawn is null)
        {
            return null;
        }

        spawn.Object.SetActive(true);
        return spawn.Object;
    }

    /// <summary>
    /// As <see cref="Instantiate(string)"/>, returning the object's <typeparamref name="T"/>
    /// component. An object without one is logged and given straight back.
    /// </summary>
    public T? Instantiate<T>(string name)
        where T : class
    {
        if (Instantiate(name) is not { } sceneObject)
        {
            return null;
        }

        if (sceneObject.GetComponent<T>() is { } component)
        {
            return component;
        }

        QNDebug.LogError(NoComponentError, name, typeof(T).Name);
        ReturnToPool(sceneObject);
        return null;
    }

    /// <summary>
    /// Gives an object back: a pooled one in use goes to the end of its pool's free list, back under
    /// the pool, at local position zero and inactive. One made beyond a non-expandable model is
    /// destroyed. Any other object is left alone.
    /// </summary>
    public void ReturnToPool(SceneObject? go)
    {
        if (go is null)
        {
            return;
        }

        if (listUnavailableSpawns.Remove(go, out var spawn))
        {
            if (go.IsDestroyed || SceneObject.IsDestroyed)
            {
                go.Destroy();
                return;
            }

            FreeList(spawn.Name).Add(spawn);
            go.Transform.LocalPosition = Vector3.Zero;
            go.SetActive(false);
            if (go.Transform.Parent != Transform)
            {
                go.Transform.SetParent(Transform, worldPositionStays: false);
                go.Transform.LocalPosition = Vector3.Zero;
            }
        }
        else if (_unpooled.Remove(go))
        {
            go.Destroy();
        }
    }

    /// <summary>The first object in use for which <paramref name="predicate"/> holds, or null.</summary>
    public SceneObject? FindSpawn(Predicate<SceneObject> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        foreach (var go in InUse())
        {
            if (predicate(go))
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>Every object in use for which <paramref name="predicate"/> holds, as a new list.</summary>
    public List<SceneObject> FindSpawns(Predicate<SceneObject> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return InUse().Where(go => predicate(go)).ToList();
    }

    /// <summary>
    /// Ends what is in use, at a scene change: every object handed out gets the
    /// <see cref="PooledBehaviour.Destroy"/> of each pooled component it carries, which gives it back.
    /// One failing component is logged and the others still end. Objects destroyed outside the pool
    /// are forgotten.
    /// </summary>
    public void ClearPool()
    {
        foreach (var go in InUse().ToList())
        {
            if (go.IsDestroyed)
            {
                listUnavailableSpawns.Remove(go);
                _unpooled.Remove(go);
                continue;
            }

            foreach (var component in go.GetComponents<PooledBehaviour>())
            {
                try
                {
                    component.Destroy();
                }
                catch (Exception exception)
                {
                    QNDebug.LogException(exception);
                }
            }
        }
    }

    /// <summary>
    /// The object a caller gets for <paramref name="name"/>: the first free one, else a new one
    /// unless the model has reached <see cref="Model.MaxSpawn"/>. A new object of an expandable
    /// model joins the pool and raises its <see cref="Model.SpawnCount"/>.
    /// </summary>
    internal Spawn? TakeSpawn(string name)
    {
        if (name is null || !listSpawns.TryGetValue(name, out var free))
        {
            QNDebug.LogError(NoModelError, name);
            return null;
        }

        while (free.Count > 0)
        {
            var first = free[0];
            free.RemoveAt(0);
            if (first.Object.IsDestroyed)
            {
                QNDebug.LogWarning(LostObjectWarning, name);
                continue;
            }

            listUnavailableSpawns[first.Object] = first;
            return first;
        }

        var model = Models.Find(m => m?.Name == name);
        if (model is null)
        {
            QNDebug.LogError(NoModelError, name);
            return null;
        }

        if (model.MaxSpawn != -1 && model.SpawnCount >= model.MaxSpawn)
        {
            QNDebug.LogError(NoObjectError, name);
            return null;
        }

        if (MakeSpawn(model) is not { } spawn)
        {
            return null;
        }

        if (model.Expandable)
        {
            model.SpawnCount++;
            listUnavailableSpawns[spawn.Object] = spawn;
        }
        else
        {
            _unpooled.Add(spawn.Object);
        }

        return spawn;
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start() => StartSafeRoutine(Fill());

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// The start-up fill: every pool's free list exists from the first step on (so a request made
    /// while the pools fill gets a new object rather than an error); then each model makes its
    /// <see cref="Model.SpawnCount"/> objects in order, waiting a frame whenever the frame's
    /// <see cref="MaxSpawnEachFrame"/> objects are made.
    /// </summary>
    private IEnumerator Fill()
    {
        var models = Models.Where(m => m is not null).ToList();
        foreach (var model in models)
        {
            FreeList(model.Name);
        }

        var madeThisFrame = 0;
        foreach (var model in models)
        {
            var count = model.SpawnCount;
            for (var i = 0; i < count; i++)
            {
                if (MakeSpawn(model) is { } spawn)
                {
                    FreeList(model.Name).Add(spawn);
                }

                madeThisFrame++;
                if (MaxSpawnEachFrame != -1 && madeThisFrame >= MaxSpawnEachFrame)
                {
                    yield return null;
                    madeThisFrame = 0;
                }
            }
        }
    }

    private IEnumerable<SceneObject> InUse() => listUnavailableSpawns.Keys.Concat(_unpooled);

    private List<Spawn> FreeList(string name)
    {
        if (!listSpawns.TryGetValue(name, out var free))
        {
            free = new List<Spawn>();
            listSpawns.Add(name, free);
        }

        return free;
    }

    /// <summary>Copies the model's template under the pool, inactive and named as the template; a failing template is logged and gives nothing.</summary>
    private Spawn? MakeSpawn(Model model)
    {
        SceneObject copy;
        try
        {
            copy = model.Object.Instantiate(SceneObject.Scene);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            return null;
        }

        copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.SetActive(false);
        copy.Name = model.Object.Name;
        return new Spawn(model.Name, copy);
    }
}
