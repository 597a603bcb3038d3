using System.IO.Hashing;
using System.Runtime.InteropServices;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// Gathers the named frames of one sheet and lays them out on one picture, row after row: frames
/// whose pixels are the same (a head that only moves with the breath) share one place on the
/// picture, each keeping its own pivot. Frames keep the order they were added in, which is the
/// order the client plays them in. A clear pixel separates the pictures.
/// </summary>
public sealed class SheetAtlas
{
    private const int MaxWidth = 512;

    private readonly List<(string Name, PartPicture Picture)> _frames = [];

    public int Count => _frames.Count;

    public SheetAtlas Add(string name, PartPicture picture)
    {
        _frames.Add((name, picture));
        return this;
    }

    /// <summary>Adds the sheet to <paramref name="package"/> as the atlas <paramref name="atlasName"/>.</summary>
    public void AddTo(ResPakWriter package, string atlasName) => Pack().AddTo(package, atlasName);

    /// <summary>The picture and the frames' places on it.</summary>
    public PackedSheet Pack()
    {
        if (_frames.Count == 0)
        {
            throw new InvalidOperationException("A sheet has no frames.");
        }

        var places = new Dictionary<ulong, List<(PartPicture Picture, int X, int Y)>>();
        var unique = new List<(PartPicture Picture, int X, int Y)>();
        var rects = new List<SpriteRect>(_frames.Count);
        int x = 1, y = 1, rowHeight = 0, width = 0;
        foreach (var (name, picture) in _frames)
        {
            var key = XxHash64.HashToUInt64(MemoryMarshal.AsBytes(picture.Pixels.AsSpan())) ^ (ulong)((picture.Width << 16) | picture.Height);
            if (!places.TryGetValue(key, out var same))
            {
                places[key] = same = [];
            }

            var found = same.FindIndex(place => place.Picture.Width == picture.Width && place.Picture.Pixels.AsSpan().SequenceEqual(picture.Pixels));
            (int X, int Y) at;
            if (found >= 0)
            {
                at = (same[found].X, same[found].Y);
            }
            else
            {
                if (x + picture.Width + 1 > MaxWidth && x > 1)
                {
                    (x, y, rowHeight) = (1, y + rowHeight + 1, 0);
                }

                at = (x, y);
                same.Add((picture, x, y));
                unique.Add((picture, x, y));
                x += picture.Width + 1;
                rowHeight = Math.Max(rowHeight, picture.Height);
                width = Math.Max(width, x);
            }

            rects.Add(new SpriteRect(name, at.X, at.Y, picture.Width, picture.Height, picture.PivotX, picture.PivotY));
        }

        var height = y + rowHeight + 1;
        var pixels = new uint[width * height];
        foreach (var (picture, left, top) in unique)
        {
            for (var row = 0; row < picture.Height; row++)
            {
                Array.Copy(picture.Pixels, row * picture.Width, pixels, ((top + row) * width) + left, picture.Width);
            }
        }

        return new PackedSheet(IndexedPng.Encode(width, height, pixels), rects);
    }
}
