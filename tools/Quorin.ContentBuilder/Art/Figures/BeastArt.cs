/*
 * Builds one frame of a beast from a look, which gives sizes and colours, and a pose, which gives
 * angles and offsets. Two points carry everything, the hips and the withers: legs, trunk and tail
 * hang from them, the head from the withers, and the snout and tusks from the head in turn. Y is
 * up and Z is forward. The fall comes last and rolls the finished sketch, so each piece is placed
 * as if the beast were upright.
 */
using System.Numerics;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// Draws a four-legged beast (a wolf, a boar, a tiger cub) in one sketch: the body along its
/// facing, the head with its eyes, ears and snout in front, four legs and the tail behind.
/// </summary>
public static class BeastArt
{
    public static Sketch Draw(BeastLook look, BeastPose pose)
    {
        var sketch = new Sketch();
        var half = look.BodyLength / 2;
        // A full crouch takes 35% off the leg part only: with the default look the height drops
        // from 13 + 6.4 = 19.4 to 8.45 + 6.4 = 14.85.
        var height = (look.LegLength * (1 - (pose.Crouch * 0.35f))) + look.BodyRadius * 0.8f + pose.Bob;
        var hips = new Vector3(0, height, -half + pose.Lunge);
        // The withers turn about the hips, so rearing lifts the front while the hips stay put.
        // BodyLength must not be zero: the two points would coincide, leaving no direction to
        // normalize and no way to tell front legs from back.
        var withers = hips + Turn.Pitch(new Vector3(0, 0, look.BodyLength), -pose.Rear);
        var along = Vector3.Normalize(withers - hips);
        var up = Vector3.Normalize(Vector3.Cross(along, Turn.Right));
        // The cross product's sign depends on the order of its operands, so it is flipped where
        // needed to keep the ridge and the tail root on the upper side.
        up = up.Y < 0 ? -up : up;

        // Colours the trunk by surface direction n and position t along it. The first match wins:
        // belly, then stripes, then ridge, then fur, so a stripe crosses the ridge. A colour of 0
        // falls through to the next choice.
        uint Body(Vector3 n, float t)
        {
            if (n.Y < -0.45f && look.Belly != 0)
            {
                return look.Belly;
            }

            // Rounds t * 7 and paints the even bands: t = 0.3 gives 2, a stripe, and t = 0.45
            // gives 3, plain fur.
            if (look.Stripes != 0 && (int)((t * 7) + 0.5f) % 2 == 0 && n.Y > -0.2f)
            {
                return look.Stripes;
            }

            return look.Ridge != 0 && n.Y > 0.85f ? look.Ridge : look.Fur;
        }

        // Legs: the front pair under the withers, the back pair under the hips, each swung at its shoulder.
        var legs = new (Vector3 Root, float Swing, int Side)[]
        {
            (hips, pose.BackLeft, -1), (hips, pose.BackRight, 1), (withers, pose.FrontLeft, -1), (withers, pose.FrontRight, 1),
        };
        foreach (var (root, swing, side) in legs)
        {
            var top = root + new Vector3(side * look.BodyRadius * 0.55f, -look.BodyRadius * 0.3f, 0);
            var isFront = root == withers;
            // Front legs fold extra when swung forward, back legs when swung backward. A front
            // swing of 20 without crouch bends by 12, leaving the lower leg at 8; a back swing of
            // -20 also bends by 12 and leaves it at -8.
            var bend = pose.Crouch * 40 + (isFront ? Math.Max(0, swing) * 0.6f : Math.Max(0, -swing) * 0.6f);
            var knee = top + (Turn.Pitch(Turn.Down, -swing) * look.LegLength * 0.55f);
            var foot = knee + (Turn.Pitch(Turn.Down, -(swing + (isFront ? -bend : bend))) * look.LegLength * 0.5f);
            var color = side < 0 ? Rgba.Scale(look.Fur, 0.85f) : look.Fur;
            sketch.Limb(top, knee, look.LegRadius * 1.25f, look.LegRadius, color);
            sketch.Limb(knee, foot, look.LegRadius, look.LegRadius * 0.9f, color);
            sketch.Ball(foot + new Vector3(0, 0, 1), look.LegRadius * 1.05f, Rgba.Scale(look.Fur, 0.7f));
        }

        sketch.Limb(hips, withers, look.BodyRadius * 0.95f, look.BodyRadius, look.Fur, Body);
        if (look.Ridge != 0)
        {
            // Five tufts spaced evenly from hips to withers; the float divisor keeps i / 4f from
            // truncating to 0.
            for (var i = 0; i <= 4; i++)
            {
                sketch.Ball(hips + ((withers - hips) * (i / 4f)) + (up * look.BodyRadius * 0.9f), 2.2f, look.Ridge);
            }
        }

        // The tail from the hips, lifted by the pose.
        var tailRoot = hips - (along * look.BodyRadius * 0.6f) + (up * look.BodyRadius * 0.3f);
        var tailDir = Turn.Pitch(new Vector3(0, 0, -1), pose.Tail);
        var tailMid = tailRoot + (tailDir * look.TailLength * 0.5f);
        // The tail is two halves of equal length, the second turned 25 degrees from the first, so
        // it stays curved at any lift.
        var tailEnd = tailMid + (Turn.Pitch(tailDir, -25) * look.TailLength * 0.5f);
        sketch.Chain([tailRoot, tailMid, tailEnd], look.TailRadius * 0.7f, look.TailRadius, look.Fur, look.Stripes != 0 ? (n, t) => t > 0.7f ? look.Stripes : look.Fur : null);

        // The head on the withers, dipped for a bite, with the snout and the jaw.
        var head = withers + Turn.Pitch(new Vector3(0, look.NeckUp, look.NeckForward), -pose.HeadDip);
        var facing = Turn.Pitch(Turn.Forward, -pose.HeadDip - 10);
        sketch.Limb(withers + (up * 2), head, look.BodyRadius * 0.7f, look.HeadRadius * 0.8f, look.Fur);
        sketch.Ball(head, look.HeadRadius, look.Fur, (n, _) => Face(look, n, facing));
        var snoutEnd = head + (facing * (look.HeadRadius + look.SnoutLength)) - new Vector3(0, look.HeadRadius * 0.25f, 0);
        // The snout starts inside the head ball, which leaves no gap between the two when the head
        // turns.
        sketch.Limb(head + (facing * look.HeadRadius * 0.3f), snoutEnd, look.SnoutRadius * 1.2f, look.SnoutRadius, look.Fur, (n, _) => n.Y < -0.3f && look.Belly != 0 ? look.Belly : look.Fur);
        sketch.Ball(snoutEnd + (facing * 0.8f), look.SnoutRadius * 0.55f, look.Nose);
        if (pose.Jaw > 0)
        {
            var jawDir = Turn.Pitch(facing, -pose.Jaw);
            // The jaw takes only 0.9 of the snout's length, so it ends short of the nose.
            var jawEnd = head - new Vector3(0, look.HeadRadius * 0.5f, 0) + (jawDir * (look.HeadRadius + look.SnoutLength * 0.9f));
            sketch.Limb(head - new Vector3(0, look.HeadRadius * 0.4f, 0), jawEnd, look.SnoutRadius * 0.9f, look.SnoutRadius * 0.7f, 0xB03040FF);
        }

        if (look.Tusks != 0)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var root = snoutEnd - (facing * 2) + new Vector3(side * look.SnoutRadius * 0.8f, -look.SnoutRadius * 0.3f, 0);
                sketch.Chain([root, root + new Vector3(side * 1.5f, 2.5f, 1.5f), root + new Vector3(side * 1f, 5f, 0)], 1.3f, 0.5f, look.Tusks);
            }
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var root = head + new Vector3(side * look.HeadRadius * 0.55f, look.HeadRadius * 0.7f, -look.HeadRadius * 0.2f);
            if (look.RoundEars)
            {
                sketch.Ball(root + new Vector3(side * 0.6f, 0.8f, 0), look.EarLength * 0.45f, look.Fur);
            }
            else
            {
                var tip = root + new Vector3(side * 1.2f, look.EarLength, -1.5f);
                sketch.Limb(root, tip, look.EarLength * 0.38f, 0.5f, look.Fur);
            }
        }

        return pose.Fall == 0 ? sketch : Fallen(sketch, pose.Fall, look.BodyRadius);
    }

    /// <summary>The eyes, set forward on the head and looking where the head faces.</summary>
    private static uint Face(BeastLook look, Vector3 n, Vector3 facing)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // Normalized because n is compared with it as a unit direction. On unit vectors a
            // squared distance of 0.045 is about 12 degrees, the rim of the eye, and 0.016 about 7
            // degrees, the dark pupil.
            var eye = Vector3.Normalize((facing * 0.72f) + new Vector3(side * 0.55f, 0.45f, 0));
            if (Vector3.DistanceSquared(n, eye) < 0.045f)
            {
                return Vector3.DistanceSquared(n, eye) < 0.016f ? 0x1A1410FF : look.Eyes;
            }
        }

        return look.Fur;
    }

    /// <summary>The beast rolled onto its side, lying on the ground.</summary>
    private static Sketch Fallen(Sketch sketch, float degrees, float rest)
    {
        var rolled = sketch.Transformed(point => Turn.Roll(point, degrees), normal => Turn.Roll(normal, -degrees));
        // Rolling moves the figure off its old ground level, so the lowest point is set to 0.6 of
        // the body radius: with radius 8 and a lowest point of -3 the shift is 7.8, ending at 4.8.
        var lift = new Vector3(0, (rest * 0.6f) - rolled.Lowest, 0);
        // A shift changes positions but not directions, so the normals pass through as they are.
        return rolled.Transformed(point => point + lift, normal => normal);
    }
}
