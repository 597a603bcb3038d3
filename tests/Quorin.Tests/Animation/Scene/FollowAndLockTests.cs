/*
 * Checks the small per-frame helpers that tie one transform to another or pin part of it:
 * FollowTarget, LockZ, LockRotation and GroupScale. The first tests let a Mover change transforms
 * in Update and step a headless host, so they also pin the order: the helpers must act after the
 * updates of the same frame. GroupScale needs no frame, as its setter writes to the members at
 * once.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Animation.Scene;

public sealed class FollowAndLockTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>Moves its object during the frame's updates, as a walking body would.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Step { get; set; }

        public float Turn { get; set; }

        protected override void Update()
        {
            Transform.LocalPosition += Step;
            Transform.LocalRotation += Turn;
        }
    }

    [Fact]
    public void A_follower_takes_the_targets_local_x_and_y_of_the_same_frame_and_keeps_its_z()
    {
        var leader = new SceneObject(_host.Scene, "Leader");
        leader.Transform.LocalPosition = new Vector3(10, 20, 0.5f);
        leader.AddComponent<Mover>().Step = new Vector3(3, -1, 0.25f);
        var minimap = new SceneObject(_host.Scene, "Minimap Canvas");
        minimap.Transform.LocalPosition = new Vector3(0, 0, -100);
        var follow = minimap.AddComponent<FollowTarget>();
        follow.Target = leader.Transform;

        _host.StepFrames(2);
        // Two steps of (3, -1) take the leader from (10, 20) to (16, 18). A follower that ran
        // before the Mover would be a frame behind, at (13, 19).
        Assert.Equal(new Vector3(16, 18, -100), minimap.Transform.LocalPosition);

        // The leader keeps walking in this frame, so an unchanged minimap shows that a null target
        // stops the following.
        follow.Target = null;
        _host.Step();
        Assert.Equal(new Vector3(16, 18, -100), minimap.Transform.LocalPosition);

        follow.Target = leader.Transform;
        leader.Destroy();
        _host.Step();
        Assert.Equal(new Vector3(16, 18, -100), minimap.Transform.LocalPosition);
    }

    [Fact]
    public void Locks_hold_the_depth_and_the_rotation_whatever_moved_them_in_the_frame()
    {
        var body = new SceneObject(_host.Scene, "Body");
        body.Transform.LocalPosition = new Vector3(5, 6, 7);
        body.AddComponent<Mover>().Step = new Vector3(1, 1, 1);
        body.GetComponent<Mover>()!.Turn = 0.3f;
        body.AddComponent<LockZ>().FixedZ = -2.5f;
        body.AddComponent<LockRotation>().Degree = new Vector3(30, 60, 90);

        _host.StepFrames(3);

        Assert.Equal(new Vector3(8, 9, -2.5f), body.Transform.LocalPosition);
        // Only the Z part of Degree counts: 90 degrees is half of pi in radians. The 30 and 60
        // leave no trace, and the Mover's turns are overwritten.
        Assert.Equal(MathHelper.PiOver2, body.Transform.LocalRotation, 5);
    }

    [Fact]
    public void A_group_scale_sets_every_members_local_scale_and_skips_missing_ones()
    {
        var group = new SceneObject(_host.Scene, "Effect").AddComponent<GroupScale>();
        var a = new SceneObject("A", group.SceneObject).Transform;
        var b = new SceneObject("B", group.SceneObject).Transform;
        var gone = new SceneObject(_host.Scene, "Gone").Transform;
        gone.SceneObject.Destroy();
        // The null and the destroyed member stand before B, so B is scaled only if the loop
        // carries on past them.
        group._Members = [a, null, gone, b];

        group.Scale = new Vector3(2, 0.5f, 1);

        Assert.Equal(new Vector3(2, 0.5f, 1), group.Scale);
        Assert.Equal(new Vector3(2, 0.5f, 1), a.LocalScale);
        Assert.Equal(new Vector3(2, 0.5f, 1), b.LocalScale);
        Assert.Equal(Vector3.One, group.Transform.LocalScale);
    }
}
