/*
 * Watches the inhabitants that the world moves by itself and checks the map data they walk on. The
 * first test steps the world many times, reading every monster of map 2 after each step, and then
 * looks at the walks a nearby player was sent. The second reads no traffic and checks the loaded
 * catalog and the configured routes.
 */
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The world's own population: wandering monsters and the roles it walks.</summary>
public sealed class SandboxWorldPopulationTests
{
    [Fact]
    public async Task Monsters_wander_near_their_spawn_come_back_to_it_and_their_walks_reach_the_roles_that_see_them()
    {
        await using var world = WorldHarness.Start();
        var player = world.Enter("u1", "Tiểu Long", at: (2, 1300, 2100));
        var radius = world.Options.World.WanderRadius;
        var left = new HashSet<int>();
        var cameBack = new HashSet<int>();

        for (var step = 0; step < 1200; step++)
        {
            world.Step();
            foreach (var (id, spawnX, spawnY, x, y) in world.Server.World.MonstersOf(2))
            {
                var distance = Math.Sqrt(Math.Pow(x - spawnX, 2) + Math.Pow(y - spawnY, 2));
                // The straight-line distance may exceed the wander radius by one unit at most, at
                // every step and not just at the end.
                Assert.True(distance <= radius + 1, $"monster {id} is {distance:0} from its spawn");
                if (distance > 0)
                {
                    left.Add(id);
                }
                else if (left.Contains(id))
                {
                    cameBack.Add(id);
                }
            }
        }

        var monsters = world.Server.World.MonstersOf(2).Count;
        // The sets hold each ID once, so sizes equal to the number of monsters mean that every one
        // left and every one returned.
        Assert.Equal(monsters, left.Count);
        Assert.Equal(monsters, cameBack.Count);
        var walks = player.TakeNew().Where(c => c.CmdID == 107).Select(c => c.Record<SpriteNotifyOtherMoveData>()!).ToList();
        // The ID range tells the walkers apart: monsters lie from 0x7F010000 up, walking roles
        // from 1,000,000,000 to below 0x7F000000.
        Assert.Contains(walks, w => w.RoleID >= 0x7F010000 && w.Action == 2);
        Assert.Contains(walks, w => w.RoleID >= 1_000_000_000 && w.RoleID < 0x7F000000);
    }

    [Fact]
    public async Task Every_sample_map_reads_and_every_walking_role_keeps_to_walkable_ground()
    {
        await using var world = WorldHarness.Start();
        var catalog = world.Server.World.Catalog;

        Assert.Empty(catalog.Problems);
        Assert.Equal([1, 2], catalog.Maps.Keys);
        foreach (var route in world.Options.World.Walkers)
        {
            var grid = catalog.Find(route.MapCode)!.Grid;
            // Zipping the points with themselves shifted by one gives the legs: A, B, C becomes A
            // to B and B to C. Whole lines are checked, since two walkable ends can have a wall
            // between them.
            Assert.All(route.Points.Zip(route.Points.Skip(1)), leg => Assert.True(grid.IsLineWalkable(leg.First.X, leg.First.Y, leg.Second.X, leg.Second.Y), route.Name));
        }
    }
}
