using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// Pools of small interface elements made many times a second (head plates, minimap markers, flying
/// texts). When it starts it fills one free list per <see cref="Model"/>, spreading the work over frames
/// by <see cref="MaxSpawnEachFrame"/>; afterwards <see cref="Instantiate(string)"/> hands out free
/// elements and grows an expandable model up to its <see cref="Model.MaxSpawn"/>. Free elements are
/// inactive and hang under the pool, whose holding panel is never on the canvas.
/// </summary>
public sealed partial class QNUIElementPoolManager : UIElement
{
    private const string NoObjectError = "No object named '{0}' inside Pool!";
    private const string NoModelError = "No model named '{0}' inside Pool!";

    public QNUIElementPoolManager()
        : base(new Panel())
    {
    }

    public static QNUIElementPoolManager? Instance { get; private set; }

    /// <summary>The pooled element kinds, in filling order.</summary>
    public Model[] Models { get; set; } = [];

    /// <summary>At most this many elements are made per frame while the pools fill; -1 for no limit.</summary>
    public int MaxSpawnEachFrame { get; set; } = -1;

    /// <summary>Free elements by model name.</summary>
    public Dictionary<string, List<Spawn>> listSpawns { get; } = new(StringComparer.Ordinal);

    /// <summary>Elements handed out and not yet returned.</summary>
    public Dictionary<UIElement, Spawn> listUnavailableSpawns { get; } = new();

    /// <summary>True once every model's free list was filled.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>Takes a free element of the model <paramref name="name"/>, activates it and returns it; null when none is available.</summary>
    public UIElement? Instantiate(string name)
    {
        var spawn = TakeSpawn(name);
        if (spawn is null)
        {
            return null;
        }

        spawn.Object.SetActive(true);
        return spawn.Object;
    }

    /// <summary>As <see cref="Instantiate(string)"/>, returning the element's <typeparamref name="T"/> component.</summary>
    public T? Instantiate<T>(string name)
        where T : class => Instantiate(name)?.GetComponent<T>();

    /// <summary>As <see cref="Instantiate{T}(string)"/>, with the element placed under <paramref name="parent"/> first.</summary>
    public T? Instantiate<T>(string name, UIElement parent)
        where T : class
    {
        var spawn = TakeSpawn(name);
        if (spawn is null)
        {
            return null;
        }

        spawn.Object.SetParent(parent);
        spawn.Object.SetActive(true);
        return spawn.Object.GetComponent<T>();
    }

    /// <summary>
    /// Gives an element back: a pooled one is reset (position zero), deactivated and put back under the
    /// pool at the end of its model's free list; one the pool does not know is destroyed.
    /// </summary>
    public void ReturnToPool(UIElement? element)
    {
        if (element is null || element.IsDestroyed)
        {
            return;
        }

        if (!listUnavailableSpawns.Remove(element, out var spawn))
        {
            element.Remove();
            return;
        }

        FreeList(spawn.Name).Add(spawn);
        element.Transform.LocalPosition = Vector3.Zero;
        element.AnchoredPosition = Vector2.Zero;
        element.SetActive(false);
        element.SetParent(this);
    }

    /// <summary>The standard models: the bottom texts, the damage texts over characters, and the head plates and mini-map markers of world objects.</summary>
    public static IEnumerable<Model> StandardModels() => UIFlyingText.PoolModels().Concat(WorldPlateModels());

    private static IEnumerable<Model> WorldPlateModels()
    {
        yield return new Model(new UIPrefab("Pool/" + UIRoleHeader.PoolName, () => new UIRoleHeader()), UIRoleHeader.PoolName, 4);
        yield return new Model(new UIPrefab("Pool/" + UIMonsterHeader.PoolName, () => new UIMonsterHeader()), UIMonsterHeader.PoolName, 8);
        yield return new Model(new UIPrefab("Pool/" + UIRoleShopName.PoolName, () => new UIRoleShopName()), UIRoleShopName.PoolName, 2);
        yield return new Model(new UIPrefab("Pool/" + UIMinimapReference.PoolName, () => new UIMinimapReference()), UIMinimapReference.PoolName, 8);
    }

    internal Spawn? TakeSpawn(string name)
    {
        if (!listSpawns.TryGetValue(name, out var free))
        {
            QNDebug.LogError(NoObjectError, name);
            return null;
        }

        if (free.Count > 0)
        {
            var first = free[0];
            free.RemoveAt(0);
            if (first.Object is null || first.Object.IsDestroyed)
            {
                // Something destroyed a free element behind the pool's back: it is dropped, not handed out
                // again and again.
                QNDebug.LogError(NoObjectError, name);
                return null;
            }

            listUnavailableSpawns[first.Object] = first;
            return first;
        }

        var model = Array.Find(Models, m => m.Name == name);
        if (model is null)
        {
            QNDebug.LogError(NoModelError, name);
            return null;
        }

        if (model.MaxSpawn != -1 && model.SpawnCount >= model.MaxSpawn)
        {
            return null;
        }

        var spawn = MakeSpawn(model);
        if (model.Expandable)
        {
            model.SpawnCount++;
            listUnavailableSpawns[spawn.Object] = spawn;
        }

        return spawn;
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => StartSafeRoutine(Fill());

    protected override void OnRemove()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private IEnumerator Fill()
    {
        var madeThisFrame = 0;
        foreach (var model in Models)
        {
            var free = FreeList(model.Name);
            for (var i = 0; i < model.SpawnCount; i++)
            {
                free.Add(MakeSpawn(model));
                madeThisFrame++;
                if (MaxSpawnEachFrame != -1 && madeThisFrame >= MaxSpawnEachFrame)
                {
                    yield return null;
                    madeThisFrame = 0;
                }
            }
        }

        IsFilled = true;
    }

    private List<Spawn> FreeList(string name)
    {
        if (!listSpawns.TryGetValue(name, out var free))
        {
            free = new List<Spawn>();
            listSpawns.Add(name, free);
        }

        return free;
    }

    private Spawn MakeSpawn(Model model)
    {
        var element = model.Object.Instantiate(SceneObject.Scene);
        element.SceneObject.Name = model.Object.Name;
        element.SetParent(this);
        element.SetActive(false);
        return new Spawn(model.Name, element);
    }
}
