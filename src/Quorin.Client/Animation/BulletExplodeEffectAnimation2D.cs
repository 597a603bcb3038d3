using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// The explosion animation of a projectile resource, on the explosion's body object. A start
/// releases the explosion sheet it loaded last, loads the sheet of <see cref="BulletFrameAnimation.ResID"/>
/// and its sound at the same time, and plays once both have ended while the object is still active.
/// </summary>
public sealed class BulletExplodeEffectAnimation2D : BulletFrameAnimation
{
    /// <summary>Plays the explosion sheet; nothing while the object is inactive.</summary>
    public void Play(float cycleTime, bool repeat, Action? onCompleted)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        ReleaseHeldSheets();
        var resID = ResID;
        LastResID = resID;
        var generation = NextGeneration();
        var loads = new List<Routine?>();
        if (Sheets is { } sheets)
        {
            loads.Add(StartSheetLoad(sheets.LoadExplodeSprites(resID, null), () => sheets.UnloadExplodeSprites(resID), generation));
            loads.Add(StartPlainLoad(sheets.LoadExplodeEffectSounds(resID)));
        }

        StartCycle(
            loads,
            generation,
            () => FramesOf(Sheets?.GetExplodeSprites(resID)),
            () => !SceneObject.IsDestroyed && IsActiveAndEnabled,
            BulletAnimationManager.Sounds.GetValueOrDefault(resID)?.SoundExplode ?? "",
            cycleTime,
            repeat,
            onCompleted);
    }
}
