namespace Quorin.Engine.Input;

/// <summary>The mouse buttons the interface follows.</summary>
public enum MouseButton
{
    Left,
    Middle,
    Right,
}
