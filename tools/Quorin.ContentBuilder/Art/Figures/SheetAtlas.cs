using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// Gathers the named frames of one sheet and lays them out on one picture, in shelves by height:
/// frames whose pixels are the same (a head that only moves with the breath) share one place on
/// the picture, each keeping its own pivot. Frames keep the order they were added in, which is the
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PackedSheet Pack()
    {
        if (_frames.Count == 0)
        {
            throw new InvalidOperationException("A sheet has no frames.");
        }

        // The distinct pictures, and which one each frame shows.
        var byHash = new Dictionary<ulong, List<int>>();
        var unique = new List<PartPicture>();
        var shows = new int[_frames.Count];
        for (var frame = 0; frame < _frames.Count; frame++)
        {
            var picture = _frames[frame].Picture;
            var key = XxHash64.HashToUInt64(MemoryMarshal.AsBytes(picture.Pixels.AsSpan())) ^ (ulong)((picture.Width << 16) | picture.Height);
            if (!byHash.TryGetValue(key, out var same))
            {
                byHash[key] = same = [];
            }

            var found = same.FindIndex(index => unique[index].Width == picture.Width && unique[index].Pixels.AsSpan().SequenceEqual(picture.Pixels));
            if (found < 0)
            {
                same.Add(unique.Count);
                unique.Add(picture);
                found = same.Count - 1;
            }

            shows[frame] = same[found];
        }

        // Shelves of pictures, tallest first, on a sheet about as wide as it is tall: less empty picture to compress.
        var area = unique.Sum(picture => (picture.Width + 1) * (picture.Height + 1));
        var width = Math.Min(MaxWidth, Math.Max(unique.Max(picture => picture.Width) + 2, (int)MathF.Ceiling(MathF.Sqrt(area) * 1.1f)));
        var places = new (int X, int Y)[unique.Count];
        int x = 1, y = 1, shelf = 0, used = 0;
        foreach (var index in Enumerable.Range(0, unique.Count).OrderByDescending(index => unique[index].Height).ThenBy(index => index))
        {
            var picture = unique[index];
            if (x + picture.Width + 1 > width && x > 1)
            {
                (x, y, shelf) = (1, y + shelf + 1, 0);
            }

            places[index] = (x, y);
            x += picture.Width + 1;
            shelf = Math.Max(shelf, picture.Height);
            used = Math.Max(used, x);
        }

        var height = y + shelf + 1;
        var pixels = new uint[used * height];
        for (var index = 0; index < unique.Count; index++)
        {
            var (picture, (left, top)) = (unique[index], places[index]);
            for (var row = 0; row < picture.Height; row++)
            {
                Array.Copy(picture.Pixels, row * picture.Width, pixels, ((top + row) * used) + left, picture.Width);
            }
        }

        var rects = _frames.Select((frame, index) =>
        {
            var (picture, (left, top)) = (frame.Picture, places[shows[index]]);
            return new SpriteRect(frame.Name, left, top, picture.Width, picture.Height, picture.PivotX, picture.PivotY);
        }).ToList();
        return new PackedSheet(IndexedPng.Encode(used, height, pixels), rects);
    }
}
