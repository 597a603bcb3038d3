using System.Collections;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.Animation;

/// <summary>Action requests: releasing the previous action's packages, the seven loads, the frame loop and the action sound.</summary>
public sealed partial class CharacterAnimation2D
{
    /// <summary>
    /// A routine for the caller to run on its own object: it loads what the action needs (each load
    /// on the asset cache's object, so it ends whatever happens to the caller) and then starts the
    /// action's frame loop on this character, in place of the running one. Refused, silently, while
    /// the character is inactive or paused, for the action None, the direction NONE, or a character
    /// without data. Callers stop the routine of their previous request before they make the next.
    /// </summary>
    public IEnumerator DoActionAsync(
        bool isRiding, PlayerActionType actionType, Direction dir, float duration, bool isRepeat, float repeatAfter, bool isContinueFromCurrentFrame, Action? Callback)
    {
        if (!SceneObject.ActiveInHierarchy || actionType == PlayerActionType.None || dir == Direction.NONE || IsPausing || Data is not { } data)
        {
            yield break;
        }

        if (Sprites is not { } manager)
        {
            QNDebug.LogWarning("Character {0} cannot play {1}: there is no character sprite manager.", Name, actionType);
            yield break;
        }

        ReleaseLastPackages();
        _LastData = Snapshot(data, dir, isRiding);
        LastAction = actionType;
        var packages = new CharacterActionPackages(manager, actionType, CharacterAppearance.Of(_LastData), isRiding, dir);
        _lastPackages = packages;

        var host = Cache?.SceneObject ?? manager.SceneObject;
        Action blank = RemoveAllAnimationSprites;
        Routine[] loads =
        [
            host.StartRoutine(packages.LoadArmor(blank)),
            host.StartRoutine(packages.LoadHelm(blank)),
            host.StartRoutine(packages.LoadWeapon(blank)),
            host.StartRoutine(packages.LoadMantle(blank)),
            host.StartRoutine(packages.LoadHorse(blank)),
            host.StartRoutine(packages.LoadSounds()),
            host.StartRoutine(packages.LoadSwing(blank)),
        ];

        while (Array.Exists(loads, load => load.IsRunning))
        {
            yield return null;
        }

        Stop();
        _frameLoop = StartSafeRoutine(FrameLoop(new ActionRequest(actionType, isRiding, dir, duration, isRepeat, repeatAfter, isContinueFromCurrentFrame, Callback)));
    }

    /// <summary>The appearance of a request, as its packages are named and later released.</summary>
    private static RoleDataMini Snapshot(RoleDataMini data, Direction dir, bool isRiding) => new()
    {
        ArmorID = data.ArmorID2D,
        HelmID = data.HelmID2D,
        WeaponID = data.WeaponID2D,
        MantleID = data.MantleID,
        SwingID = data.SwingID,
        HorseID = data.HorseID2D,
        RoleSex = data.RoleSex,
        IsShowMask = data.IsShowMask,
        IsShowSwing = data.IsShowSwing,
        IsShowArmorOuterwear = data.IsShowArmorOuterwear,
        IsShowWeaponOuterwear = data.IsShowWeaponOuterwear,
        IsShowHorseOuterwear = data.IsShowHorseOuterwear,
        IsShowHelmOuterwear = data.IsShowHelmOuterwear,
        CurrentDir = (int)dir,
        IsRiding = isRiding,
    };

    private IEnumerator FrameLoop(ActionRequest request)
    {
        var look = Data is { } data ? CharacterAppearance.Of(data) : _lastPackages?.Look;
        var frames = look is null ? null : BuildFrames(request, look, Data?.IsShowSwing == true);
        PlayWaitingGlow(RightWeaponEnhanceEffects);
        PlayWaitingGlow(LeftWeaponEnhanceEffects);
        if (!request.IsContinueFromCurrentFrame)
        {
            CurrentFrameID = -1;
        }

        IsPlaying = true;
        if (frames?.FrameCount is not { } frameCount)
        {
            // Without a body there is no frame count: nothing is drawn and the action ends as if played.
            IsPlaying = false;
            if (!request.IsRepeat)
            {
                SafeInvoke.Run(request.Callback);
            }

            yield break;
        }

        var frameTime = new WaitSeconds(request.Duration / frameCount);
        while (true)
        {
            while (IsPausing)
            {
                yield return null;
            }

            CurrentFrameID++;
            if (CurrentFrameID < frameCount)
            {
                if (CurrentFrameID == 0)
                {
                    PlayActionSound(request, look!);
                }

                DrawFrame(frames, CurrentFrameID, look!.HorseOffset);
                yield return frameTime;
                continue;
            }

            if (!request.IsRepeat)
            {
                IsPlaying = false;
                SafeInvoke.Run(request.Callback);
                yield break;
            }

            CurrentFrameID = -1;
            if (request.RepeatAfter > 0f)
            {
                yield return new WaitSeconds(request.RepeatAfter);
            }

            yield return null;
        }
    }

    /// <summary>The action's frames from the cached sheets; null (logged) when a sheet's frame names cannot be read.</summary>
    private CharacterActionFrames? BuildFrames(ActionRequest request, CharacterAppearance look, bool isShowSwing)
    {
        if (Sprites is not { } manager)
        {
            return null;
        }

        var (action, riding, dir) = (request.Action, request.IsRiding, request.Dir);
        var sheets = new CharacterActionFrames.Sheets(
            manager.GetArmorSprites(action, look.Armor, look.Weapon, look.RoleSex, riding, dir),
            manager.GetHelmSprites(action, look.Helm, look.Weapon, look.RoleSex, riding, dir),
            manager.GetWeaponSprites(action, look.Weapon, look.RoleSex, riding, dir),
            manager.GetMantleSprites(action, look.Mantle, look.Weapon, look.RoleSex, riding, dir),
            manager.GetSwingSprites(action, look.Swing, look.Weapon, look.RoleSex, riding, dir),
            manager.GetHorseSprites(action, look.Horse, look.Weapon, riding, dir));
        var actionName = CharacterAnimationManager.GetActionName(action, look.Weapon, riding);
        try
        {
            return CharacterActionFrames.Build(sheets, Loader.CharacterActionSetLayerSort, actionName, look.RoleSex, dir, isShowSwing, riding);
        }
        catch (FormatException exception)
        {
            QNDebug.LogWarning("Character {0} cannot draw {1} facing {2}: {3}", Name, actionName, dir, exception.Message);
            return null;
        }
    }

    /// <summary>On frame 0 of every cycle: the action's sound, once, over the cycle's length.</summary>
    private void PlayActionSound(ActionRequest request, CharacterAppearance look)
    {
        if (GetComponent<AudioPlayer>() is not { } player)
        {
            return;
        }

        player.Stop();
        var soundName = Sprites?.GetSoundName(request.Action, look.Weapon, look.RoleSex, request.IsRiding) ?? string.Empty;
        if (soundName.Length == 0 || Cache?.GetAsset<AudioClip>(Loader.CharacterActionSetSoundBundleDir, soundName) is not { } clip)
        {
            return;
        }

        player.Sound = clip;
        player.IsRepeat = false;
        player.RepeatTimer = request.Duration - clip.Length;
        player.Play();
    }

    private static void PlayWaitingGlow(IWeaponEnhanceEffect? glow)
    {
        if (glow is not null && glow.IsWaitingToPlay())
        {
            glow.Play();
        }
    }

    private sealed record ActionRequest(
        PlayerActionType Action, bool IsRiding, Direction Dir, float Duration, bool IsRepeat, float RepeatAfter, bool IsContinueFromCurrentFrame, Action? Callback);
}
