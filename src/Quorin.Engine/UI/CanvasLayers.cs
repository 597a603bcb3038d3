namespace Quorin.Engine.UI;

/// <summary>
/// The canvas's default layers, bottom to top: world-attached widgets (head plates, floating
/// texts), fixed content, the play-time HUD, ordinary windows, and dialogs and notices that
/// cover every window. A canvas may be given any other set.
/// </summary>
public static class CanvasLayers
{
    public const string UnderLay = "UnderLay";
    public const string Static = "Static";
    public const string Main = "Main";
    public const string Dynamic = "Dynamic";
    public const string OnTop = "OnTop";

    public static IReadOnlyList<CanvasLayerDefinition> Default { get; } =
    [
        new(UnderLay, 0),
        new(Static, 100),
        new(Main, 200),
        new(Dynamic, 300),
        new(OnTop, 400),
    ];
}
