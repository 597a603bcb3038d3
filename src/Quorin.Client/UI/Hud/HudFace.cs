using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The drawn face of a HUD button (see <see cref="HudLook.Dress"/>): a fill and a rim whose tints
/// follow the button's state. <see cref="Face"/> changes the colour of the resting state.
/// </summary>
public sealed class HudFace
{
    /// <summary>The face of a switch that is on.</summary>
    public static readonly Color SwitchOn = new(44, 138, 74);

    private readonly ButtonBase2 _button;
    private Color _face;
    private Color _active;

    internal HudFace(ButtonBase2 button, SpriteImage fill, SpriteImage rim, Color face, Color active)
    {
        _button = button;
        Fill = fill;
        Rim = rim;
        _face = face;
        _active = active;
        button.MouseEntered += (_, _) => Redraw();
        button.MouseLeft += (_, _) => Redraw();
        button.PressedChanged += (_, _) => Redraw();
        button.EnabledChanged += (_, _) => Redraw();
        if (button is ToggleButton toggle)
        {
            toggle.IsToggledChanged += (_, _) => Redraw();
        }

        Redraw();
    }

    public SpriteImage Fill { get; }

    public SpriteImage Rim { get; }

    /// <summary>The colour of the face at rest.</summary>
    public Color Face
    {
        get => _face;
        set
        {
            _face = value;
            Redraw();
        }
    }

    /// <summary>The colour while pressed or switched on.</summary>
    public Color Active
    {
        get => _active;
        set
        {
            _active = value;
            Redraw();
        }
    }

    /// <summary>True while the face shows the pressed or switched-on colour.</summary>
    public bool IsLit => _button is ToggleButton toggle ? toggle.IsToggled : _button.IsPressed;

    public void Redraw()
    {
        Fill.Tint = !_button.Enabled ? HudLook.DisabledFace
            : IsLit ? _active
            : _button.IsMouseInside ? Color.Lerp(_face, Color.White, 0.18f)
            : _face;
        Rim.Tint = IsLit ? UISkin.TitleText : HudLook.ButtonRim;
    }

    /// <summary>
    /// Shows an on/off state on a sprite button: its normal picture becomes <paramref name="enable"/> or
    /// <paramref name="disable"/> and is reloaded, and its face turns green while on.
    /// </summary>
    public static void ShowSwitch(UIButtonSprite button, HudFace face, bool on, string enable, string disable)
    {
        button.NormalSpriteName = on ? enable : disable;
        button.Refresh(true);
        face.Face = on ? SwitchOn : HudLook.ButtonFace;
    }
}
