using System.Numerics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// Where a person's joints are in one pose, in the figure's frame with the feet's ground point at
/// the origin, and the directions the torso, the head and the weapons point. Sides are indexed
/// <see cref="Left"/> and <see cref="Right"/>.
/// </summary>
public sealed class HumanJoints
{
    public const int Left = 0;
    public const int Right = 1;

    private HumanJoints()
    {
    }

    public Vector3 Pelvis { get; private set; }

    public Vector3 Chest { get; private set; }

    public Vector3 Neck { get; private set; }

    public Vector3 Head { get; private set; }

    public Vector3[] Shoulder { get; } = new Vector3[2];

    public Vector3[] Elbow { get; } = new Vector3[2];

    public Vector3[] Hand { get; } = new Vector3[2];

    public Vector3[] Hip { get; } = new Vector3[2];

    public Vector3[] Knee { get; } = new Vector3[2];

    public Vector3[] Ankle { get; } = new Vector3[2];

    public Vector3[] Toe { get; } = new Vector3[2];

    /// <summary>The torso's own axes: up its spine, forward out of its chest.</summary>
    public Vector3 TorsoUp { get; private set; }

    public Vector3 TorsoForward { get; private set; }

    public Vector3 HeadUp { get; private set; }

    public Vector3 HeadForward { get; private set; }

    /// <summary>The right-hand and left-hand weapons' directions.</summary>
    public Vector3 WeaponDir { get; private set; }

    public Vector3 OffDir { get; private set; }

    /// <summary>The forearms' directions, from elbow to hand.</summary>
    public Vector3[] ForearmDir { get; } = new Vector3[2];

    public float HeadRadius { get; private set; }

    /// <summary>−1 for the left side, +1 for the right.</summary>
    public static int Sign(int side) => side == Left ? -1 : 1;

    public static HumanJoints Solve(HumanPose pose, HumanBuild build)
    {
        var s = build.Scale;
        var j = new HumanJoints { HeadRadius = build.HeadRadius * s };

        // Legs from the hips, the pelvis at the origin for now.
        for (var side = Left; side <= Right; side++)
        {
            var leg = side == Left ? pose.LeftLeg : pose.RightLeg;
            var sign = Sign(side);
            j.Hip[side] = new Vector3(sign * build.HipSpread * s, 0, 0);
            j.Knee[side] = j.Hip[side] + (Turn.Hanging(leg.Swing, leg.Spread, sign) * build.Thigh * s);
            j.Ankle[side] = j.Knee[side] + (Turn.Hanging(leg.Swing - leg.Bend, leg.Spread, sign) * build.Shin * s);
            j.Toe[side] = j.Ankle[side] + (new Vector3(0, -build.Ankle * 0.6f, 5f) * s);
        }

        j.TorsoUp = Turn.Yaw(Turn.Pitch(Turn.Up, pose.Lean), pose.Twist);
        j.TorsoForward = Turn.Yaw(Turn.Pitch(Turn.Forward, pose.Lean), pose.Twist);
        j.Chest = j.TorsoUp * ((build.Spine + pose.Breath) * s);
        j.Neck = j.Chest + (j.TorsoUp * build.Neck * s);
        j.HeadUp = Turn.Yaw(Turn.Pitch(Turn.Up, pose.Lean + pose.Nod), pose.Twist * 0.5f);
        j.HeadForward = Turn.Yaw(Turn.Pitch(Turn.Forward, pose.Lean + pose.Nod), pose.Twist * 0.5f);
        j.Head = j.Neck + (j.HeadUp * j.HeadRadius * 0.85f);
        for (var side = Left; side <= Right; side++)
        {
            var arm = side == Left ? pose.LeftArm : pose.RightArm;
            var sign = Sign(side);
            var across = Turn.Yaw(new Vector3(sign * build.ShoulderWidth * s, 0, 0), pose.Twist);
            j.Shoulder[side] = j.Chest + across - (j.TorsoUp * 1.5f * s);
            var upper = Turn.Yaw(Turn.Hanging(arm.Swing, arm.Spread, sign), pose.Twist);
            j.ForearmDir[side] = Turn.Yaw(Turn.Hanging(arm.Swing + arm.Bend, arm.Spread, sign), pose.Twist);
            j.Elbow[side] = j.Shoulder[side] + (upper * build.UpperArm * s);
            j.Hand[side] = j.Elbow[side] + (j.ForearmDir[side] * build.Forearm * s);
        }

        j.WeaponDir = Turn.Yaw(Turn.Aim(pose.WeaponPitch, pose.WeaponYaw), pose.Twist);
        j.OffDir = Turn.Yaw(Turn.Aim(pose.OffPitch, pose.OffYaw), pose.Twist);

        // Stand the lowest foot or knee on the ground.
        var lowest = float.MaxValue;
        for (var side = Left; side <= Right; side++)
        {
            lowest = MathF.Min(lowest, MathF.Min(j.Ankle[side].Y - (build.Ankle * s), MathF.Min(j.Toe[side].Y - (1.5f * s), j.Knee[side].Y - (build.LegThickness * s))));
        }

        j.Move(new Vector3(0, pose.Lift - lowest, 0));
        if (pose.Fall != 0)
        {
            j.FallOver(pose.Fall, pose.FallSideways, build.TorsoDepth * s);
        }

        return j;
    }

    private IEnumerable<Vector3> Points()
    {
        yield return Pelvis;
        yield return Chest;
        yield return Neck;
        yield return Head;
        foreach (var set in new[] { Shoulder, Elbow, Hand, Hip, Knee, Ankle, Toe })
        {
            yield return set[Left];
            yield return set[Right];
        }
    }

    private void Map(Func<Vector3, Vector3> point, Func<Vector3, Vector3> direction)
    {
        (Pelvis, Chest, Neck, Head) = (point(Pelvis), point(Chest), point(Neck), point(Head));
        foreach (var set in new[] { Shoulder, Elbow, Hand, Hip, Knee, Ankle, Toe })
        {
            (set[Left], set[Right]) = (point(set[Left]), point(set[Right]));
        }

        (TorsoUp, TorsoForward, HeadUp, HeadForward) = (direction(TorsoUp), direction(TorsoForward), direction(HeadUp), direction(HeadForward));
        (WeaponDir, OffDir) = (direction(WeaponDir), direction(OffDir));
        (ForearmDir[Left], ForearmDir[Right]) = (direction(ForearmDir[Left]), direction(ForearmDir[Right]));
    }

    private void Move(Vector3 by) => Map(point => point + by, direction => direction);

    /// <summary>Tips the whole figure over about its feet, then lays its lowest point on the ground.</summary>
    private void FallOver(float degrees, bool sideways, float rest)
    {
        Func<Vector3, Vector3> tip = sideways ? v => Turn.Roll(v, degrees) : v => Turn.Pitch(v, -degrees);
        Map(tip, tip);

        // The body comes to lie across the spot it stood on rather than beside it.
        var middle = (Head + ((Ankle[Left] + Ankle[Right]) / 2)) / 2 * (degrees / 90f);
        var lowest = Points().Min(point => point.Y);
        Move(new Vector3(-middle.X, rest - lowest, -middle.Z));
    }
}
