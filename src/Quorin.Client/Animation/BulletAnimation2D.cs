using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// The flying and fade-out animation of a projectile, on its body object. A start releases the
/// flying and fade-out sheets it loaded last, loads both sheets of <see cref="BulletFrameAnimation.ResID"/>
/// in the new direction and the resource's sounds at the same time, and plays the requested cycle
/// when all three have ended.
/// </summary>
public sealed class BulletAnimation2D : BulletFrameAnimation
{
    /// <summary>The direction of the sheets loaded last; -1 for none.</summary>
    public int Direction { get; private set; } = -1;

    /// <summary>Plays the flying sheet in <paramref name="direction"/>.</summary>
    public void PlayFly(int direction, float cycleTime, bool repeat, Action? onCompleted) =>
        Play(fly: true, direction, cycleTime, repeat, onCompleted);

    /// <summary>Plays the fade-out sheet in <paramref name="direction"/>.</summary>
    public void PlayFadeOut(int direction, float cycleTime, bool repeat, Action? onCompleted) =>
        Play(fly: false, direction, cycleTime, repeat, onCompleted);

    protected override void ClearOnDisable() => Direction = -1;

    private static bool IsDirection16(int direction) => direction is >= 0 and <= 15;

    private void Play(bool fly, int direction, float cycleTime, bool repeat, Action? onCompleted)
    {
        StopCycle();
        var resID = ResID;
        if (!IsActiveAndEnabled || BulletAnimationManager.ResData(resID) is not { } data)
        {
            SafeInvoke.Run(onCompleted);
            return;
        }

        ReleaseHeldSheets();
        LastResID = resID;
        Direction = direction;
        if ((fly ? !data.HasFlyAction : !data.HasFadeOutAction) || !IsDirection16(direction))
        {
            SafeInvoke.Run(onCompleted);
            return;
        }

        var generation = NextGeneration();
        var loads = new List<Routine?>();
        if (Sheets is { } sheets)
        {
            loads.Add(StartSheetLoad(sheets.LoadFlySprites(resID, direction, null), () => sheets.UnloadFlySprites(resID, direction), generation));
            loads.Add(StartSheetLoad(sheets.LoadFadeOutSprites(resID, direction, null), () => sheets.UnloadFadeOutSprites(resID, direction), generation));
            loads.Add(StartPlainLoad(sheets.LoadSounds(resID)));
        }

        var sounds = BulletAnimationManager.Sounds.GetValueOrDefault(resID);
        StartCycle(
            loads,
            generation,
            () => FramesOf(fly ? Sheets?.GetFlySprites(resID, direction) : Sheets?.GetFadeOutSprites(resID, direction)),
            () => !fly || (!SceneObject.IsDestroyed && IsActiveAndEnabled),
            (fly ? sounds?.SoundFly : sounds?.SoundFadeOut) ?? "",
            cycleTime,
            repeat,
            onCompleted);
    }
}
