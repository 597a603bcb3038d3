namespace Quorin.Engine.UI;

/// <summary>A named interface layer and its drawing order: lower orders are drawn first, under the higher ones.</summary>
public readonly record struct CanvasLayerDefinition(string Name, int Order);
