/*
 * Builds the sketch of a snake for one action and frame, keeping no state between calls. Draw
 * first settles the numbers that drive the pose, then lays body segments along a narrowing spiral,
 * joins its inner end to the head by a neck, and adds the snout and, when the jaw is open, the
 * mouth and a forked tongue. Eye colours the head ball by surface direction. Everything goes into
 * one Sketch, returned unrendered.
 */
using System.Numerics;
using Quorin.Client.Animation;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>A coiled snake with its head raised: it sways standing, ripples moving, strikes forward attacking and lies uncoiled dead.</summary>
public static class SnakeArt
{
    private const uint Scales = 0x5AAA3CFF;
    private const uint Band = 0x22401CFF;
    private const uint Belly = 0xE8D860FF;

    public static Sketch Draw(MonsterActionType action, int frame)
    {
        var phase = MonsterActions.Phase(action, frame);
        var (sin, cos) = (MathF.Sin(phase), MathF.Cos(phase));
        var moving = action is MonsterActionType.Run or MonsterActionType.RunAttack;
        // Goes 0.25, 0.5, 0.75, 1 over frames 0 to 3 and stays 0 for other actions, so the same
        // formulas pose the living and the dead snake. Nothing clamps it here: a later frame would
        // carry the fall past its end.
        var dead = action == MonsterActionType.Die ? (frame + 1) / 4f : 0f;

        // The head's place and how far the jaw opens, by action and frame.
        var (head, jaw) = action switch
        {
            MonsterActionType.NormalAttack or MonsterActionType.CritAttack => frame switch
            {
                0 => (new Vector3(0, 22, -3), 10f),
                1 => (new Vector3(0, 16, 9), 30f),
                2 => (new Vector3(0, 10, 17), 40f),
                3 => (new Vector3(0, 13, 11), 20f),
                _ => (new Vector3(0, 19, 3), 0f),
            },
            MonsterActionType.Wound => (new Vector3(0, 22 - frame, -4 + (frame * 2)), frame == 1 ? 30f : 10f),
            MonsterActionType.Die => (Vector3.Lerp(new Vector3(0, 19, 3), new Vector3(-11, 3.5f, 5), dead), 0f),
            _ => (new Vector3(sin * 2f, 19 + (cos * 1f), 3 + (moving ? sin * 3 : 0)), action == MonsterActionType.FightStand ? 20f : 0f),
        };

        var sketch = new Sketch();
        var coil = new List<Vector3>();
        const int Points = 15;
        for (var i = 0; i < Points; i++)
        {
            // Runs from 0 at the tail to 1 where the neck starts; meanwhile the angle covers 1.1
            // turns and the living snake's radius shrinks from 11 to 5.
            var t = i / (float)(Points - 1);
            var angle = (t * 2.2f * MathF.PI) + (moving ? phase * 0.5f : 0);
            var radius = (11 - (6 * t)) * (1 - (dead * 0.2f));
            var wave = moving ? MathF.Sin((t * 9) + phase) * 1.2f : 0;
            // Pulls the tail left by 10 when fully dead and the neck end not at all, which opens
            // the coil.
            var stretch = dead * (1 - t) * 10;
            coil.Add(new Vector3((MathF.Cos(angle) * (radius + wave)) - stretch, 3.2f + (t * 3.5f * (1 - dead)), (MathF.Sin(angle) * (radius + wave) * 0.9f) - 4));
        }

        for (var i = 0; i + 1 < coil.Count; i++)
        {
            var color = i % 2 == 1 ? Band : Scales;
            // The radius grows by 0.08 a segment, reaching 3.72 at the last point, so it meets the
            // neck's 3.7 without a visible step.
            sketch.Limb(coil[i], coil[i + 1], 2.6f + (i * 0.08f), 2.6f + ((i + 1) * 0.08f), color, (n, _) => n.Y < -0.5f ? Belly : color);
        }

        var neckBase = coil[^1];
        var neckMid = Vector3.Lerp(neckBase, head, 0.5f) + new Vector3(0, 2 * (1 - dead), -3);
        sketch.Chain([neckBase, neckMid, head], 3.7f, 3.0f, Scales, (n, _) => n.Z > 0.5f ? Belly : Scales);
        var facing = Vector3.Normalize(new Vector3(0, -0.25f - (jaw / 120), 1));
        sketch.Ball(head, 4.4f, Scales, (n, _) => Eye(n, facing));
        sketch.Limb(head, head + (facing * 6), 3.8f, 2.4f, Scales);
        if (jaw > 0)
        {
            var down = Turn.Pitch(facing, -jaw);
            sketch.Limb(head - new Vector3(0, 1.6f, 0), head + (down * 6) - new Vector3(0, 1.6f, 0), 2.6f, 1.8f, 0xB03040FF);
            // The snout's rounded end reaches 6 + 2.4 = 8.4 from the head, so the fork starting at
            // 8.5 shows in front of it.
            var tip = head + (facing * 8.5f);
            sketch.Limb(head + (facing * 5), tip, 0.6f, 0.6f, 0xF03040FF, unlit: true);
            sketch.Limb(tip, tip + new Vector3(1.6f, 0, 2f), 0.5f, 0.5f, 0xF03040FF, unlit: true);
            sketch.Limb(tip, tip + new Vector3(-1.6f, 0, 2f), 0.5f, 0.5f, 0xF03040FF, unlit: true);
        }

        return sketch;
    }

    private static uint Eye(Vector3 n, Vector3 facing)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // For a unit normal the two limits are angles from this direction: 0.02 is about 8
            // degrees, the pupil, and 0.07 about 15, the ring around it.
            var eye = Vector3.Normalize((facing * 0.6f) + new Vector3(side * 0.65f, 0.45f, 0));
            var d = Vector3.DistanceSquared(n, eye);
            if (d < 0.07f)
            {
                return d < 0.02f ? 0x101010FFu : 0xF8E040FFu;
            }
        }

        return Scales;
    }
}
