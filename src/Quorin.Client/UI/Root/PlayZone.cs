using System.Collections.Concurrent;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The in-game root: the component of the scene object "PlayZone" that exists while the player is in
/// the game world. It builds the in-game interface, makes the scene, hooks the game connection and
/// moves its events onto the main thread, hands every server command to the dispatcher, and reacts
/// to disconnection, reconnection and map change. <see cref="GlobalPlayZone"/> is the first live one
/// (null before play). Main thread only, except the three socket handlers (see PlayZone.Network.cs).
/// </summary>
public sealed partial class PlayZone : BasePlayZone
{
    public const string ObjectName = "PlayZone";

    /// <summary>Least time in ms between two refreshes of the player's own portrait.</summary>
    public const int RefreshRoleFaceMilis = 200;

    // What this build lacks (a HUD part, a window, an assistant) is said once per run, not per call.
    private static readonly ConcurrentDictionary<string, byte> ToldMissing = new(StringComparer.Ordinal);

    public static PlayZone? GlobalPlayZone { get; private set; }

    /// <summary>Client clock (ms) of the last own-portrait refresh.</summary>
    public long lastTickRefreshRoleFace { get; set; }

    /// <summary>Client clock (ms) of the last accepted chat position link.</summary>
    public long LastClickMoveTicks { get; set; }

    /// <summary>Least time in ms between two accepted chat position links.</summary>
    public int RefreshClickMoveAfterTicks { get; set; } = 500;

    /// <summary>Kind of the object whose portrait the target face shows.</summary>
    public GSpriteTypes objectFaceType { get; set; } = GSpriteTypes.None;

    /// <summary>Identifier of the object whose portrait the target face shows; -1 for none.</summary>
    public int objectFaceRoleID { get; set; } = -1;

    /// <summary>The services the world code reaches the in-game interface through while this root plays.</summary>
    internal PlayZoneWorld? World { get; private set; }

    /// <summary>
    /// Says once per run that <paramref name="what"/> (a HUD part, a window, an assistant of a later
    /// build) is not here, so the step that needs it is skipped; true the first time.
    /// </summary>
    public static bool LogMissing(string what)
    {
        if (!ToldMissing.TryAdd(what, 0))
        {
            return false;
        }

        QNDebug.Log("{0} is not in this build; skipped.", what);
        return true;
    }

    /// <summary>Forgets the live root and what was said missing, without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance()
    {
        GlobalPlayZone = null;
        ToldMissing.Clear();
    }

    protected override void OnAwake()
    {
        base.OnAwake();

        // The first root stays the one everything reaches; a second one is never registered.
        GlobalPlayZone ??= this;
    }

    protected override void OnStart()
    {
        if (GlobalPlayZone != this)
        {
            QNDebug.LogWarning("A second in-game root was made while one plays; it does not enter the game.");
            return;
        }

        EnterGame();
    }

    /// <summary>The frame: the own portrait at most every 200 ms, the player's input, then the scene's frame step.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GlobalPlayZone != this)
        {
            return;
        }

        // Each step is guarded on its own, without a delegate a frame.
        try
        {
            var now = QNGlobal.GetCurrentTimeMilis();
            if (now - lastTickRefreshRoleFace >= RefreshRoleFaceMilis)
            {
                lastTickRefreshRoleFace = now;
                RefreshRoleFace();
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }

        try
        {
            ReadPlayerInput();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }

        try
        {
            if (scene is { IsDestroyed: false } current)
            {
                current.OnRenderScene();
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    protected override void OnDestroyed()
    {
        if (GlobalPlayZone != this)
        {
            return;
        }

        try
        {
            ClearNetwork();
            CloseUIDisconnected();
            World?.Uninstall();
            World = null;
            if ((Global.MainCanvas ?? CanvasManager.Instance) is { } canvas)
            {
                canvas.DestroyDynamicUI();
                canvas.DestroyOnTopUI();
                canvas.DestroyUnderLayerUI();
            }
        }
        catch (Exception exception)
        {
            // The root is going; what it leaves behind is not worth a failure now.
            QNDebug.LogWarning("Leaving the in-game root: {0}", exception.Message);
        }

        GlobalPlayZone = null;
    }
}
