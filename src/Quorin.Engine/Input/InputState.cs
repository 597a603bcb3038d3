using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Quorin.Engine.Input;

/// <summary>
/// Input of the current frame in design coordinates (see <see cref="Hosting.DesignResolution"/>).
/// The window host fills it once per frame; the headless host and tests set it directly.
/// </summary>
public static class InputState
{
    private static KeyboardState _keys;
    private static KeyboardState _previousKeys;
    private static MouseState _mouse;
    private static MouseState _previousMouse;

    /// <summary>Mouse position mapped from the window into design coordinates.</summary>
    public static Point MousePosition { get; private set; }

    /// <summary>Mouse wheel change since the previous frame, in wheel units.</summary>
    public static int ScrollDelta { get; private set; }

    /// <summary>The characters typed in this frame, in order.</summary>
    public static IReadOnlyList<char> Typed { get; private set; } = [];

    public static bool IsKeyDown(Keys key) => _keys.IsKeyDown(key);

    public static bool WasKeyPressed(Keys key) => _keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);

    public static bool IsLeftButtonDown => _mouse.LeftButton == ButtonState.Pressed;

    public static bool WasLeftClicked =>
        _mouse.LeftButton == ButtonState.Released && _previousMouse.LeftButton == ButtonState.Pressed;

    public static bool WasLeftPressed =>
        _mouse.LeftButton == ButtonState.Pressed && _previousMouse.LeftButton == ButtonState.Released;

    public static bool WasRightClicked =>
        _mouse.RightButton == ButtonState.Released && _previousMouse.RightButton == ButtonState.Pressed;

    /// <summary>Advances to a new frame of input. <paramref name="designMouse"/> is already mapped.</summary>
    public static void Update(KeyboardState keys, MouseState mouse, Point designMouse, IReadOnlyList<char>? typed = null)
    {
        Typed = typed is { Count: > 0 } ? [.. typed] : [];
        _previousKeys = _keys;
        _previousMouse = _mouse;
        _keys = keys;
        _mouse = mouse;
        ScrollDelta = _mouse.ScrollWheelValue - _previousMouse.ScrollWheelValue;
        MousePosition = designMouse;
    }

    /// <summary>A new frame with the same input as the last one: nothing is newly pressed or released.</summary>
    public static void Hold()
    {
        _previousKeys = _keys;
        _previousMouse = _mouse;
        ScrollDelta = 0;
        Typed = [];
    }

    /// <summary>Raw mouse state of this frame, with window coordinates.</summary>
    public static MouseState RawMouse => _mouse;

    public static void Reset()
    {
        _keys = _previousKeys = default;
        _mouse = _previousMouse = default;
        MousePosition = Point.Zero;
        ScrollDelta = 0;
        Typed = [];
    }
}
