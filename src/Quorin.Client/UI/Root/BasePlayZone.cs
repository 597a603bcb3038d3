using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The base of the in-game root: turns the component's creation, first frame, per-frame and
/// destruction calls into four overridable operations, and holds the ping-watchdog values that the
/// connection code shares (they are written from socket threads too).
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

    /// <summary>Destroys the root's own object.</summary>
    public new void Destroy() => SceneObject.Destroy();

    /// <summary>Puts the shared values back to their start; for tests.</summary>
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
