/*
 * Exercises the static object factory without a window: the running row of role preview places,
 * the debug marker with its size, depth and life time, and the answer when the marker's template
 * is gone. The factory and the prefab registry hold static state, so both are reset before and
 * after each test and the class joins the static state collection. Marker tests create a
 * HeadlessHost first and then step its frames to make time pass.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Tests.Startup.Config;
using Xunit;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public sealed class Object2DFactoryTests : IDisposable
{
    private readonly LogRecorder _log = new();

    public Object2DFactoryTests()
    {
        Object2DFactory.Reset();
        ObjectPrefabRegistry.Reset();
    }

    public void Dispose()
    {
        _log.Dispose();
        Object2DFactory.Reset();
        ObjectPrefabRegistry.Reset();
    }

    [Fact]
    public void Role_previews_stand_200_apart_and_start_again_at_200_once_the_next_place_reaches_2000000()
    {
        var places = Enumerable.Range(0, 3).Select(_ => Object2DFactory.NextRolePreviewPosition().X).ToList();
        Assert.Equal([200f, 400f, 600f], places);

        // Three places are already taken, so this brings the count to 9998. Call 9999 gives 9999 ×
        // 200 = 1,999,800, and the one after would reach 2,000,000, so it wraps to 200.
        for (var i = 3; i < 9998; i++)
        {
            Object2DFactory.NextRolePreviewPosition();
        }

        Assert.Equal(new Vector3(1_999_800f, 0, 0), Object2DFactory.NextRolePreviewPosition());
        Assert.Equal(new Vector3(200f, 0, 0), Object2DFactory.NextRolePreviewPosition());
    }

    [Fact]
    public void A_debug_marker_goes_to_its_position_at_a_depth_by_height_with_its_picture_sized()
    {
        var host = new HeadlessHost();
        var marker = Object2DFactory.MakeDebugObject();

        Assert.NotNull(marker);
        marker.Pos = new Vector2(300, 5000);
        marker.Size = 24;

        Assert.Equal(new Vector3(300, 5000, 0.5f), marker.Transform.Position);
        Assert.Equal(new Vector2(24, 24), marker.GetComponent<SpriteRenderer>()!.DrawSize);
        Assert.NotNull(marker.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal("DebugObject", marker.Name);
        // LifeTime was not set, so passing frames must not remove the marker.
        host.StepFrames(10);
        Assert.False(marker.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1.0, 3, false)]
    [InlineData(1.0, 4, true)]
    [InlineData(0.0, 1, true)]
    public void A_debug_marker_removes_itself_once_its_life_time_is_over(double lifeTime, int quarterSecondFrames, bool removed)
    {
        var host = new HeadlessHost();
        var marker = Object2DFactory.MakeDebugObject()!;
        marker.LifeTime = (float)lifeTime;

        // At 0.25 s a frame, three frames make 0.75 s and spare a marker with a life time of 1 s;
        // the fourth reaches 1 s and removes it. A life time of 0 ends on the first frame.
        host.StepFrames(quarterSecondFrames, 0.25);

        Assert.Equal(removed, marker.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_missing_template_is_logged_and_makes_nothing()
    {
        _ = new HeadlessHost();
        ObjectPrefabRegistry.Unregister(Object2DFactory.DebugObjectPath);

        Assert.Null(Object2DFactory.MakeDebugObject());
        Assert.Equal(["No built-in object template 'Quorin/Prefabs/Object/DebugObject'."], _log.Problems);
    }
}
