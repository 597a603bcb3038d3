using Microsoft.Xna.Framework;
using Quorin.Client.Commands;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// One living world object: the player (leader), another player, a bot, a monster, an NPC, a pet, a
/// trader carriage, a grow point or a dynamic area. It keeps the object's identity, position and
/// facing, the server record of its kind, its action queue, its series states, its buffs and its
/// head texts, and is stepped once a frame by the registry (<see cref="OnFrameRender"/>). Its
/// display component draws it; without a display object every operation changes only the data.
/// Main thread only.
/// </summary>
public sealed partial class GSprite : IObject, IUISprite
{
    /// <summary>After this long without a fight action an idle object leaves its fight stand (ms).</summary>
    public const long StandIdleChangeToNormalStandTime = 10000;

    /// <summary>Head texts leave at least this far apart (s).</summary>
    public const float TextFlyAddTime = 0.1f;

    private static IGSpriteWorld world = DetachedSpriteWorld.Instance;

    private SceneObject? _role2D;
    private int _posX;
    private int _posY;
    private Direction _direction;
    private bool _Started;

    /// <summary>The scene and interface around the world objects; <see cref="DetachedSpriteWorld"/> until the scene sets its own (null puts it back).</summary>
    public static IGSpriteWorld World
    {
        get => world;
        set => world = value ?? DetachedSpriteWorld.Instance;
    }

    [ResetsStaticState]
    internal static void ResetWorld() => World = null!;

    /// <summary>Raised after every change of position, with the object.</summary>
    public event Action<GSprite>? CoordinateChanged;

    /// <summary>The display object; setting it finds its components, clearing it forgets them.</summary>
    public SceneObject? Role2D
    {
        get => _role2D;
        set
        {
            _role2D = value;
            ComponentCharacter = value?.GetComponent<ICharacterComponent>();
            ComponentMonster = value?.GetComponent<IMonsterComponent>();
            ComponentTeleport = value?.GetComponent<ITeleportComponent>();
        }
    }

    public ICharacterComponent? ComponentCharacter { get; private set; }

    public IMonsterComponent? ComponentMonster { get; private set; }

    public ITeleportComponent? ComponentTeleport { get; private set; }

    public int BaseID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>True once <see cref="Start"/> ran.</summary>
    public bool InitStatus { get; private set; }

    /// <summary>The world x position; setting it moves the object (see <see cref="Coordinate"/>).</summary>
    public int PosX
    {
        get => _posX;
        set
        {
            _posX = value;
            OnCoordinateSet();
        }
    }

    /// <summary>The world y position; setting it moves the object (see <see cref="Coordinate"/>).</summary>
    public int PosY
    {
        get => _posY;
        set
        {
            _posY = value;
            OnCoordinateSet();
        }
    }

    /// <summary>
    /// The world position. Setting it copies it into the kind's record (not the carriage's), moves
    /// the display object to (x, y, 0), tells the component and raises <see cref="CoordinateChanged"/>.
    /// </summary>
    public Point Coordinate
    {
        get => new(_posX, _posY);
        set
        {
            _posX = value.X;
            _posY = value.Y;
            OnCoordinateSet();
        }
    }

    public Vector2 PositionInVector2 => new(_posX, _posY);

    /// <summary>The running fly routine, when the object is flying.</summary>
    public Routine? FlyingCoroutine { get; set; }

    public GSpriteTypes SpriteType { get; set; } = GSpriteTypes.None;

    /// <summary>The facing; setting it passes it to the component.</summary>
    public Direction Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            if (Component is { } component)
            {
                component.Direction = value;
            }
        }
    }

    public RoleData? RoleData { get; set; }

    public MonsterData? MonsterData { get; set; }

    public NPCRole? NPCData { get; set; }

    public GrowPointObject? GPData { get; set; }

    public DynamicArea? DynAreaData { get; set; }

    public PetDataMini? PetData { get; set; }

    public TraderCarriageData? TraderCarriageData { get; set; }

    public int RoleID { get; set; }

    public bool IsMoving { get; private set; }

    public bool IsDeath { get; private set; }

    /// <summary>The action the display plays now.</summary>
    public KE_NPC_DOING CurrentAction { get; private set; }

    /// <summary>The grid cell the scene last saw the object in; -1 until then.</summary>
    public int OldGridX { get; set; } = -1;

    public int OldGridY { get; set; } = -1;

    /// <summary>The name shown for the object, from its kind's record.</summary>
    public string RoleName =>
        RoleData?.RoleName ?? MonsterData?.RoleName ?? NPCData?.Name ?? GPData?.Name
        ?? DynAreaData?.Name ?? PetData?.Name ?? TraderCarriageData?.Name ?? string.Empty;

    /// <summary>Life: the role's current HP, the monster's, pet's or carriage's HP; 0 for the other kinds.</summary>
    public int HP =>
        RoleData?.CurrentHP ?? MonsterData?.HP ?? PetData?.HP ?? TraderCarriageData?.HP ?? 0;

    public int HPMax =>
        RoleData?.MaxHP ?? MonsterData?.MaxHP ?? PetData?.MaxHP ?? TraderCarriageData?.MaxHP ?? 0;

    /// <summary>The role's current inner energy; 0 for the other kinds.</summary>
    public int MP => RoleData?.CurrentMP ?? 0;

    /// <summary>The player's own object.</summary>
    public bool IsLeader => SpriteType == GSpriteTypes.Leader;

    /// <summary>A trader carriage that the player owns.</summary>
    public bool IsLeaderCarriage =>
        SpriteType == GSpriteTypes.TraderCarriage
        && TraderCarriageData is { } carriage
        && CommandServices.PlayState.RoleData is { } own
        && carriage.OwnerID == own.RoleID;

    /// <summary>The display component of either kind, when there is one.</summary>
    private ISpriteComponent? Component => (ISpriteComponent?)ComponentCharacter ?? ComponentMonster;

    /// <summary>Once only: marks the object started and registers it with the world object registry.</summary>
    public void Start()
    {
        if (_Started)
        {
            return;
        }

        _Started = true;
        InitStatus = true;
        QNObjectsManager.Instance?.AddObject(this);
    }

    /// <summary>
    /// Ends the object: it stops moving, ends its timers, forgets its actions, buffs, other actions
    /// and head texts, unregisters, leaves the scene's selection and ends its display.
    /// </summary>
    public void Destroy()
    {
        StopMove(true);
        StopAllTimers();
        ClearActions();
        Buffs.Clear();
        seriesStates.Clear();
        seriesStateAddTicks.Clear();
        othersAction.Clear();
        currentOthersAction = null;
        queueFlyingText.Clear();
        QNObjectsManager.Instance?.RemoveObject(this);
        World.ClearSelectionOf(this);
        DestroyDisplay();
        Role2D = null;
    }

    /// <summary>
    /// The frame step: head texts, then life and death for the kinds that have life; an object at 0
    /// HP does nothing else that frame. Otherwise, unless dead, the series states, the action queue,
    /// the other actions and the buffs are stepped.
    /// </summary>
    public void OnFrameRender()
    {
        ProcessHeadText();
        if (HasLife() && ProcessLife())
        {
            return;
        }

        if (IsDeath)
        {
            return;
        }

        RefreshSeriesStates();
        ProcessAction();
        ProcessOthersAction();
        TickBuffs();
    }

    /// <summary>Queues a head text; they leave <see cref="TextFlyAddTime"/> apart.</summary>
    public void AddHeadText(DamageType type, string content, Color? color) =>
        queueFlyingText.Enqueue(() => World.ShowHeadText(this, type, content, color));

    private void OnCoordinateSet()
    {
        CopyPositionIntoRecord();
        if (Role2D is { } body)
        {
            body.Transform.LocalPosition = new Vector3(_posX, _posY, 0f);
        }

        Component?.OnPositionChanged();
        CoordinateChanged?.Invoke(this);
    }

    // The carriage record keeps the server's position: it is not copied there.
    private void CopyPositionIntoRecord()
    {
        if (RoleData is { } role)
        {
            role.PosX = _posX;
            role.PosY = _posY;
        }

        if (MonsterData is { } monster)
        {
            monster.PosX = _posX;
            monster.PosY = _posY;
        }

        if (NPCData is { } npc)
        {
            npc.PosX = _posX;
            npc.PosY = _posY;
        }

        if (GPData is { } growPoint)
        {
            growPoint.PosX = _posX;
            growPoint.PosY = _posY;
        }

        if (DynAreaData is { } area)
        {
            area.PosX = _posX;
            area.PosY = _posY;
        }

        if (PetData is { } pet)
        {
            pet.PosX = _posX;
            pet.PosY = _posY;
        }
    }

    // Monster-like kinds end through their monster body, roles through their character body, other
    // kinds with their display object. A body without its component still goes, so none is left behind.
    private void DestroyDisplay()
    {
        switch (SpriteType)
        {
            case GSpriteTypes.Monster or GSpriteTypes.NPC or GSpriteTypes.GrowPoint or GSpriteTypes.DynamicArea
                or GSpriteTypes.Pet or GSpriteTypes.TraderCarriage when ComponentMonster is { } monster:
                monster.Destroy();
                break;
            case GSpriteTypes.Leader or GSpriteTypes.Other or GSpriteTypes.Bot when ComponentCharacter is { } character:
                character.Destroy();
                break;
            default:
                Role2D?.Destroy();
                break;
        }
    }
}
