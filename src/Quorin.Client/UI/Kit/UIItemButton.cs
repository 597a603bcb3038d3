namespace Quorin.Client.UI.Kit;

/// <summary>One button of the item information box: its caption and what a press does.</summary>
public readonly record struct UIItemButton(string Text, Action Action);
