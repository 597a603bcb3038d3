using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World;

/// <summary>
/// Map data drawn as text, top row first (world y points up, so the last string is row y = 0).
/// '.' is a walkable cell of cost 1, '#' a blocked cell, '2' to '9' walkable cells of that cost.
/// The authored grid is the picture; the power-of-two grid around it stays blocked.
/// </summary>
internal static class GridMaps
{
    public static GMapData FromRows(params string[] rows)
    {
        var columns = rows[0].Length;
        var map = new GMapData();
        map.CreateGrids(columns * GMapData.DefaultGridSize, rows.Length * GMapData.DefaultGridSize, columns, rows.Length);
        map.RealMapSize = map.MapSize;
        for (var row = 0; row < rows.Length; row++)
        {
            var y = rows.Length - 1 - row;
            Assert.Equal(columns, rows[row].Length);
            for (var x = 0; x < columns; x++)
            {
                map.Obstructions![x, y] = rows[row][x] switch
                {
                    '.' => 1,
                    '#' => 0,
                    var c and >= '2' and <= '9' => (byte)(c - '0'),
                    var c => throw new ArgumentException("Unknown cell '" + c + "'."),
                };
            }
        }

        return map;
    }

    /// <summary>An open map of the given authored size.</summary>
    public static GMapData Open(int columns, int rows) =>
        FromRows(Enumerable.Repeat(new string('.', columns), rows).ToArray());

    /// <summary>Makes <paramref name="map"/> the current map of the process and of <paramref name="scene"/>.</summary>
    public static GMapData Install(GMapData map, GScene? scene = null)
    {
        Global.CurrentMapData = map;
        if (scene is not null)
        {
            scene.CurrentMapData = map;
        }

        return map;
    }

    /// <summary>Sets every cell of <paramref name="layer"/> to <paramref name="value"/>, the power-of-two margin included.</summary>
    public static void Fill(byte[,] layer, byte value)
    {
        for (var x = 0; x < layer.GetLength(0); x++)
        {
            for (var y = 0; y < layer.GetLength(1); y++)
            {
                layer[x, y] = value;
            }
        }
    }
}
