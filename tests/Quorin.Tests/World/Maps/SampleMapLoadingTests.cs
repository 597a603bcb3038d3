/*
 * Checks the sample maps from the builder's source folder through to the running scene. Each test
 * installs one or both samples through the fixture, loads them by map code, and then inspects both
 * the returned map data and the static state that the load sets. Installing has to come before
 * loading. The queries through the scene and QNGlobal take no map argument and answer for the map
 * loaded last, so the test that visits both maps finishes with the town before it loads the
 * forest.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Steps;
using Quorin.Tests.Startup.Loading;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.World.Maps;

/// <summary>The sample maps as the content builder builds them, loaded through the asset cache into the scene.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SampleMapLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and disposes it afterwards.
    /// </summary>
    private readonly MapLoadingFixture _maps = new();

    public void Dispose() => _maps.Dispose();

    [Theory]
    [InlineData(1, "hoamai")]
    [InlineData(2, "rungtruc")]
    public void A_built_map_loads_with_the_grids_the_builder_drew(int mapCode, string code)
    {
        _maps.InstallSample(code);
        var record = Loader.Maps[mapCode];
        // The expected grids are painted again from the source folder with the same map record, so
        // a redrawn sample needs no new numbers here.
        var drawn = MapPackagesStep.Paint(Path.Combine(BuiltSampleContent.SourceFolder, MapPackagesStep.Folder, code), record).Grids;

        var map = _maps.Load(mapCode);

        // The static reference must be the very object returned, because the walking and safe-area
        // queries work without being handed a map.
        Assert.Same(map, Global.CurrentMapData);
        Assert.Equal(new Vector2(record.Width, record.Height), map.RealMapSize);
        Assert.Equal((record.Width, record.Height, 20, 20), (map.MapWidth, map.MapHeight, map.GridSizeX, map.GridSizeY));
        Assert.Equal((drawn.GridSizeXNum, drawn.GridSizeYNum), (map.GridSizeXNum, map.GridSizeYNum));
        Assert.Equal((drawn.OriginGridSizeXNum, drawn.OriginGridSizeYNum), (map.OriginGridSizeXNum, map.OriginGridSizeYNum));
        Assert.Equal(drawn.Obstructions, map.Obstructions);
        Assert.Equal(drawn.BlurPositions, map.BlurPositions);
        Assert.Equal(drawn.DynamicObstructions, map.DynamicObstructions);
        Assert.Equal(drawn.SafeAreas, map.SafeAreas);

        // Every layer holds something, so each was read from its own file.
        foreach (var layer in new[] { map.Obstructions!, map.BlurPositions!, map.DynamicObstructions!, map.SafeAreas! })
        {
            // A two-dimensional array enumerates only untyped, so Cast flattens it into bytes for
            // the predicate.
            Assert.Contains(layer.Cast<byte>(), b => b != 0);
        }

        Assert.NotNull(map.Setting);
        // The bundle must still be listed in the cache for this lookup to succeed, while its count
        // of zero shows that loading left no reference held.
        Assert.Equal(0, _maps.Cache.Cache_AssetBundles[MapPackage.BundleName(code)!].ReferenceCount);
        Assert.DoesNotContain(_maps.Log, line => line.Contains("faild", StringComparison.Ordinal));
    }

    [Fact]
    public void The_town_lists_its_teleport_NPCs_and_zones_and_draws_its_background()
    {
        _maps.InstallSample("hoamai");

        var map = _maps.Load(1);

        var teleport = Assert.Single(_maps.Scene.listTeleport);
        Assert.Equal(("Teleport1", 0x7F440001, GSpriteTypes.Teleport), (teleport.Name, teleport.BaseID, teleport.SpriteType));
        // The destination is map 2, the forest, at (300, 1800), a point the last test in this
        // class proves can be stood on.
        Assert.Equal((2950, 1150, 60, 2, 300, 1800), (teleport.PosX, teleport.PosY, teleport.Radius, teleport.To, teleport.ToX, teleport.ToY));
        Assert.Equal((10, MapType.Fight, GTeleport.DefaultResID, "Đến Rừng Trúc Xanh"), (teleport.ToLevel, teleport.ToType, teleport.ResID, teleport.Tip));
        Assert.True(teleport.InitStatus);
        // The registry must return the same object under its base ID, not merely an equal one.
        Assert.Same(teleport, _maps.Registry.FindObject(0x7F440001));
        // The map's own teleport list pairs the tip with the teleport's position, so both views of
        // it have to agree.
        Assert.Equal([("Đến Rừng Trúc Xanh", new Point(2950, 1150))], map.Teleport);

        // Template names where the list gives none, the list's name or the minimap name where it does;
        // the NPC hidden from the minimap is left out.
        Assert.Equal(
            ["Trưởng Làng Hoa Mai", "Thợ Rèn", "Bà Bán Thuốc", "Xa Phu (đi Rừng Trúc)", "Sứ Giả Liên Đấu", "Thương Nhân Tạp Hóa"],
            map.NpcList.Select(n => n.Name));
        Assert.False(map.NpcListByID.ContainsKey(2006));
        Assert.Equal(new Point(1700, 1300), map.NpcListByID[2004]);
        Assert.Empty(map.MonsterList);
        Assert.Empty(map.GrowPointList);
        Assert.Equal(["Quảng Trường", "Cổng Đông", "Hồ Sen"], map.Zone.Select(z => z.Name));
        Assert.False(map.Setting!.AllowPK);

        var gmap = Assert.IsType<GMap>(Global.CurrentMap);
        // The background is cut into 12 columns by 9 rows, 108 parts in all.
        Assert.Equal(12 * 9, gmap.Parts.Count);
        Assert.Equal((192, 144), (gmap.LocalMapSprite!.Width, gmap.LocalMapSprite.Height));
        // The last part sits in column 11 and row 8 counted from zero: 11 × 256 = 2816 and 8 × 256
        // = 2048.
        Assert.Equal(new Vector3(2816, 2048, 0), gmap.Parts[^1].Transform.Position);
        Assert.Same(_maps.Scene.Root2DScene, gmap.Transform.Parent!.SceneObject);
        Assert.Equal(Super.Scene2DRootName, _maps.Scene.Root2DScene!.Name);
    }

    [Fact]
    public void The_places_players_are_sent_to_can_be_stood_on_and_the_forest_island_is_out_of_reach()
    {
        // Both samples are installed up front, so the second load below only has to switch maps.
        _maps.InstallSample("hoamai");
        _maps.InstallSample("rungtruc");

        _maps.Load(1);
        // The sandbox's start, the return charm's target, the teleport and the arrival from the forest.
        foreach (var (x, y) in new[] { (1000, 1000), (1536, 1150), (1700, 1300), (2950, 1150), (2800, 1150) })
        {
            Assert.True(_maps.Scene.CanMoveByWorldPos(new Vector2(x, y)), $"town ({x}, {y})");
        }

        // The return charm's target lies in the safe area and the teleport outside it, so the
        // query is tested on both sides.
        Assert.True(QNGlobal.InSafeArea(new Vector2(1536, 1150)));
        Assert.False(QNGlobal.InSafeArea(new Vector2(2950, 1150)));
        Assert.False(_maps.Scene.CanMoveByWorldPos(new Vector2(800, 1650))); // the pond

        // From here on, the scene's answers are about the forest.
        var forest = _maps.Load(2);
        foreach (var (x, y) in new[] { (150, 1800), (300, 1800), (700, 650), (2300, 1800) })
        {
            Assert.True(_maps.Scene.CanMoveByWorldPos(new Vector2(x, y)), $"forest ({x}, {y})");
        }

        Assert.False(_maps.Scene.CanMoveByWorldPos(new Vector2(2300, 1600))); // the river beside the bridge
        Assert.True(QNGlobal.HasPath(new Vector2(300, 1800), new Vector2(3700, 850)));   // across the bridge into the camp
        // The island's ground is free, yet the next check finds no path to it. Standing and
        // reaching are separate questions, and only the second depends on the starting point.
        Assert.True(_maps.Scene.CanMoveByWorldPos(new Vector2(3500, 2800)));            // the island
        Assert.False(QNGlobal.HasPath(new Vector2(300, 1800), new Vector2(3500, 2800)));
        // Integer division turns world pixels into a cell: 3310 / 20 = 165 and 830 / 20 = 41.
        Assert.Equal(1, forest.DynamicObstructions![3310 / 20, 830 / 20]);               // the camp gate
        Assert.Equal(3, forest.GrowPointList.Count);
        Assert.Equal("Nhành Thảo Dược", forest.GrowPointList[0].Name);
        Assert.Equal(8, forest.MonsterList.Count);
        Assert.Equal(new Point(3900, 700), forest.MonsterListByID[1005]);
    }
}
