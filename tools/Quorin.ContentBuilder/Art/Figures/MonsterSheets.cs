using System.Globalization;
using Quorin.Client.Animation;
using Quorin.Client.World;
using static Quorin.Client.Animation.CharacterActionFrames;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The body sheet of one action of a monster appearance in one direction: "BODY_{frame}" frames
/// drawn on canvases of one size (the head bar stands on the picture's height), the figure's feet a
/// little above the bottom and the pivot where it puts the feet on the monster's position.
/// </summary>
public static class MonsterSheets
{
    /// <param name="drop">How far the table moves the body down from the monster's position, in the canvas's pixels.</param>
    public static SheetAtlas Body(MonsterFigure figure, MonsterActionType action, Direction dir, bool eachDirection, int height, int drop)
    {
        // The feet stand at least the figure's ground room above the bottom; the pivot rises by what the table's drop does not cover.
        var feet = Math.Max(drop, figure.Ground);
        var pivotY = 1f - ((feet - drop) / (float)height);
        var view = eachDirection ? FigureView.Of(dir) : figure.SingleView;
        var atlas = new SheetAtlas();
        for (var frame = 0; frame < MonsterActions.FrameCount(action); frame++)
        {
            var picture = figure.Draw(action, frame, dir, view).Render(view);
            atlas.Add(BodyPrefix + frame.ToString(CultureInfo.InvariantCulture), OnCanvas(picture, figure.Width, height, feet, pivotY));
        }

        return atlas;
    }

    /// <summary>
    /// The part placed on a canvas <paramref name="height"/> pixels tall, the figure's feet
    /// <paramref name="feet"/> pixels above the middle of its bottom; what leaves the canvas is cut
    /// off. Only the height is the picture's own (the head bar stands on it): the sides are cut to
    /// what the figure covers, within <paramref name="width"/>.
    /// </summary>
    public static PartPicture OnCanvas(PartPicture part, int width, int height, int feet, float pivotY)
    {
        var left = (width / 2) - (int)MathF.Round(part.PivotX * part.Width);
        var top = height - feet - (int)MathF.Round(part.PivotY * part.Height);
        var (from, to) = (Math.Max(0, left), Math.Min(width, left + part.Width));
        if (to <= from)
        {
            (from, to) = ((width / 2) - 1, (width / 2) + 1);
        }

        var cut = to - from;
        var pixels = new uint[cut * height];
        for (var y = 0; y < part.Height; y++)
        {
            var row = top + y;
            if (row < 0 || row >= height)
            {
                continue;
            }

            for (var column = from; column < to; column++)
            {
                var x = column - left;
                if (x >= 0 && x < part.Width && Rgba.IsOpaque(part.Pixels[(y * part.Width) + x]))
                {
                    pixels[(row * cut) + column - from] = part.Pixels[(y * part.Width) + x];
                }
            }
        }

        return new PartPicture(pixels, cut, height, ((width / 2) - from) / (float)cut, pivotY);
    }
}
