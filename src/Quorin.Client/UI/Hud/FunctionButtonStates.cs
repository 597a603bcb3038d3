using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>How a <see cref="FunctionButtonAction"/> sets a hint button's visibility, press state and hint mark.</summary>
public static class FunctionButtonStates
{
    /// <summary>
    /// Show and Enable: shown, pressable, no hint; Hide: hidden; Disable: shown but not pressable;
    /// Hint: shown, pressable, hint mark on. Any other value changes nothing.
    /// </summary>
    public static void Apply(UIHintButton? button, FunctionButtonAction action)
    {
        if (button is null)
        {
            return;
        }

        (bool Visible, bool Enable, bool Hint)? state = action switch
        {
            FunctionButtonAction.Show or FunctionButtonAction.Enable => (true, true, false),
            FunctionButtonAction.Hide => (false, false, false),
            FunctionButtonAction.Disable => (true, false, false),
            FunctionButtonAction.Hint => (true, true, true),
            _ => null,
        };
        if (state is { } set)
        {
            button.Visible = set.Visible;
            button.Enable = set.Enable;
            button.Hint = set.Hint;
        }
    }
}
