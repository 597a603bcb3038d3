/*
 * Checks how SmoothCamera2D brings its object to a leader, with damping and without. MainCameraOn
 * builds a camera at the origin with a leader elsewhere or on the same spot; the tests then step a
 * headless host and read the camera's position and carried velocity after the frames. Throughout,
 * the camera's own z must survive, whatever the leader's z is.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Animation.Scene;

public sealed class SmoothCamera2DTests
{
    private const float MainCameraZ = -10f;

    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(1.0 / 60.0, 1f)]
    [InlineData(1.0 / 20.0, 1f)]
    [InlineData(1.0 / 144.0, 2.5f)] // the zoom does not change where the view centres
    public void The_camera_eases_onto_a_still_leader_without_passing_it_and_keeps_its_depth(double frame, float zoom)
    {
        var (follow, _) = MainCameraOn(new Vector3(400, -250, 0.3f));
        follow.GetComponent<Camera2D>()!.Zoom = zoom;

        var xs = new List<float>();
        // Half a second of game time whatever the frame length: about 30 steps at 1/60 but only
        // about 10 at 1/20. The result must not hang on the frame rate.
        for (var t = 0.0; t < 0.5; t += frame)
        {
            _host.Step(frame);
            xs.Add(follow.Transform.Position.X);
            Assert.Equal(MainCameraZ, follow.Transform.Position.Z);
            // The camera starts at 0, so leaving this range means it either backed away or passed
            // the leader.
            Assert.InRange(follow.Transform.Position.X, 0f, 400f);
            Assert.InRange(follow.Transform.Position.Y, -250f, 0f);
        }

        Assert.Equal(xs.OrderBy(x => x), xs); // never backs off
        Assert.True(xs[0] > 0f && xs[0] < 400f, $"the first frame went to {xs[0]}");
        Assert.True(Vector2.Distance(new Vector2(400, -250), Flat(follow.Transform.Position)) < 0.5f);
        Assert.True(follow._Velocity.Length() < 5f);
    }

    [Fact]
    public void The_camera_trails_a_moving_leader_by_about_the_damping_time_and_carries_its_velocity()
    {
        var (follow, leader) = MainCameraOn(Vector3.Zero);
        _host.Step();

        // The leader walks right at 120 units a second for a second.
        for (var i = 0; i < 60; i++)
        {
            leader.Position += new Vector3(2, 0, 0);
            _host.Step();
        }

        float lag = leader.Position.X - follow.Transform.Position.X;
        // A damped follower settles at a lag of about speed times damping time. The leader's speed
        // is 120, and the bounds allow half of that product either way.
        Assert.InRange(lag, 120f * SmoothCamera2D.DefaultDampTime * 0.5f, 120f * SmoothCamera2D.DefaultDampTime * 1.5f);
        // Once the lag is steady the camera moves as fast as the leader, so its velocity must be
        // near 120.
        Assert.InRange(follow._Velocity.X, 110f, 130f);

        // The leader stops; the camera still moves on a little on its carried velocity, then settles.
        float before = follow.Transform.Position.X;
        _host.Step();
        Assert.True(follow.Transform.Position.X > before);
        _host.StepFrames(60);
        Assert.Equal(leader.Position.X, follow.Transform.Position.X, 1);
    }

    [Fact]
    public void Paused_time_holds_the_camera_and_a_zero_damping_time_lands_on_the_leader_at_once()
    {
        var (follow, _) = MainCameraOn(new Vector3(100, 100, 0));
        // With the time scale at zero the frames still run but no game time passes, so ten steps
        // must not bring the camera any nearer.
        _host.Clock.TimeScale = 0f;
        _host.StepFrames(10);
        Assert.Equal(new Vector3(0, 0, MainCameraZ), follow.Transform.Position);

        _host.Clock.TimeScale = 1f;
        follow._DampTime = 0f;
        _host.Step();
        Assert.Equal(100f, follow.Transform.Position.X, 1);
        Assert.Equal(100f, follow.Transform.Position.Y, 1);
        Assert.Equal(MainCameraZ, follow.Transform.Position.Z);
    }

    [Fact]
    public void Without_smoothing_the_camera_copies_the_leaders_local_x_and_y_each_frame_and_keeps_its_z()
    {
        var (follow, leader) = MainCameraOn(new Vector3(12.25f, -7.5f, 3f));
        follow._UseSmoothDampTime = false;

        _host.Step();
        // An exact comparison is right here because the values are copied, not eased. The leader's
        // z of 3 must not come through.
        Assert.Equal(new Vector3(12.25f, -7.5f, MainCameraZ), follow.Transform.LocalPosition);

        leader.LocalPosition = new Vector3(-900.5f, 33f, 1f);
        _host.Step();
        Assert.Equal(new Vector3(-900.5f, 33f, MainCameraZ), follow.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_or_destroyed_leader_leaves_the_camera_where_it_is(bool smooth)
    {
        var (follow, leader) = MainCameraOn(new Vector3(50, 50, 0));
        follow._UseSmoothDampTime = smooth;
        // The leader stands at (50, 50), away from the camera, so any following of a destroyed
        // target would show as movement.
        leader.SceneObject.Destroy();
        _host.StepFrames(5);
        Assert.Equal(new Vector3(0, 0, MainCameraZ), follow.Transform.Position);

        follow.Target = null;
        _host.Step();
        Assert.Equal(new Vector3(0, 0, MainCameraZ), follow.Transform.Position);
    }

    [Fact]
    public void Without_a_camera_on_its_object_it_still_centres_on_the_leader()
    {
        var mover = new SceneObject(_host.Scene, "Minimap Root").AddComponent<SmoothCamera2D>();
        mover.Transform.Position = new Vector3(0, 0, 5);
        var leader = new SceneObject(_host.Scene, "Leader").Transform;
        leader.Position = new Vector3(-30, 40, 0);
        mover.Target = leader;

        _host.StepFrames(60);

        // Nothing but SmoothCamera2D was added to this object, so the easing has to work from the
        // transform alone.
        Assert.Null(mover._Camera);
        Assert.Equal(-30f, mover.Transform.Position.X, 1);
        Assert.Equal(40f, mover.Transform.Position.Y, 1);
        Assert.Equal(5f, mover.Transform.Position.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Leaves the camera at x and y zero and the leader at the given place, with no frame stepped
    /// yet. Tests may therefore still change zoom, damping or mode before the first move.
    /// </summary>
    private (SmoothCamera2D Follow, Transform Leader) MainCameraOn(Vector3 leaderAt)
    {
        var cameraObject = new SceneObject(_host.Scene, "Main Camera");
        cameraObject.AddComponent<Camera2D>();
        cameraObject.Transform.Position = new Vector3(0, 0, MainCameraZ);
        var follow = cameraObject.AddComponent<SmoothCamera2D>();
        var leader = new SceneObject(_host.Scene, "Leader").Transform;
        leader.Position = leaderAt;
        follow.Target = leader;
        return (follow, leader);
    }
}
