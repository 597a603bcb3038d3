/*
 * Draws a crane for one frame of a monster action in two stages. The switch first reduces the
 * action to six numbers: stride, wings, peck, lift, fall and rear. The rest of Draw places legs,
 * trunk, wings, neck and head from those numbers alone, without looking at the action again.
 * Looping actions take their numbers from the sine and cosine of the phase, one-shot actions from
 * a table indexed by frame. A fall rolls the finished sketch at the end.
 */
using System.Numerics;
using Quorin.Client.Animation;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// A crane on long legs: white body and wings with black tips, a long neck, a red crown and a long
/// beak. It stands with its neck swaying, runs with its wings half open, pecks forward, spreads its
/// wings for the stronger attack and falls onto its side.
/// </summary>
public static class BirdArt
{
    private const uint Feathers = 0xF2F2ECFF;
    private const uint Tips = 0x2A2A30FF;
    private const uint Crown = 0xD02830FF;
    private const uint Beak = 0xD8B860FF;
    private const uint Legs = 0x5A5A60FF;

    public static Sketch Draw(MonsterActionType action, int frame)
    {
        var phase = MonsterActions.Phase(action, frame);
        var (sin, cos) = (MathF.Sin(phase), MathF.Cos(phase));
        float stride = 0, wings = 0, peck = 0, lift = 0, fall = 0, rear = 0;
        switch (action)
        {
            // Wings swing between 0.1 and 0.8 open. The absolute sine lifts the body twice per
            // cycle, at its highest when the legs are furthest apart.
            case MonsterActionType.Run or MonsterActionType.RunAttack:
                (stride, wings, lift) = (30 * sin, 0.45f + (0.35f * cos), MathF.Abs(sin) * 1.5f);
                break;
            case MonsterActionType.FightStand:
                (wings, peck) = (0.25f + (0.1f * sin), 0.35f);
                break;
            case MonsterActionType.NormalAttack:
                // The tables hold one entry per frame, five here, so a frame past the end throws;
                // a change in an action's frame count needs its tables changed too.
                peck = new[] { -0.3f, 0.6f, 1f, 0.7f, 0.1f }[frame];
                break;
            case MonsterActionType.CritAttack:
                (wings, lift, peck) = (new[] { 0.3f, 1f, 1f, 0.6f, 0.2f }[frame], new[] { 0f, 6f, 8f, 2f, 0f }[frame], new[] { -0.2f, 0f, 1f, 0.8f, 0.1f }[frame]);
                break;
            case MonsterActionType.Wound:
                (wings, rear, peck) = (new[] { 0.6f, 0.9f, 0.3f }[frame], new[] { 8f, 14f, 4f }[frame], -0.5f);
                break;
            // Frame 0 only rears back; with a fall of 0 it skips the roll at the end.
            case MonsterActionType.Die:
                (wings, fall, rear) = (new[] { 0.6f, 0.7f, 0.8f, 0.9f }[frame], new[] { 0f, 35f, 65f, 90f }[frame], frame == 0 ? 12f : 0);
                break;
            default:
                peck = sin * 0.1f;
                break;
        }

        var sketch = new Sketch();
        var hipHeight = 17 + lift;
        var body = new Vector3(0, hipHeight + 5, 0);
        var tilt = Turn.Pitch(Turn.Forward, -rear);
        var chest = body + (tilt * 6);
        var rump = body - (tilt * 7);

        for (var side = -1; side <= 1; side += 2)
        {
            var hip = body + new Vector3(side * 2.2f, -3, -1);
            // The side's sign puts the legs in opposite phase: a stride of 30 swings one by 30 and
            // the other by -30.
            var swing = side * stride;
            var knee = hip + (Turn.Pitch(Turn.Down, -swing) * 8);
            var foot = knee + (Turn.Pitch(Turn.Down, -swing + 25) * 9);
            sketch.Limb(hip, knee, 1.6f, 1.1f, side < 0 ? Rgba.Scale(Legs, 0.85f) : Legs);
            sketch.Limb(knee, foot, 1.0f, 0.9f, side < 0 ? Rgba.Scale(Legs, 0.85f) : Legs);
            sketch.Limb(foot, foot + new Vector3(0, 0, 3.5f), 0.9f, 0.6f, Legs);
        }

        sketch.Limb(rump, chest, 6.2f, 6.8f, Feathers);
        sketch.Limb(rump, rump - (tilt * 5) + new Vector3(0, -1.5f, 0), 3.8f, 1.5f, Tips);

        for (var side = -1; side <= 1; side += 2)
        {
            var shoulder = chest + new Vector3(side * 5, 1.5f, -1);
            var folded = rump + new Vector3(side * 5.5f, -1, -3);
            var spread = shoulder + new Vector3(side * 22, 10 + (wings * 4), -3);
            // Wings at 0 lie along the rump and at 1 reach 22 out from the shoulder and 14 up. The
            // elbow rises by up to 2.5 with the opening, so a spread wing is arched.
            var tip = Vector3.Lerp(folded, spread, wings);
            var elbow = Vector3.Lerp(shoulder, tip, 0.5f) + new Vector3(0, 2.5f * wings, 0);
            sketch.Limb(shoulder, elbow, 3.4f, 2.8f, Feathers);
            sketch.Limb(elbow, tip, 2.8f, 1.4f, Feathers, (_, t) => t > 0.55f ? Tips : Feathers);
        }

        // The neck bends forward and down as it pecks.
        var reach = Math.Max(0, peck);
        var neckBase = chest + new Vector3(0, 3, 2);
        var neckMid = neckBase + new Vector3(0, 8 - (reach * 5), 1 + (reach * 7) + (MathF.Min(0, peck) * 4));
        var head = neckMid + new Vector3(0, 8 - (reach * 11), 2 + (reach * 7));
        sketch.Chain([neckBase, neckMid, head], 2.4f, 1.7f, Feathers);
        // The beak points about 9 degrees down at rest and 37 at full reach.
        var facing = Vector3.Normalize(new Vector3(0, -0.15f - (reach * 0.6f), 1));
        // The crown is tested first, so it covers an eye wherever the two would meet.
        sketch.Ball(head, 3.2f, Feathers, (n, _) => n.Y > 0.62f ? Crown : Eye(n, facing));
        sketch.Limb(head + (facing * 2), head + (facing * 11), 1.3f, 0.35f, Beak);

        if (fall == 0)
        {
            return sketch;
        }

        var rolled = sketch.Transformed(point => Turn.Roll(point, fall), normal => Turn.Roll(normal, -fall));
        // Puts the rolled figure's lowest point at height 4, whatever the angle, so each falling
        // frame rests at the same level.
        var rest = new Vector3(0, 4 - rolled.Lowest, 0);
        return rolled.Transformed(point => point + rest, normal => normal);
    }

    private static uint Eye(Vector3 n, Vector3 facing)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // The sideways part (0.75) outweighs the forward part (0.55), which sets the eyes on
            // the sides of the head; the limit of 0.04 is a spot about 11 degrees in radius.
            var eye = Vector3.Normalize((facing * 0.55f) + new Vector3(side * 0.75f, 0.3f, 0));
            if (Vector3.DistanceSquared(n, eye) < 0.04f)
            {
                return 0x181818FF;
            }
        }

        return Feathers;
    }
}
