using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Hosting;
using Quorin.Engine.Input;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The joystick at the bottom left. <see cref="Direction"/> (y up, as the world's) comes from the
/// arrow keys or WASD (diagonals allowed, always of length 1) or from dragging the knob with the
/// mouse (up to length 1 at the rim); it is zero when released. Keys are left alone while a text
/// field has the keyboard.
/// </summary>
[UIPrefab("MainGame/MainUI/UIJoyStick")]
public sealed class UIJoyStick : UIElement
{
    public const int Size = 170;
    public const int KnobSize = 66;
    public const int Radius = (Size - KnobSize) / 2;

    private bool _dragging;

    public UIJoyStick()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 28, Top = DesignResolution.Height - Size - 28, Width = Size, Height = Size })
    {
        var panel = (Panel)Root;

        // A clear fill makes the whole stick take the pointer (its pictures let it through).
        panel.Background = new Myra.Graphics2D.Brushes.SolidBrush(Color.Transparent);
        UIImage_Base = HudLook.Shape(HudShape.Circle, Size, Size, new Color(12, 17, 28) * 0.45f);
        panel.Widgets.Add(UIImage_Base);
        panel.Widgets.Add(HudLook.Shape(HudShape.Ring, Size, Size, HudLook.PlateEdge * 0.6f));
        UIImage_Knob = new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = KnobSize, Height = KnobSize, Left = Radius, Top = Radius };
        UIImage_Knob.Widgets.Add(HudLook.Shape(HudShape.Circle, KnobSize, KnobSize, HudLook.ButtonRim));
        UIImage_Knob.Widgets.Add(HudLook.Shape(HudShape.Circle, KnobSize - 6, KnobSize - 6, new Color(60, 86, 130)));
        panel.Widgets.Add(UIImage_Knob);
        panel.TouchDown += (_, _) => _dragging = true;
    }

    public SpriteImage UIImage_Base { get; }

    public Panel UIImage_Knob { get; }

    /// <summary>Whether the knob is being dragged with the mouse.</summary>
    public bool Dragging => _dragging;

    /// <summary>Where the player pushes, y up; length 0 (released) to 1.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The direction the arrow keys and WASD give: each axis -1, 0 or 1, diagonals scaled to length 1.</summary>
    public static Vector2 KeyDirection(Func<Keys, bool> isDown)
    {
        ArgumentNullException.ThrowIfNull(isDown);
        var x = (isDown(Keys.Right) || isDown(Keys.D) ? 1 : 0) - (isDown(Keys.Left) || isDown(Keys.A) ? 1 : 0);
        var y = (isDown(Keys.Up) || isDown(Keys.W) ? 1 : 0) - (isDown(Keys.Down) || isDown(Keys.S) ? 1 : 0);
        var direction = new Vector2(x, y);
        return direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
    }

    protected override void Update()
    {
        if (_dragging && !InputState.IsLeftButtonDown)
        {
            _dragging = false;
        }

        Direction = _dragging ? DragDirection(InputState.MousePosition) : KeysFree() ? KeyDirection(InputState.IsKeyDown) : Vector2.Zero;
        UIImage_Knob.Left = Radius + (int)MathF.Round(Direction.X * Radius);
        UIImage_Knob.Top = Radius - (int)MathF.Round(Direction.Y * Radius);
    }

    protected override void OnHide()
    {
        _dragging = false;
        Direction = Vector2.Zero;
    }

    // From the pointer's offset to the stick's centre, y turned up, held to length 1 at the rim.
    private Vector2 DragDirection(Point pointer)
    {
        var centre = Root.ToGlobal(new Point(Size / 2, Size / 2));
        var offset = new Vector2(pointer.X - centre.X, centre.Y - pointer.Y) / Radius;
        return offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
    }

    private bool KeysFree() => Root.Desktop?.FocusedKeyboardWidget is not TextBox;
}
