using System.Collections;
using Quorin.Engine.Scene;

namespace Quorin.Client.World;

/// <summary>
/// Work of the in-game root spread over frames. Its system-setting run goes through the objects in
/// view, taken from the registry when the run starts (the player's own object, then other players,
/// bots, monsters and NPCs), and calls <see cref="ISystemSettingTarget.ExecuteSetting"/> of each,
/// <see cref="ExecuteSystemSettingMaxObjectsPerFrame"/> a frame. One object's failure is logged
/// and the run goes on. Main thread only.
/// </summary>
public sealed class QNBackgroundWorkManager : GameBehaviour
{
    public const int ExecuteSystemSettingMaxObjectsPerFrame = 1;

    private static readonly GSpriteTypes[] SettingKinds =
    [
        GSpriteTypes.Leader,
        GSpriteTypes.Other,
        GSpriteTypes.Bot,
        GSpriteTypes.Monster,
        GSpriteTypes.NPC,
    ];

    private Routine? _systemSettingRoutine;

    public static QNBackgroundWorkManager? Instance { get; private set; }

    /// <summary>Ends a run still going and starts a new one over the objects in view now.</summary>
    public void ExecuteSystemSetting()
    {
        StopRoutine(_systemSettingRoutine);
        _systemSettingRoutine = StartSafeRoutine(ExecuteSystemSettingRoutine());
    }

    /// <summary>Forgets the instance without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static IEnumerator ExecuteSystemSettingRoutine()
    {
        if (QNObjectsManager.Instance is not { } registry)
        {
            yield break;
        }

        var objects = SettingKinds.SelectMany(registry.GetObjects).ToList();
        var doneThisFrame = 0;
        foreach (var obj in objects)
        {
            if (obj is not ISystemSettingTarget target)
            {
                continue;
            }

            if (doneThisFrame >= ExecuteSystemSettingMaxObjectsPerFrame)
            {
                yield return null;
                doneThisFrame = 0;
            }

            try
            {
                target.ExecuteSetting();
            }
            catch (Exception exception)
            {
                QNDebug.LogException(exception);
            }

            doneThisFrame++;
        }
    }
}
