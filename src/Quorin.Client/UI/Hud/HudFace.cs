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
}
