/*
 * Hands paths to world objects through the story board and checks what their walks make of them. A
 * path comes either as "x_y|x_y" text or as two points, which the scene's grid then joins. Text is
 * checked before anything is queued, so a bad path leaves the object where it was. The last test
 * stops an object's walk and the leader's road together.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Movement;

/// <summary>Paths handed to world objects' walks by the story board.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class QNStoryBoardTests
{
    /// <summary>
    /// The cases are no text, a single point, a coordinate that is no number, too few or too many
    /// coordinates, a fraction, and an empty piece after a trailing separator. One bad piece
    /// rejects the whole path, even after good ones.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("60_30")]
    [InlineData("30_30|x_30")]
    [InlineData("30_30|90")]
    [InlineData("30_30|90_30_5")]
    [InlineData("30_30|90.5_30")]
    [InlineData("30_30|90_30|")]
    public async Task A_malformed_path_never_moves_the_object(string? path)
    {
        await using var f = MovementFixture.Open();
        var (sprite, _) = f.Sprites.Role();

        f.StoryBoard.AddOrUpdate(sprite, path, null, KE_NPC_DOING.do_walk, false);
        f.StoryBoard.Add(sprite, path, null, KE_NPC_DOING.do_walk, false);
        f.Frames(5);

        Assert.False(sprite.IsMoving);
        Assert.Equal(new Point(100, 200), sprite.Coordinate);
    }

    /// <summary>
    /// Add puts the object's own place (100, 200) in front, while AddOrUpdate queues the text
    /// alone. Skipping drops the first point of the text, (10, 10), and not the added place.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 10, 10, 50, 10, 50, 90 })]
    [InlineData(false, true, new[] { 50, 10, 50, 90 })]
    [InlineData(true, false, new[] { 100, 200, 10, 10, 50, 10, 50, 90 })]
    [InlineData(true, true, new[] { 100, 200, 50, 10, 50, 90 })]
    public async Task A_text_path_is_queued_from_the_objects_place_only_when_added(bool add, bool skipFirst, int[] expected)
    {
        await using var f = MovementFixture.Open();
        var (sprite, _) = f.Sprites.Role();

        if (add)
        {
            f.StoryBoard.Add(sprite, "10_10|50_10|50_90", null, KE_NPC_DOING.do_walk, skipFirst);
        }
        else
        {
            f.StoryBoard.AddOrUpdate(sprite, "10_10|50_10|50_90", null, KE_NPC_DOING.do_walk, skipFirst);
        }

        // Attributes cannot hold vectors, so the expected points are listed flat and paired up
        // here.
        Assert.Equal(expected.Chunk(2).Select(p => new Vector2(p[0], p[1])), sprite.MovePaths);
    }

    [Fact]
    public async Task Two_points_are_walked_by_the_scenes_grid_path_and_an_unset_point_walks_nowhere()
    {
        await using var f = MovementFixture.Open();
        var (sprite, _) = f.Sprites.Role();
        sprite.Coordinate = new Point(30, 30);
        var done = 0;

        // Zero counts as an unset point. The final count of one shows that this call never ran its
        // completion.
        f.StoryBoard.Add(sprite, new Vector2(30, 30), Vector2.Zero, () => done++, KE_NPC_DOING.do_run);
        Assert.False(sprite.IsMoving);

        f.StoryBoard.Add(sprite, new Vector2(30, 30), new Vector2(150, 90), () => done++, KE_NPC_DOING.do_run);
        f.Frames(20);

        Assert.Equal(new Point(150, 90), sprite.Coordinate);
        Assert.Equal(1, done);
    }

    [Fact]
    public async Task Removing_all_story_boards_stops_every_walk()
    {
        await using var f = MovementFixture.Open();
        var (sprite, _) = f.Sprites.Role();
        // The first point is the sprite's own place, so it is skipped.
        f.StoryBoard.AddOrUpdate(sprite, "100_200|700_200", null, KE_NPC_DOING.do_run, true);
        QNLeaderMovingManager.AutoFindRoad(new Point(700, 30));
        f.Frame();

        f.StoryBoard.RemoveAllStoryBoards();
        // The places are read after the removal, so any movement in the next five frames would
        // show.
        var (spriteAt, leaderAt) = (sprite.Coordinate, f.Leader.Coordinate);
        f.Frames(5);

        Assert.Equal(spriteAt, sprite.Coordinate);
        Assert.Equal(leaderAt, f.Leader.Coordinate);
    }
}
