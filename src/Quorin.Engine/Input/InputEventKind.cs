namespace Quorin.Engine.Input;

/// <summary>What one reported input change was.</summary>
public enum InputEventKind
{
    ButtonDown,
    ButtonUp,
    KeyDown,
    KeyUp,

    /// <summary>A character typed (composed text, any script).</summary>
    Text,
}
