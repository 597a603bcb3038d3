namespace Quorin.Client.UI.Hud;

/// <summary>What a state change does to a function button.</summary>
public enum FunctionButtonAction
{
    Show = 0,
    Hide = 1,
    Enable = 2,
    Disable = 3,
    Hint = 4,
}
