/*
 * Builds sketches of weapons from simple shapes, measured from a hand joint along the direction
 * the weapon points. Right switches on the weapon's kind, and Left draws only the bow or a second
 * fist; both use Fist for wraps and gauntlets. For other weapons Left returns a sketch without
 * shapes, which renders as the empty picture. Offsets and thicknesses are multiplied by the scale,
 * so a new shape must do the same to keep its proportions. A kind without its own case in Right is
 * drawn as a fist.
 */
using System.Numerics;
using static Quorin.ContentBuilder.Art.Figures.HumanJoints;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>The sketches of what a person holds, placed on the hands of a pose.</summary>
public static class WeaponArt
{
    /// <summary>What the right hand holds.</summary>
    public static Sketch Right(WeaponLook look, HumanJoints j, float scale = 1)
    {
        // The index is written with its class name because plain Right would mean this class's own
        // method.
        var hand = j.Hand[HumanJoints.Right];
        var d = j.WeaponDir;
        // The sideways direction for guards, curves, hammer heads and fans. A weapon held straight
        // up by a torso facing forward gets (1, 0, 0), the figure's right.
        var g = Across(d, j.TorsoForward);
        var s = scale;
        var sketch = new Sketch();
        switch (look.Kind)
        {
            case WeaponKind.Sword:
                // Length stretches the blade alone; hilt, guard and pommel keep their size. At
                // length and scale 1 the tip's centre lies 3.5 + 24 = 27.5 from the hand.
                var reach = 24 * look.Length * s;
                sketch.Limb(hand - (d * 4 * s), hand + (d * 2.5f * s), 1.3f * s, 1.3f * s, look.Hilt);
                sketch.Ball(hand - (d * 4.5f * s), 1.9f * s, look.Fitting);
                sketch.Limb(hand + (d * 2.8f * s) - (g * 4 * s), hand + (d * 2.8f * s) + (g * 4 * s), 1.3f * s, 1.3f * s, look.Fitting);
                sketch.Limb(hand + (d * 3.5f * s), hand + (d * (3.5f * s + reach)), 1.9f * s, 0.7f * s, look.Steel, RidgedSteel(look.Steel));
                // Colour 0 means no tassel here, while the spear and the knives use the fitting's
                // colour instead.
                if (look.Tassel != 0)
                {
                    var pommel = hand - (d * 4.5f * s);
                    // The drop of 6 is along the figure's own down, so the tassel hangs whichever
                    // way the sword points.
                    sketch.Limb(pommel, pommel + new Vector3(0, -6 * s, 0) - (d * 1.5f * s), 0.9f * s, 1.8f * s, look.Tassel);
                }

                break;
            case WeaponKind.Blade:
                sketch.Limb(hand - (d * 3.5f * s), hand + (d * 2.5f * s), 1.4f * s, 1.4f * s, look.Hilt);
                sketch.Ball(hand + (d * 2.8f * s), 2.5f * s, look.Fitting);
                // The sideways offset grows with the square of the index: 0, 0.55, 2.2 and 4.95,
                // so the blade bends more towards its tip. Length stretches the distances along
                // the blade but not this bend.
                var curve = new[] { 3.5f, 11f, 18f, 25f }.Select((at, i) => hand + (d * at * look.Length * s) + (g * i * i * 0.55f * s)).ToList();
                sketch.Chain(curve, 2.4f * s, 1.5f * s, look.Steel, RidgedSteel(look.Steel));
                if (look.Tassel != 0)
                {
                    sketch.Limb(hand - (d * 4 * s), hand - (d * 5 * s) + new Vector3(0, -5 * s, 0), 0.9f * s, 1.6f * s, look.Tassel);
                }

                break;
            case WeaponKind.Spear:
                // Length moves only the front end of the shaft; the butt stays 28 behind the hand
                // and the point stays 11 long.
                var tip = hand + (d * 38 * look.Length * s);
                sketch.Limb(hand - (d * 28 * s), tip, 1.3f * s, 1.2f * s, look.Wood);
                sketch.Ball(hand - (d * 28 * s), 1.6f * s, look.Steel);
                sketch.Limb(tip, tip + (d * 11 * s), 2.5f * s, 0.4f * s, look.Steel, RidgedSteel(look.Steel));
                sketch.Ball(tip - (d * 0.5f * s), 2.6f * s, look.Tassel != 0 ? look.Tassel : look.Fitting);
                break;
            case WeaponKind.Hammer:
                var head = hand + (d * 20 * s);
                sketch.Limb(hand - (d * 5 * s), head, 1.4f * s, 1.4f * s, look.Wood);
                sketch.Limb(head - (g * 6 * s), head + (g * 6 * s), 4.6f * s, 4.6f * s, look.Steel);
                // Radius 5 against the head's 4.6 lets this band stand out around the middle
                // instead of being hidden inside it.
                sketch.Limb(head - (g * 1.3f * s), head + (g * 1.3f * s), 5f * s, 5f * s, look.Fitting);
                sketch.Limb(head + (d * 4 * s), head + (d * 8 * s), 1.6f * s, 0.4f * s, look.Steel);
                break;
            case WeaponKind.Knives:
                foreach (var spread in new[] { -30f, 0f, 30f })
                {
                    // Turns the weapon's direction within the plane of d and g: at 30 degrees it
                    // is about 0.87 d + 0.5 g, at 0 it is d itself.
                    var k = Vector3.Normalize((d * MathF.Cos(spread * MathF.PI / 180)) + (g * MathF.Sin(spread * MathF.PI / 180)));
                    sketch.Limb(hand + (k * 3 * s), hand + (k * 14 * s), 1.7f * s, 0.4f * s, look.Steel);
                    sketch.Ball(hand + (k * 2.2f * s), 1.4f * s, look.Tassel != 0 ? look.Tassel : look.Fitting);
                }

                break;
            case WeaponKind.Bow:
                // The arrow, along the weapon's direction.
                sketch.Limb(hand - (d * 5 * s), hand + (d * 16 * s), 0.6f * s, 0.6f * s, look.Wood);
                sketch.Limb(hand + (d * 16 * s), hand + (d * 20 * s), 1.4f * s, 0.3f * s, look.Steel);
                sketch.Limb(hand - (d * 5 * s), hand - (d * 2 * s), 1.6f * s, 1.0f * s, 0xF2F2EAFF);
                break;
            default:
                Fist(sketch, look, j, HumanJoints.Right, s);
                break;
        }

        return sketch;
    }

    /// <summary>What the left hand holds; an empty sketch for weapons of the right hand alone.</summary>
    public static Sketch Left(WeaponLook look, HumanJoints j, float scale = 1)
    {
        var sketch = new Sketch();
        // The bow must be tested first: HasLeft is true for it as well, and the other branch would
        // draw a fist.
        if (look.Kind == WeaponKind.Bow)
        {
            var hand = j.Hand[HumanJoints.Left];
            var axis = j.OffDir;
            // The bow bows out to the left more than forward, so that its curve shows from the front as well.
            var outward = (j.TorsoForward * 0.3f) - (Vector3.Cross(j.TorsoUp, j.TorsoForward) * 0.95f);
            // Takes out the part of outward that lies along the bow, so the curve stands at right
            // angles to it; this relies on axis being of unit length.
            var bend = outward - (axis * Vector3.Dot(outward, axis));
            // When outward runs nearly along the bow, almost nothing is left to normalize, so the
            // torso's forward is used instead.
            bend = bend.LengthSquared() < 1e-4f ? j.TorsoForward : Vector3.Normalize(bend);
            var s = scale;
            var limb = Enumerable.Range(0, 7).Select(i =>
            {
                // Seven points from -1 to 1. At scale 1 the ends lie 17 from the hand along the
                // bow and 2 behind it, and the middle, at t = 0, lies 6 - 2 = 4 out along the
                // bend.
                var t = (i / 3f) - 1f;
                return hand + (axis * t * 17 * s) + (bend * (1 - (t * t)) * 6f * s) - (bend * 2f * s);
            }).ToList();
            sketch.Chain(limb, 1.9f * s, 1.9f * s, look.Wood);
            // The string joins the two end points directly, so it passes 2 behind the hand.
            sketch.Limb(limb[0], limb[^1], 0.5f * s, 0.5f * s, 0xF4F0E6FF, unlit: true);
            sketch.Ball(hand, 2f * s, look.Hilt);
        }
        else if (look.HasLeft)
        {
            Fist(sketch, look, j, HumanJoints.Left, scale);
        }

        return sketch;
    }

    /// <summary>A wrapped fist or a gauntlet, with its cuff up the forearm.</summary>
    private static void Fist(Sketch sketch, WeaponLook look, HumanJoints j, int side, float s)
    {
        var hand = j.Hand[side];
        var forearm = j.ForearmDir[side];
        // Steel serves as the cloth's colour too when the fists are only wrapped; the cuff is then
        // a 0.92 shade of it, while a gauntlet's cuff takes the fitting's colour.
        var color = look.Steel;
        sketch.Ball(hand, (look.Kind == WeaponKind.Gauntlets ? 3.8f : 3.3f) * s, color);
        sketch.Limb(hand - (forearm * 1.5f * s), hand - (forearm * 5.5f * s), 3.4f * s, 3.2f * s, look.Kind == WeaponKind.Gauntlets ? look.Fitting : Rgba.Scale(color, 0.92f));
    }

    /// <summary>A steel blade with a lighter ridge along its middle.</summary>
    private static Painter RidgedSteel(uint steel) => (n, _) => MathF.Abs(n.X) + MathF.Abs(n.Z) > 1.1f ? steel : Rgba.Scale(steel, 1.12f);

    /// <summary>A unit direction across <paramref name="d"/>, in the plane <paramref name="d"/> makes with <paramref name="hint"/> turned about it.</summary>
    private static Vector3 Across(Vector3 d, Vector3 hint)
    {
        var across = Vector3.Cross(d, hint);
        // The cross product vanishes when the two directions are nearly parallel, as with a spear
        // pointing straight ahead. Crossing with the right axis then gives a usable direction: for
        // d = (0, 0, 1) it is (0, 1, 0).
        if (across.LengthSquared() < 1e-3f)
        {
            across = Vector3.Cross(d, Turn.Right);
        }

        return Vector3.Normalize(across);
    }
}
