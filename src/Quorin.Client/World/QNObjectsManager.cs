using System.Collections;

namespace Quorin.Client.World;

/// <summary>
/// The registry of every living world object: one table per kind listed in <see cref="Renders"/>,
/// keyed by the object's <see cref="IObject.BaseID"/>, each table in registration order. It answers
/// the searches of the game and steps every registered object once per round: each kind has its own
/// routine that goes through a snapshot of its table, at most
/// <see cref="RenderSetting.MaxRenderPerFrame"/> objects a frame, so the steps may add and remove
/// objects. Main thread only.
/// </summary>
public sealed partial class QNObjectsManager : GameBehaviour
{
    private const string NoTableError = "No object table for kind {0}: object {1} is not registered.";
    private const int CrowdRenderPerFrame = 100;

    private readonly Dictionary<GSpriteTypes, OrderedDictionary<int, IObject>> _tables = new();
    private readonly List<OrderedDictionary<int, IObject>> _ordered = new();
    private bool _tablesMade;

    public static QNObjectsManager? Instance { get; private set; }

    /// <summary>The kinds the registry keeps, in search order, with how each is stepped. Set before the registry starts.</summary>
    public List<RenderSetting> Renders { get; set; } = new();

    /// <summary>
    /// The kinds the scene registers: the player, other roles, bots, monsters, NPCs, grow points,
    /// dynamic areas, goods packs, pets, trader carriages and the map's teleports.
    /// </summary>
    public static List<RenderSetting> StandardRenders() =>
    [
        new(GSpriteTypes.Leader, 1),
        new(GSpriteTypes.Other, CrowdRenderPerFrame),
        new(GSpriteTypes.Bot, CrowdRenderPerFrame),
        new(GSpriteTypes.Monster, CrowdRenderPerFrame),
        new(GSpriteTypes.NPC, CrowdRenderPerFrame),
        new(GSpriteTypes.GrowPoint, CrowdRenderPerFrame),
        new(GSpriteTypes.DynamicArea, CrowdRenderPerFrame),
        new(GSpriteTypes.GoodsPack, CrowdRenderPerFrame),
        new(GSpriteTypes.Pet, CrowdRenderPerFrame),
        new(GSpriteTypes.TraderCarriage, CrowdRenderPerFrame),
        new(GSpriteTypes.Teleport, CrowdRenderPerFrame),
    ];

    /// <summary>
    /// Puts <paramref name="obj"/> into the table of its kind under its identifier, in place of an
    /// object stored under that key. A kind without a table is logged and the object is left out.
    /// </summary>
    public void AddObject(IObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (Table(obj.SpriteType) is not { } table)
        {
            QNDebug.LogError(NoTableError, obj.SpriteType, obj.BaseID);
            return;
        }

        table[obj.BaseID] = obj;
    }

    /// <summary>
    /// Takes <paramref name="obj"/> out of its kind's table. The key is removed only while it still
    /// holds this very object, so an object that was replaced under its identifier cannot take its
    /// successor out when it ends.
    /// </summary>
    public void RemoveObject(IObject? obj)
    {
        if (obj is null || Table(obj.SpriteType) is not { } table)
        {
            return;
        }

        if (table.TryGetValue(obj.BaseID, out var stored) && ReferenceEquals(stored, obj))
        {
            table.Remove(obj.BaseID);
        }
    }

    /// <summary>The object of that identifier in the first table (in <see cref="Renders"/> order) that holds it, or null.</summary>
    public IObject? FindObject(int id)
    {
        foreach (var table in Tables())
        {
            if (table.TryGetValue(id, out var obj))
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>As <see cref="FindObject(int)"/>, as a <typeparamref name="T"/>: null when the object found is not one.</summary>
    public T? FindObject<T>(int id)
        where T : class => FindObject(id) as T;

    /// <summary>Every registered object for which <paramref name="predicate"/> holds, in <see cref="Renders"/> order and table order, as a new list.</summary>
    public List<IObject> FindObjects(Predicate<IObject> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var found = new List<IObject>();
        foreach (var table in Tables())
        {
            foreach (var obj in table.Values)
            {
                if (predicate(obj))
                {
                    found.Add(obj);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// As <see cref="FindObjects(Predicate{IObject})"/> over the objects that are a
    /// <typeparamref name="T"/>. A table is judged by its first object: when that one is not a
    /// <typeparamref name="T"/> the whole table is passed over.
    /// </summary>
    public List<T> FindObjects<T>(Predicate<T> predicate)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var found = new List<T>();
        foreach (var table in Tables())
        {
            if (table.Count == 0 || table.GetAt(0).Value is not T)
            {
                continue;
            }

            foreach (var obj in table.Values)
            {
                if (obj is T typed && predicate(typed))
                {
                    found.Add(typed);
                }
            }
        }

        return found;
    }

    /// <summary>Every registered object, as a new list.</summary>
    public List<IObject> GetObjects()
    {
        var all = new List<IObject>();
        foreach (var table in Tables())
        {
            all.AddRange(table.Values);
        }

        return all;
    }

    /// <summary>The registered objects of one kind, as a new list; empty for a kind without a table.</summary>
    public List<IObject> GetObjects(GSpriteTypes spriteType) =>
        Table(spriteType) is { } table ? new List<IObject>(table.Values) : new List<IObject>();

    /// <summary>Empties every table; the objects themselves are left as they are.</summary>
    public void Clear()
    {
        foreach (var table in Tables())
        {
            table.Clear();
        }
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        MakeTables();
        foreach (var render in Renders)
        {
            if (render is { EnableFrameRender: true } && _tables.TryGetValue(render.Type, out var table))
            {
                StartSafeRoutine(RenderKind(render, table));
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// The round over one kind, for as long as the registry lives: a snapshot of the identifiers is
    /// stepped in order, a frame's budget at a time; an identifier that left the table meanwhile is
    /// skipped. One frame passes between rounds, and an empty table is looked at again next frame.
    /// </summary>
    private static IEnumerator RenderKind(RenderSetting render, OrderedDictionary<int, IObject> table)
    {
        var snapshot = new List<int>();
        while (true)
        {
            if (table.Count == 0)
            {
                yield return null;
                continue;
            }

            snapshot.Clear();
            snapshot.AddRange(table.Keys);
            var stepped = 0;
            foreach (var id in snapshot)
            {
                if (stepped >= Math.Max(1, render.MaxRenderPerFrame))
                {
                    yield return null;
                    stepped = 0;
                }

                if (table.TryGetValue(id, out var obj))
                {
                    Step(obj);
                    stepped++;
                }
            }

            yield return null;
        }
    }

    /// <summary>One object's step; its failure is logged and the round goes on with the next object.</summary>
    private static void Step(IObject obj)
    {
        try
        {
            obj.OnFrameRender();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    private OrderedDictionary<int, IObject>? Table(GSpriteTypes type)
    {
        MakeTables();
        return _tables.GetValueOrDefault(type);
    }

    /// <summary>The tables in <see cref="Renders"/> order.</summary>
    private List<OrderedDictionary<int, IObject>> Tables()
    {
        MakeTables();
        return _ordered;
    }

    /// <summary>Makes one empty table per listed kind, once: at start, or at the first use before it.</summary>
    private void MakeTables()
    {
        if (_tablesMade)
        {
            return;
        }

        _tablesMade = true;
        foreach (var render in Renders)
        {
            var table = new OrderedDictionary<int, IObject>();
            if (render is not null && _tables.TryAdd(render.Type, table))
            {
                _ordered.Add(table);
            }
        }
    }
}
