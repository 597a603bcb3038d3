/*
 * Builds one frame of a gatherable thing as a sketch of limbs and balls. Die selects the gathered
 * look and other actions the whole one. The herb moves by tilting its stems with the action's
 * phase, while the ore's rocks stay still and only its glint changes place.
 */
using System.Numerics;
using Quorin.Client.Animation;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>The things that can be gathered: a herb that sways with its flowers, a heap of iron ore that glints; gathered, the herb wilts and the heap shrinks.</summary>
public static class GrowPointArt
{
    public static Sketch Herb(MonsterActionType action, int frame)
    {
        var sway = MathF.Sin(MonsterActions.Phase(action, frame)) * 4;
        var wilted = action == MonsterActionType.Die;
        var leaf = wilted ? 0x8A8A40FFu : 0x4CA040FFu;
        var sketch = new Sketch();
        float[] angles = [-50, -20, 10, 40, 65];
        for (var i = 0; i < angles.Length; i++)
        {
            // Odd stems sway at 0.6 strength, so the herb does not move as one piece. Wilting adds
            // 0.8 of a stem's own angle: -50 becomes -90 before the sway.
            var lean = angles[i] + (sway * (i % 2 == 0 ? 1 : 0.6f)) + (wilted ? angles[i] * 0.8f : 0);
            var top = Turn.Roll(new Vector3(0, wilted ? 9 : 16 + (i % 3 * 3), 0), lean) + new Vector3(0, 0, (i - 2) * 1.5f);
            var root = new Vector3(i - 2, 0.5f, 0);
            sketch.Limb(root, top, 1.2f, 0.9f, 0x3A7A30FF);
            sketch.Limb(Vector3.Lerp(root, top, 0.5f), Vector3.Lerp(root, top, 0.5f) + Turn.Roll(new Vector3(0, 6, 0), lean + 50), 2.6f, 0.8f, leaf);
            sketch.Limb(top, top + Turn.Roll(new Vector3(0, 6, 0), lean - 40), 2.4f, 0.8f, leaf);
            if (!wilted && i % 2 == 0)
            {
                sketch.Ball(top + new Vector3(0, 1.5f, 0), 2.6f, 0xF07AB0FF);
                sketch.Ball(top + new Vector3(0, 1.8f, 0.8f), 1.0f, 0xFFF080FF, unlit: true);
            }
        }

        return sketch;
    }

    public static Sketch Ore(MonsterActionType action, int frame)
    {
        var gathered = action == MonsterActionType.Die ? 0.6f : 1f;
        var sketch = new Sketch();
        (float X, float Y, float Z, float R)[] rocks = [(-7, 5, -2, 6), (5, 5, -3, 7), (0, 9, 1, 7.5f), (-3, 4, 5, 5), (7, 3.5f, 4, 4.5f)];
        foreach (var (x, y, z, r) in rocks)
        {
            // Position and radius shrink by the same factor, so the heap keeps its proportions.
            sketch.Ball(new Vector3(x, y, z) * gathered, r * gathered, 0x7A7A82FF, (n, _) => Vein(n));
        }

        // A glint that moves round the heap.
        (float X, float Y, float Z)[] glints = [(-2, 15, 3), (6, 11, 2), (-8, 9, 1), (3, 7, 7)];
        // The index wraps, so frame 5 shows glint 1.
        var (gx, gy, gz) = glints[frame % glints.Length];
        sketch.Ball(new Vector3(gx, gy, gz) * gathered, 1.2f, 0xFFFFF0FF, unlit: true);
        return sketch;
    }

    /// <summary>Rusty veins in the grey rock, fixed to the surface.</summary>
    private static uint Vein(Vector3 n)
    {
        // The sum lies between -2 and 2, and passing 1.3 needs both sines above 0.3, which keeps
        // the veins narrow.
        var band = MathF.Sin((n.X * 9) + (n.Y * 5)) + MathF.Sin((n.Z * 7) - (n.Y * 4));
        return band > 1.3f ? 0xB0582EFFu : 0x7A7A82FFu;
    }
}
