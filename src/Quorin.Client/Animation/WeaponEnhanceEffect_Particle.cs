using System.Collections;
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// The enhancement glow of one weapon part of a character, over the part's <see cref="SpriteGlowEffect"/>
/// (<see cref="Weapon"/>). States: idle, waiting (armed by <see cref="PlayLater"/>, started by the next
/// action's frame loop) and playing (once the weapon shows a sprite and 0.2 s more have passed, the
/// glow takes the "to" colour of <see cref="GlowColorRange"/> at <see cref="GlowAlpha"/>).
/// <see cref="ExecuteSetting"/> follows the system setting that hides weapon glows. The choice of the
/// glow for a role's weapon is <see cref="WeaponEnhanceGlow.Choose"/>.
/// </summary>
/// <remarks>
/// The hide setting switches the shown glow off but keeps the chosen colours, alpha and brightness,
/// and a glow asked to play while hidden stays off: so an equipment change while hidden shows no
/// glow, and turning the setting off shows the weapon's glow again (clearing the values on hiding
/// left nothing to show).
/// </remarks>
public sealed class WeaponEnhanceEffect_Particle : GameBehaviour, IWeaponEnhanceEffect
{
    /// <summary>Seconds between the weapon's first sprite and the glow's colour.</summary>
    public const float ColourDelay = 0.2f;

    private bool isPlaying;
    private bool isWaitingToPlay;
    private bool isEffectDisabled = true;

    /// <summary>The weapon part's glow; the one on this object when not set.</summary>
    public SpriteGlowEffect? Weapon { get; set; }

    /// <summary>The glow's colours: from, to.</summary>
    public (Color From, Color To) GlowColorRange { get; set; }

    public float GlowAlpha { get; set; }

    /// <summary>The glow's brightness, read from and written to <see cref="Weapon"/>.</summary>
    public float BodyGlowThreshold
    {
        get => Weapon?.GlowBrightness ?? 0f;
        set
        {
            if (Weapon is { } weapon)
            {
                weapon.GlowBrightness = value;
            }
        }
    }

    public bool IsPlaying => isPlaying;

    /// <summary>True while the hide setting has switched the glow off.</summary>
    public bool IsEffectDisabled => isEffectDisabled;

    public void PlayLater() => isWaitingToPlay = true;

    public bool IsWaitingToPlay() => isWaitingToPlay;

    /// <summary>Starts the glow; nothing while it plays. While the hide setting is on it stays off, marked disabled, with its values kept.</summary>
    public void Play()
    {
        if (isPlaying)
        {
            return;
        }

        if (QNSystemSetting.HideWeaponEnhanceEffect)
        {
            isWaitingToPlay = false;
            isEffectDisabled = true;
            return;
        }

        isPlaying = true;
        isWaitingToPlay = false;
        Weapon?.ApplyGlow();
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartSafeRoutine(Glow());
        }
    }

    /// <summary>Switches the glow off: no colours, no alpha, no brightness.</summary>
    public void Clear()
    {
        StopAllRoutines();
        isPlaying = false;
        isWaitingToPlay = false;
        GlowColorRange = (new Color(0, 0, 0, 0), new Color(0, 0, 0, 0));
        GlowAlpha = 0f;
        if (Weapon is { } weapon)
        {
            weapon.GlowBrightness = 0f;
            weapon.GlowColor = new Color(0, 0, 0, 0);
            weapon.ApplyGlow();
        }
    }

    /// <summary>When playing: clears both marks and switches the glow off.</summary>
    public void Stop()
    {
        if (isPlaying)
        {
            Clear();
        }
    }

    /// <summary>
    /// Follows <see cref="QNSystemSetting.HideWeaponEnhanceEffect"/>: on switches a playing glow off
    /// (its values kept) and marks it disabled; off plays a disabled glow again with those values.
    /// </summary>
    public void ExecuteSetting()
    {
        if (QNSystemSetting.HideWeaponEnhanceEffect)
        {
            if (isPlaying)
            {
                SwitchOff();
            }

            isEffectDisabled = true;
        }
        else if (isEffectDisabled)
        {
            Play();
            isEffectDisabled = false;
        }
    }

    protected override void Awake() => Weapon ??= GetComponent<SpriteGlowEffect>();

    // Nothing shown, nothing running; the chosen colours, alpha and brightness stay for the next play.
    private void SwitchOff()
    {
        StopAllRoutines();
        isPlaying = false;
        isWaitingToPlay = false;
        if (Weapon is { } weapon)
        {
            weapon.GlowColor = new Color(0, 0, 0, 0);
            weapon.ApplyGlow();
        }
    }

    protected override void OnDisable() => Clear();

    private IEnumerator Glow()
    {
        while (Weapon?.Renderer?.Sprite is null)
        {
            yield return null;
        }

        yield return new WaitSeconds(ColourDelay);
        var to = GlowColorRange.To;
        Weapon.GlowColor = new Color(to.R, to.G, to.B, (byte)Math.Clamp(MathF.Round(GlowAlpha * 255f), 0f, 255f));
        Weapon.ApplyGlow();
    }
}
