using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Quorin.Engine.Input;

/// <summary>
/// One press or release as the window system reported it: a mouse button with the pointer's window
/// position at that moment, or a key; or a character typed.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, MouseButton Button, Keys Key, Point Position, char Character = '\0')
{
    public static InputEvent ButtonDown(MouseButton button, Point windowPosition) => new(InputEventKind.ButtonDown, button, Keys.None, windowPosition);

    public static InputEvent ButtonUp(MouseButton button, Point windowPosition) => new(InputEventKind.ButtonUp, button, Keys.None, windowPosition);

    public static InputEvent KeyDown(Keys key) => new(InputEventKind.KeyDown, MouseButton.Left, key, Point.Zero);

    public static InputEvent KeyUp(Keys key) => new(InputEventKind.KeyUp, MouseButton.Left, key, Point.Zero);

    public static InputEvent Typed(char character) => new(InputEventKind.Text, MouseButton.Left, Keys.None, Point.Zero, character);

    public bool IsButton => Kind is InputEventKind.ButtonDown or InputEventKind.ButtonUp;

    public bool IsDown => Kind is InputEventKind.ButtonDown or InputEventKind.KeyDown;
}
