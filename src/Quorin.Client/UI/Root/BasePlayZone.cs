using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The base of the in-game root: turns the component's creation, first frame, per-frame and
/// destruction calls into four overridable operations, keeps the current map's scene, and holds the
/// ping-watchdog values that the connection code shares (they are written from socket threads too).
/// </summary>
public abstract class BasePlayZone : GameBehaviour
{
    private static int isSpeedCheck = 1;
    private static int inWaitPingCount;

    public static bool IsSpeedCheck
    {
        get => Volatile.Read(ref isSpeedCheck) != 0;
        set => Volatile.Write(ref isSpeedCheck, value ? 1 : 0);
    }

    /// <summary>Watchdog ticks since the last server command.</summary>
    public static int InWaitPingCount
    {
        get => Volatile.Read(ref inWaitPingCount);
        set => Volatile.Write(ref inWaitPingCount, value);
    }

    /// <summary>The watchdog's limit in milliseconds.</summary>
    public static int PING_TIMEOUT { get; set; } = 20000;

    /// <summary>The current map's scene; none until the root makes it.</summary>
    public GScene? scene { get; protected set; }

    /// <summary>Destroys the root's own object.</summary>
    public new void Destroy() => SceneObject.Destroy();

    /// <summary>Empties the scene (before a map change).</summary>
    public virtual void ClearScene() => scene?.ClearScene();

    /// <summary>Empties the scene, then loads map <paramref name="mapCode"/> with the leader at the point, facing <paramref name="direction"/>.</summary>
    public virtual void LoadScene(int mapCode, int leaderX, int leaderY, int direction)
    {
        ClearScene();
        scene?.LoadScene(mapCode, leaderX, leaderY, direction);
    }

    /// <summary>Asks to go through the teleport of that code.</summary>
    public void MapConversion(int teleportCode) => scene?.ToMapConversionByTeleportCode(teleportCode);

    /// <summary>Asks to go to map <paramref name="toMapCode"/> at the point.</summary>
    public void MapConversion(int toMapCode, int x, int y, int direction, int relife) =>
        scene?.ToMapConversionByMapCode(toMapCode, x, y, direction, relife);

    /// <summary>Puts the shared values back to their start; for tests.</summary>
    [ResetsStaticState]
    internal static void ResetStatics()
    {
        IsSpeedCheck = true;
        InWaitPingCount = 0;
        PING_TIMEOUT = 20000;
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected sealed override void Awake() => OnAwake();

    protected sealed override void Start() => OnStart();

    protected sealed override void Update() => OnUpdate();

    protected sealed override void OnDestroy() => OnDestroyed();
}
