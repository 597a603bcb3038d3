using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// How one monster appearance is drawn: its frames' canvas width, the sketch of each action's frame
/// facing a direction, and the view a one-sheet appearance (one picture for every direction) is
/// seen in.
/// </summary>
public sealed record MonsterFigure(int Width, Func<MonsterActionType, int, Direction, FigureView, Sketch> Draw)
{
    /// <summary>The facing of an appearance drawn once for all directions: turned a little towards the picture's left.</summary>
    public FigureView SingleView { get; init; } = new(-0.45f, -1);

    /// <summary>The canvas height when the table gives none.</summary>
    public int DefaultHeight { get; init; } = 48;

    /// <summary>Room the canvas keeps below the feet for what reaches towards the viewer (front paws, a body lying across).</summary>
    public int Ground { get; init; } = 6;
}
