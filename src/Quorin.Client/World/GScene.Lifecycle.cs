using System.Collections;
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// The scene's life: made when play starts (its three connection timers run from then on), a map
/// loaded with the leader on it, cleared before every map change, ended with its timers.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Told to the player when the current map cannot be built from its package.</summary>
    public const string MapLoadFailedFormat = "Không tải được bản đồ {0}.";

    private static ISceneWorld world = new DetachedSceneWorld();

    /// <summary>The in-game root's side of the scene; <see cref="DetachedSceneWorld"/> until it sets its own (null puts it back).</summary>
    public static ISceneWorld World
    {
        get => world;
        set => world = value ?? new DetachedSceneWorld();
    }

    [ResetsStaticState]
    internal static void ResetWorld() => World = null!;

    /// <summary>
    /// The per-frame step, called by the in-game root: the frame's input events, then on every fifth
    /// frame one entry of each pending list is created, oldest first, in the order monster, role,
    /// grow point, goods pack, dynamic area, pet, trader carriage, bot. A failing creation is logged
    /// and the others still run.
    /// </summary>
    public void OnRenderScene()
    {
        SafeInvoke.Run(OnFrameEvents);
        if (Clock.FrameCount % PendingDrainEveryFrames != 0)
        {
            return;
        }

        SafeInvoke.Run(() => LoadMonsterFromWaitingList(TakeFirst(waitToBeAddedMonster)));
        SafeInvoke.Run(() => LoadRoleFromWaitingList(TakeFirst(waitToBeAddedRole)));
        SafeInvoke.Run(() => LoadIfAny(TakeFirst(waitToBeAddedGrowPoint), gp => LoadGrowPoint(gp)));
        SafeInvoke.Run(() => LoadIfAny(TakeFirst(waitToBeAddedGoodsPack), gp => LoadGoodsPack(gp)));
        SafeInvoke.Run(() => LoadIfAny(TakeFirst(waitToBeAddedDynamicArea), area => LoadDynamicArea(area)));
        SafeInvoke.Run(() => LoadIfAny(TakeFirst(waitToBeAddedPets), pet => LoadPet(pet)));
        SafeInvoke.Run(() => LoadIfAny(TakeFirst(waitToBeAddedCarriages), carriage => LoadTraderCarriage(carriage)));
        SafeInvoke.Run(() => LoadIfAny(TakeFirst(waitToBeAddedBot), bot => LoadBot(bot)));
    }

    /// <summary>
    /// Loads map <paramref name="mapCode"/> with the leader at (<paramref name="leaderX"/>,
    /// <paramref name="leaderY"/>) facing <paramref name="direction"/> (all cut to integers), then
    /// restarts the pet assistant. A map whose package cannot be read tells the player, leaves no
    /// half-built map and no leader, and the map stays closed (<see cref="EnableChangMap"/> false).
    /// </summary>
    public void LoadScene(int mapCode, double leaderX, double leaderY, double direction)
    {
        MapCode = mapCode;
        EnableChangMap = true;
        try
        {
            LoadMapData();
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
            DropHalfBuiltMap();
            var name = Loader.Maps.TryGetValue(mapCode, out var record) ? record.Name : mapCode.ToString(CultureInfo.InvariantCulture);
            QNLeaderMovingManager.World.AddNotification(string.Format(CultureInfo.InvariantCulture, MapLoadFailedFormat, name));
            return;
        }

        LoadLeader((int)leaderX, (int)leaderY, (int)direction);
        World.RestartPetAssistant();
    }

    /// <summary>
    /// Empties the scene before a map change and at its end: the leader stops, the assistants and the
    /// skill manager are cleared, every walk ends, every registered object is destroyed, the game
    /// data's world tables and the pending lists are emptied, and the map data is let go.
    /// </summary>
    public void ClearScene()
    {
        QNLeaderMovingManager.StopMove(true, false);
        QNLeaderMovingManager.StopChasingTarget();
        SafeInvoke.Run(World.ClearForMapChange);
        QNStoryBoard.Instance?.RemoveAllStoryBoards();
        QNGlobal.RemoveAllObjects();
        Leader = null;
        if (Global.Data is { } data)
        {
            data.OtherRoles.Clear();
            data.OtherRolesByName.Clear();
            data.Bots.Clear();
            data.SystemMonsters.Clear();
            data.TraderCarriages.Clear();
            data.SystemPets.Clear();
        }

        waitToBeAddedMonster.Clear();
        waitToBeAddedRole.Clear();
        waitToBeAddedBot.Clear();
        waitToBeAddedGoodsPack.Clear();
        waitToBeAddedGrowPoint.Clear();
        waitToBeAddedDynamicArea.Clear();
        waitToBeAddedPets.Clear();
        waitToBeAddedCarriages.Clear();
        RemoveClickMovePos();
        DropHalfBuiltMap();
    }

    /// <summary>Ends the scene: <see cref="ClearScene"/>, then its four timers, then the component itself.</summary>
    public new void Destroy()
    {
        ClearScene();
        DisposeTimers();
        base.Destroy();
    }

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="totalSkipFrames"/> frames and then, when
    /// <paramref name="skipForSeconds"/> is above 0, that many seconds, as a routine of the scene.
    /// A failing action is logged.
    /// </summary>
    public Routine RunLater(Action action, int totalSkipFrames, float skipForSeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        return StartSafeRoutine(Later(action, totalSkipFrames, skipForSeconds));
    }

    /// <summary>The construction: the timers start at once.</summary>
    protected override void Awake() => Scene_Loaded();

    /// <summary>An ended scene leaves no timer ticking.</summary>
    protected override void OnDestroy() => DisposeTimers();

    private static IEnumerator Later(Action action, int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        if (seconds > 0f)
        {
            yield return new WaitSeconds(seconds);
        }

        action();
    }

    private static T? TakeFirst<T>(List<T> list)
        where T : class
    {
        if (list.Count == 0)
        {
            return null;
        }

        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    private static void LoadIfAny<T>(T? entry, Action<T> load)
        where T : class
    {
        if (entry is not null)
        {
            load(entry);
        }
    }

    // The frame's input: the joystick, then the hold-off of a tap that hit a target.
    private void OnFrameEvents()
    {
        UpdateJoyStickDirection();
        if (QNGlobal.IsClickOnTarget && !isMarkClick)
        {
            isMarkClick = true;
            RunLater(() =>
            {
                isMarkClick = false;
                QNGlobal.IsClickOnTarget = false;
            }, 0, ClickOnTargetHoldSeconds);
        }
    }

    private void DropHalfBuiltMap()
    {
        EnableChangMap = false;
        if (Global.CurrentMap is { } map && !map.IsDestroyed)
        {
            map.SceneObject.Destroy();
        }

        if (Global.CurrentMapData == CurrentMapData)
        {
            Global.CurrentMapData = null;
        }

        Global.CurrentMap = null;
        CurrentMapData = null;
        foreach (var teleport in listTeleport)
        {
            QNGlobal.RemoveObject(teleport, true);
        }

        listTeleport.Clear();
        pathFinderFast = null;
    }
}
