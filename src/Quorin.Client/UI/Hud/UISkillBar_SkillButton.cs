using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// One slot of the skill bar: the skill's icon, the cooldown shade with the seconds left, the aura
/// glow and the flash when a cooldown ends. A tap raises <see cref="Click"/> on release; a press held
/// down raises <see cref="Hold"/> every 0.1 s and <see cref="Click"/> on release.
/// </summary>
public sealed class UISkillBar_SkillButton : UIElement
{
    public const int DefaultSize = 60;
    public const float HoldInterval = 0.1f;
    public const float CompleteFlashTime = 0.35f;

    private float _flash;
    private float _glow;

    public UISkillBar_SkillButton()
        : this(DefaultSize)
    {
    }

    public UISkillBar_SkillButton(int size)
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = size, Height = size })
    {
        UIButton_Skill = new Button { Width = size, Height = size };
        var face = new Panel();
        UIImage_Icon = new HudIcon(size - 8, HudShape.Circle) { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
        UIImage_CooldownMask = new CooldownMask { Margin = new Myra.Graphics2D.Thickness(4) };
        UIText_Cooldown = HudLook.Label(string.Empty, size * 0.3f, Color.White, centred: true);
        UIImage_AruaEffect = HudLook.Shape(HudShape.Ring, size, size, UISkin.TitleText);
        UIImage_AruaEffect.Visible = false;
        UIImage_CompleteAnimation = HudLook.Shape(HudShape.Circle, size - 8, size - 8, Color.White);
        UIImage_CompleteAnimation.Visible = false;
        UIText_Key = HudLook.Label(string.Empty, 11f, UISkin.TitleText);
        UIText_Key.Left = size - 14;
        UIText_Key.Top = size - 16;
        face.Widgets.Add(UIImage_Icon);
        face.Widgets.Add(UIImage_CooldownMask);
        face.Widgets.Add(UIText_Cooldown);
        face.Widgets.Add(UIImage_CompleteAnimation);
        face.Widgets.Add(UIImage_AruaEffect);
        face.Widgets.Add(UIText_Key);
        UIButton_Skill.Content = face;
        HudLook.Dress(UIButton_Skill, HudShape.Circle, HudLook.ButtonFace);
        UIButton_Skill.TouchDown += (_, _) => PointerDown();
        UIButton_Skill.TouchUp += (_, _) => PointerUp();
        UIButton_Skill.TouchLeft += (_, _) => MouseDown = false;
        ((Panel)Root).Widgets.Add(UIButton_Skill);
        ShowIcon = false;
    }

    public Button UIButton_Skill { get; }

    public HudIcon UIImage_Icon { get; }

    public CooldownMask UIImage_CooldownMask { get; }

    public Label UIText_Cooldown { get; }

    public SpriteImage UIImage_AruaEffect { get; }

    public SpriteImage UIImage_CompleteAnimation { get; }

    /// <summary>The key that presses this slot, shown small in its corner; empty for none.</summary>
    public Label UIText_Key { get; }

    /// <summary>The skill shown, -1 when the slot is empty.</summary>
    public int SkillID { get; set; } = -1;

    /// <summary>The name the icon's stand-in shows when its picture is missing.</summary>
    public string SkillName { get; set; } = string.Empty;

    /// <summary>Total seconds of the running cooldown, 0 when none.</summary>
    public float CooldownTick { get; set; }

    /// <summary>Seconds of cooldown left.</summary>
    public float CurrentCountDownTime { get; set; }

    public Action? Click { get; set; }

    public Action? Hold { get; set; }

    public bool MouseDown { get; private set; }

    public string IconBundleDir { get; set; } = string.Empty;

    public string IconAtlasName { get; set; } = string.Empty;

    public string IconSpriteName { get; set; } = string.Empty;

    public bool ShowIcon
    {
        get => UIImage_Icon.Visible;
        set => UIImage_Icon.Visible = value;
    }

    /// <summary>The aura glow: shown and pulsing while on.</summary>
    public bool ActivateAruaEffect
    {
        get => UIImage_AruaEffect.Visible;
        set
        {
            UIImage_AruaEffect.Visible = value;
            _glow = 0f;
        }
    }

    /// <summary>True while the completion flash plays.</summary>
    public bool IsPlayingCompleteAnimation => _flash > 0f;

    public string KeyHint
    {
        get => UIText_Key.Text ?? string.Empty;
        set => UIText_Key.Text = value;
    }

    private bool LastIsCooldown { get; set; }

    private float HoldTime { get; set; }

    /// <summary>Clears the hold state and loads the icon.</summary>
    public void Refresh()
    {
        MouseDown = false;
        HoldTime = 0f;
        UIImage_Icon.Show(IconBundleDir, IconAtlasName, IconSpriteName, SkillName);
    }

    public void PointerDown() => MouseDown = true;

    public void PointerUp()
    {
        if (!MouseDown)
        {
            return;
        }

        MouseDown = false;
        SafeInvoke.Run(Click);
    }

    /// <summary>A whole tap (a key standing in for the pointer).</summary>
    public void Tap()
    {
        PointerDown();
        PointerUp();
    }

    protected override void Update()
    {
        var delta = Clock.DeltaTime;
        StepHold(delta);
        StepCooldown(delta);
        StepEffects(delta);
    }

    private void StepHold(float delta)
    {
        if (!MouseDown)
        {
            HoldTime = 0f;
            return;
        }

        HoldTime += delta;
        if (HoldTime >= HoldInterval)
        {
            SafeInvoke.Run(Hold);
            HoldTime = 0f;
        }
    }

    private void StepCooldown(float delta)
    {
        if (CooldownTick > 0f && CurrentCountDownTime > 0f)
        {
            CurrentCountDownTime -= delta;
            UIImage_CooldownMask.Fill = CurrentCountDownTime / CooldownTick;
            UIText_Cooldown.Text = CurrentCountDownTime > 0f ? Seconds(CurrentCountDownTime) : string.Empty;
            UIImage_Icon.UIText_Initials.Opacity = 0f;
            LastIsCooldown = true;
            return;
        }

        if (CooldownTick > 0f && LastIsCooldown)
        {
            _flash = CompleteFlashTime;
        }

        LastIsCooldown = false;
        CooldownTick = 0f;
        CurrentCountDownTime = 0f;
        UIImage_CooldownMask.Fill = 0f;
        UIText_Cooldown.Text = string.Empty;
        UIImage_Icon.UIText_Initials.Opacity = 1f;
    }

    private void StepEffects(float delta)
    {
        _flash = Math.Max(0f, _flash - delta);
        UIImage_CompleteAnimation.Visible = _flash > 0f;
        UIImage_CompleteAnimation.Opacity = 0.75f * _flash / CompleteFlashTime;
        if (UIImage_AruaEffect.Visible)
        {
            _glow += delta;
            UIImage_AruaEffect.Opacity = 0.65f + (0.35f * MathF.Sin(_glow * 4f));
        }
    }

    // Whole seconds from 10 s on, one decimal below.
    private static string Seconds(float left) =>
        left >= 10f ? MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture) : left.ToString("0.0", CultureInfo.InvariantCulture);
}
