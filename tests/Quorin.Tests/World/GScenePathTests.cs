/*
 * Exercises the walking queries of GScene on small maps built by GridMaps: whether a cell can be
 * stood on, the straight walk up to an obstacle, the A* path in cells and the full walk in world
 * positions. Install puts a map into the scene before a query, and a later Install replaces it.
 * World positions are divided by 20 to get a cell, and cell corners are the cell times 20.
 * FindPath takes its start and target by reference and may move either, so the tests check those
 * variables as well as the path.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class GScenePathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with a
    /// scene that has no map.
    /// </summary>
    private readonly GScene _scene = new();

    public void Dispose() => Global.Reset();

    [Theory]
    [InlineData(4, 2, true)]
    [InlineData(0, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(5, 0, false)]
    [InlineData(7, 0, false)]
    [InlineData(0, 3, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(int.MaxValue, 0, false)]
    public void Only_walkable_cells_of_the_authored_grid_can_be_stood_on(int x, int y, bool expected)
    {
        // 5 × 3 authored cells in an 8 × 4 grid, every byte walkable but one.
        var map = GridMaps.Install(GridMaps.Open(5, 3), _scene);
        // The padding cells become walkable too, so (5, 0), (7, 0) and (0, 3) can be refused just
        // because they lie outside the authored 5 × 3 cells, not because of their byte.
        GridMaps.Fill(map.Obstructions!, 1);
        map.Obstructions![2, 1] = 0;

        Assert.Equal(expected, _scene.CanMove(new Point(x, y)));
    }

    [Theory]
    [InlineData(6, 2, true)]
    [InlineData(7, 2, false)]
    [InlineData(6, 3, false)]
    public void The_last_column_and_row_of_the_power_of_two_grid_are_never_walkable(int x, int y, bool expected)
    {
        var map = new GMapData();
        // 160 / 20 and 80 / 20 give 8 and 4, already powers of two, so there is no padding. Column
        // 7 and row 3 are authored and filled with 1, and are still refused.
        map.CreateGrids(160, 80, 8, 4);
        GridMaps.Fill(map.Obstructions!, 1);
        GridMaps.Install(map, _scene);

        Assert.Equal(expected, _scene.CanMove(new Point(x, y)));
    }

    /// <summary>
    /// Seven columns of 20 end at 140, so 139.9 is in column 6 and 140 is outside. The division
    /// cuts towards zero: -19 falls into column 0 and passes, while -20 gives column -1.
    /// </summary>
    [Theory]
    [InlineData(139.9f, 10f, true)]
    [InlineData(140f, 10f, false)]
    [InlineData(-19f, 10f, true)]
    [InlineData(-20f, 10f, false)]
    [InlineData(float.NaN, 10f, false)]
    public void A_world_point_can_be_stood_on_when_its_cell_can(float x, float y, bool expected)
    {
        GridMaps.Install(GridMaps.Open(7, 3), _scene);

        Assert.Equal(expected, _scene.CanMoveByWorldPos(new Vector2(x, y)));
    }

    [Fact]
    public void Nothing_can_be_stood_on_without_map_data()
    {
        // No map was installed, and each query has its own way to say so: false, an empty list
        // from the A* search, null from FindPath.
        Assert.False(_scene.CanMove(new Point(1, 1)));
        Assert.False(_scene.FindLinearNoObsMaxPoint(new Point(20, 20), new Point(3, 1), out _));
        Assert.Empty(_scene.FindPathUsingAStar(new Point(0, 0), new Point(1, 1)));
        var from = new Vector2(10, 10);
        var to = new Vector2(50, 10);
        Assert.Null(_scene.FindPath(Point.Empty, ref from, ref to));
    }

    /// <summary>
    /// The first point is a world position, the second a cell, and the result a cell. (30, 30) is
    /// cell (1, 1); on the way to (6, 1) the wall at (4, 1) stops the walk at (3, 1). With no free
    /// step to take, as from (3, 1) into the wall or within one cell, the answer is false and (0,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(30, 30, 6, 1, true, 3, 1)]
    [InlineData(30, 30, 2, 1, true, 2, 1)]
    [InlineData(70, 30, 4, 1, false, 0, 0)]
    [InlineData(30, 30, 1, 1, false, 0, 0)]
    public void The_straight_walk_from_the_walker_ends_before_the_first_obstacle(int sx, int sy, int px, int py, bool found, int mx, int my)
    {
        GridMaps.Install(GridMaps.FromRows(
            ".......",
            "....#..",
            "......."), _scene);

        Assert.Equal(found, _scene.FindLinearNoObsMaxPoint(new Point(sx, sy), new Point(px, py), out var max));
        Assert.Equal(new Point(mx, my), max);
    }

    [Fact]
    public void The_grid_path_in_cell_units_goes_straight_on_open_ground_and_round_walls()
    {
        GridMaps.Install(GridMaps.FromRows(
            ".........",
            "....#....",
            "....#....",
            "....#....",
            "........."), _scene);

        Assert.Equal([new Vector2(1, 0), new Vector2(7, 0)], _scene.FindPathUsingAStar(new Point(1, 0), new Point(7, 0)));

        var round = _scene.FindPathUsingAStar(new Point(2, 2), new Point(6, 2));
        Assert.Equal(new Vector2(2, 2), round[0]);
        Assert.Equal(new Vector2(6, 2), round[^1]);
        // Two points would mean a straight line through the wall, so a way round has at least one
        // corner.
        Assert.True(round.Count >= 3);
        Assert.DoesNotContain(round, p => p.X == 4 && p.Y is >= 1 and <= 3);
    }

    [Fact]
    public void No_way_through_gives_an_empty_grid_path()
    {
        GridMaps.Install(GridMaps.FromRows(
            "....#....",
            "....#....",
            "....#...."), _scene);

        Assert.Empty(_scene.FindPathUsingAStar(new Point(1, 1), new Point(7, 1)));
    }

    [Fact]
    public void After_a_map_change_paths_are_found_on_the_new_map()
    {
        GridMaps.Install(GridMaps.Open(9, 3), _scene);
        // Searching once on the open map first matters: a finder kept from this search would still
        // give the straight two-point path after the next Install.
        Assert.Equal(2, _scene.FindPathUsingAStar(new Point(0, 1), new Point(8, 1)).Count);

        GridMaps.Install(GridMaps.FromRows(
            ".........",
            "....#....",
            "....#...."), _scene);
        // The first string is the row with the highest y, so the wall fills column 4 at y 0 and 1
        // and the one gap is at y 2.
        var path = _scene.FindPathUsingAStar(new Point(0, 0), new Point(8, 0));

        Assert.True(path.Count >= 3);
        Assert.Contains(path, p => p.Y == 2);
    }

    [Fact]
    public void A_walk_runs_from_the_start_position_over_cell_corners_to_the_target_position()
    {
        GridMaps.Install(Walled(), _scene);
        var from = new Vector2(25, 45);
        var to = new Vector2(145, 47);

        var path = _scene.FindPath(new Point(25, 45), ref from, ref to)!;

        Assert.Equal(new Vector2(25, 45), from);
        Assert.Equal(new Vector2(145, 47), to);
        Assert.Equal(from, path[0]);
        Assert.Equal(to, path[^1]);
        Assert.True(path.Count >= 3);
        // Between its two ends the walk consists of cell corners, hence multiples of 20. The ends
        // are skipped because they keep the exact positions, such as (145, 47).
        Assert.All(path.Skip(1).SkipLast(1), p => Assert.True(p.X % 20 == 0 && p.Y % 20 == 0));
    }

    [Fact]
    public void Start_and_target_in_one_cell_give_exactly_the_two_positions()
    {
        GridMaps.Install(Walled(), _scene);
        var from = new Vector2(10, 10);
        var to = new Vector2(15, 19);

        // Both positions are in cell (0, 0), and neither is rounded to the cell's corner.
        Assert.Equal([new Vector2(10, 10), new Vector2(15, 19)], _scene.FindPath(new Point(10, 10), ref from, ref to));
    }

    [Fact]
    public void A_target_in_another_region_has_no_walk()
    {
        var map = GridMaps.Install(Walled(), _scene);
        // BlurPositions holds a region number for each cell. (145, 45) is cell (7, 2); giving it
        // another number than the walker's cell refuses the walk although the ground is open, and
        // setting it to 1 allows it again.
        map.BlurPositions![7, 2] = 2;
        var from = new Vector2(25, 45);
        var to = new Vector2(145, 45);

        Assert.Null(_scene.FindPath(new Point(25, 45), ref from, ref to));

        map.BlurPositions[7, 2] = 1;
        Assert.NotNull(_scene.FindPath(new Point(25, 45), ref from, ref to));
    }

    [Fact]
    public void A_target_inside_an_obstacle_moves_to_the_last_free_cell_on_the_walkers_straight_line()
    {
        GridMaps.Install(Walled(), _scene);
        var from = new Vector2(5, 85);
        var to = new Vector2(70, 50);

        // The walker at (20, 40) is in cell (1, 2) and the target in wall cell (3, 2). The last
        // free cell on that line is (2, 2), so the target moves to its corner (40, 40), while the
        // path still begins at the start position (5, 85).
        var path = _scene.FindPath(new Point(20, 40), ref from, ref to)!;

        Assert.Equal(new Vector2(40, 40), to);
        Assert.Equal(new Vector2(5, 85), path[0]);
        Assert.Equal(new Vector2(40, 40), path[^1]);
    }

    [Fact]
    public void A_target_in_an_obstacle_next_to_the_walker_has_no_walk()
    {
        GridMaps.Install(Walled(), _scene);
        var from = new Vector2(45, 45);
        var to = new Vector2(70, 50);

        // The walker is in cell (2, 2) and the wall in (3, 2), so the straight line has no free
        // cell to move the target to.
        Assert.Null(_scene.FindPath(new Point(45, 45), ref from, ref to));
    }

    [Fact]
    public void A_walker_in_a_blocked_cell_starts_from_the_corner_of_the_first_free_ring_cell()
    {
        GridMaps.Install(Walled(), _scene);
        var from = new Vector2(65, 45);
        var to = new Vector2(145, 45);

        var path = _scene.FindPath(new Point(65, 45), ref from, ref to)!;

        // The walker stands in wall cell (3, 2). Several cells around it are free, (2, 2) and (4,
        // 2) among them, but (4, 3) is the one taken, so this value also fixes the order in which
        // the ring is scanned.
        Assert.Equal(new Vector2(80, 60), from);
        Assert.Equal(new Vector2(80, 60), path[0]);
        Assert.Equal(to, path[^1]);
    }

    [Fact]
    public void On_an_all_blocked_map_there_is_no_walk()
    {
        GridMaps.Install(GridMaps.FromRows("#####", "#####", "#####"), _scene);
        var from = new Vector2(45, 25);
        var to = new Vector2(65, 45);

        // No ring around the walker has a free cell, so the search for one must end by itself and
        // give null.
        Assert.Null(_scene.FindPath(new Point(45, 25), ref from, ref to));
    }

    [Fact]
    public void A_target_in_the_same_region_behind_a_closed_wall_gives_an_empty_walk()
    {
        GridMaps.Install(GridMaps.FromRows(
            "...#.....",
            "...#.....",
            "...#....."), _scene);
        var from = new Vector2(25, 25);
        var to = new Vector2(145, 25);

        var path = _scene.FindPath(new Point(25, 25), ref from, ref to);

        // Null means the walk was refused before the grid search; an empty list means the search
        // ran and found no way. Callers have to handle both.
        Assert.NotNull(path);
        Assert.Empty(path);
    }

    /// <summary>
    /// Nine by five cells with a wall in column 3 from y 1 to 3, so a walk between the sides has to
    /// pass along y 0 or y 4. In world units the wall covers x from 60 to 80 and y from 20 to 80.
    /// </summary>
    private static GMapData Walled() => GridMaps.FromRows(
        ".........",
        "...#.....",
        "...#.....",
        "...#.....",
        ".........");
}
