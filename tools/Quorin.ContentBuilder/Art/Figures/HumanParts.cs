using System.Numerics;
using static Quorin.ContentBuilder.Art.Figures.HumanJoints;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The sketches of a person's parts in one pose: the body (torso, hips and both legs), each arm
/// with its hand, the head with its face, and the hair or hat. A character's sheets draw each part
/// on its own; a monster or a person of the world draws them together.
/// </summary>
public static class HumanParts
{
    private const float FarShade = 0.84f;

    public static Sketch Body(HumanJoints j, HumanLook look, HumanBuild build, FigureView view)
    {
        var s = build.Scale;
        var sketch = new Sketch();
        var legRadius = build.LegThickness * s;
        var covered = look.Dress || look.Robe;
        var far = FarSide(view, j.Hip);
        for (var side = Left; side <= Right; side++)
        {
            var shade = side == far ? FarShade : 1f;
            var trousers = Rgba.Scale(look.Trousers, shade);
            var boots = Rgba.Scale(look.Boots, shade);
            sketch.Limb(j.Hip[side], j.Knee[side], legRadius * (covered ? 0.75f : 1f), legRadius * (covered ? 0.75f : 0.88f), trousers);
            sketch.Limb(j.Knee[side], j.Ankle[side], legRadius * 0.88f, legRadius * 0.72f, trousers);
            sketch.Ball(j.Ankle[side], legRadius * 0.75f, boots);
            sketch.Limb(j.Ankle[side], j.Toe[side], legRadius * 0.72f, legRadius * 0.6f, boots);
        }

        var (torsoRight, hips, chest, hipRadius, chestRadius) = Torso(j, build, view);
        Vector3 Frame(Vector3 n) => new(Vector3.Dot(n, torsoRight), Vector3.Dot(n, j.TorsoUp), Vector3.Dot(n, j.TorsoForward));

        // Below the belt: a tunic's skirt, a dress or a robe.
        var (skirtLength, skirtFlare) = look.Robe ? (26f, 1.45f) : look.Dress ? (15f, 1.5f) : (8f, 1.12f);
        if (look.Robe)
        {
            // The robe's rounded hem just clears the ground.
            skirtLength = MathF.Max(4, (j.Pelvis.Y - (hipRadius * skirtFlare * 0.8f) - 1) / MathF.Max(0.3f, j.TorsoUp.Y)) / s;
        }

        var hem = j.Pelvis - (j.TorsoUp * skirtLength * s);
        sketch.Limb(hips, hem, hipRadius, hipRadius * skirtFlare, look.Tunic, (n, t) =>
        {
            var f = Frame(n);
            if ((look.Robe || look.Dress) && f.Y < -0.5f)
            {
                return look.Trim; // the hem
            }

            return look.Apron != 0 && f.Z > 0.35f && MathF.Abs(f.X) < 0.5f ? look.Apron : look.Robe && f.Z > 0.5f && MathF.Abs(f.X - 0.12f) < 0.08f ? look.Trim : look.Tunic;
        });

        sketch.Limb(hips, chest, hipRadius, chestRadius, look.Tunic, (n, t) =>
        {
            var f = Frame(n);
            if (t < 0.17f)
            {
                return f.Z > 0.8f && MathF.Abs(f.X) < 0.22f ? look.Buckle : look.Belt;
            }

            if (look.Apron != 0 && f.Z > 0.35f && MathF.Abs(f.X) < 0.55f && t < 0.9f)
            {
                return look.Apron;
            }

            if (look.Plates != 0 && f.Z > 0.2f && t > 0.35f && t < 0.82f)
            {
                return (int)(t * 9) % 2 == 0 ? look.Plates : Rgba.Scale(look.Plates, 0.8f);
            }

            if (t > 0.8f && f.Z > 0.5f && MathF.Abs(f.X) < (t - 0.8f) * 2.6f)
            {
                return look.Female ? look.Trim : look.Skin; // the collar's opening
            }

            if (f.Z > 0.3f && MathF.Abs(f.X - (0.55f * (t - 0.45f))) < 0.075f)
            {
                return look.Trim; // the crossed front
            }

            return f.Z < -0.3f ? Rgba.Scale(look.Tunic, 0.93f) : look.Tunic;
        });

        if (look.Cape != 0)
        {
            sketch.Add(Cape(j, look, build, view));
        }

        sketch.Limb(j.Chest, j.Neck, 3.2f * s, 3.2f * s, look.Skin);
        return sketch;
    }

    /// <summary>The cape hanging down the back; a character's mantle is drawn on its own sheet, ranked behind or before the body by its facing.</summary>
    public static Sketch Cape(HumanJoints j, HumanLook look, HumanBuild build, FigureView view)
    {
        var s = build.Scale;
        var (torsoRight, _, _, hipRadius, chestRadius) = Torso(j, build, view);
        var back = -j.TorsoForward;
        var top = j.Chest + (back * build.TorsoDepth * s);
        return new Sketch().Limb(top + (torsoRight * 2 * s), j.Pelvis + (back * (build.TorsoDepth + 5) * s) - (j.TorsoUp * 12 * s), chestRadius * 0.95f, hipRadius * 1.35f, look.Cape);
    }

    /// <summary>A pair of wings spread from the upper back, an upper and a lower vane on each side, edged in a deeper tone.</summary>
    public static Sketch Wings(HumanJoints j, uint color, HumanBuild build)
    {
        var s = build.Scale;
        var back = -j.TorsoForward;
        var right = Vector3.Cross(j.TorsoUp, j.TorsoForward);
        var root = j.Chest + (back * (build.TorsoDepth + 1.5f) * s) - (j.TorsoUp * 6 * s);
        var edge = Rgba.Scale(color, 0.7f);
        var sketch = new Sketch();
        for (var side = -1; side <= 1; side += 2)
        {
            Vector3 At(float across, float up, float behind = 0) => root + (right * side * across * s) + (j.TorsoUp * up * s) + (back * behind * s);
            sketch.Flat(edge, At(1, 1), At(12, 16, 2), At(25, 15, 3), At(23, 2, 3), At(2, -1));
            sketch.Flat(color, At(2.5f, 1, 0.5f), At(12, 13.5f, 2.5f), At(22, 12.5f, 3.5f), At(20.5f, 3, 3.5f), At(3.5f, -0.5f, 0.5f));
            sketch.Flat(edge, At(1, -1), At(18, -4, 3), At(16, -16, 3), At(6, -14, 2));
            sketch.Flat(color, At(3, -2, 0.5f), At(15.5f, -4.5f, 3.5f), At(14, -13.5f, 3.5f), At(6.5f, -12, 2.5f));
            sketch.Ball(At(14, 8, 3), 2f * s, 0xF6F0E0FFu);
        }

        return sketch;
    }

    /// <summary>The torso's right, the hips' and the chest's centres and how wide each looks from the view.</summary>
    private static (Vector3 Right, Vector3 Hips, Vector3 Chest, float HipRadius, float ChestRadius) Torso(HumanJoints j, HumanBuild build, FigureView view)
    {
        var s = build.Scale;
        var torsoRight = Vector3.Cross(j.TorsoUp, j.TorsoForward);
        var hips = j.Pelvis + (j.TorsoUp * s);
        var chest = j.Chest + (j.TorsoUp * 0.5f * s);
        var hipRadius = Apparent(view, hips, chest, torsoRight, j.TorsoForward, build.HipWidth * s, build.TorsoDepth * s);
        var chestRadius = Apparent(view, hips, chest, torsoRight, j.TorsoForward, build.ChestWidth * s, build.TorsoDepth * 1.1f * s);
        return (torsoRight, hips, chest, hipRadius, chestRadius);
    }

    public static Sketch Arm(HumanJoints j, int side, HumanLook look, HumanBuild build, FigureView view)
    {
        var s = build.Scale;
        var shade = side == FarSide(view, j.Shoulder) ? 0.9f : 1f;
        var sleeve = Rgba.Scale(look.BareArms ? look.Skin : look.Sleeve, shade);
        var skin = Rgba.Scale(look.Skin, shade);
        var thick = build.ArmThickness * s;
        var wrist = j.Hand[side] - (j.ForearmDir[side] * 2.2f * s);
        var sketch = new Sketch()
            .Ball(j.Shoulder[side], thick * 1.2f, look.Plates != 0 ? look.Plates : look.BareArms ? Rgba.Scale(look.Tunic, shade) : sleeve)
            .Limb(j.Shoulder[side], j.Elbow[side], thick, thick * 0.92f, sleeve)
            .Limb(j.Elbow[side], wrist, thick * 0.92f, thick * (look.Female ? 1.3f : 0.9f), look.BareArms ? skin : sleeve);
        if (!look.BareArms)
        {
            sketch.Limb(wrist, wrist + (j.ForearmDir[side] * 0.6f * s), thick * (look.Female ? 1.3f : 0.92f), thick * (look.Female ? 1.3f : 0.92f), Rgba.Scale(look.Trim, shade));
        }

        return sketch.Ball(j.Hand[side], 2.9f * s, skin);
    }

    public static Sketch Head(HumanJoints j, HumanLook look, HumanBuild build)
    {
        var s = build.Scale;
        var r = j.HeadRadius;
        var right = Vector3.Cross(j.HeadUp, j.HeadForward);
        Vector3 Frame(Vector3 n) => new(Vector3.Dot(n, right), Vector3.Dot(n, j.HeadUp), Vector3.Dot(n, j.HeadForward));
        var sketch = new Sketch();
        sketch.Ball(j.Head, r, look.Skin, (n, _) => Face(Frame(n), look));
        for (var side = Left; side <= Right && !look.Female; side++)
        {
            sketch.Ball(j.Head + (right * Sign(side) * r * 0.93f) - (j.HeadUp * 1.2f * s), 2.4f * s, look.Skin);
        }

        sketch.Ball(j.Head + (j.HeadForward * r * 0.9f) - (j.HeadUp * 1.8f * s), 1.7f * s, look.Skin);
        if (look.Beard != 0)
        {
            var chin = j.Head + (j.HeadForward * r * 0.55f) - (j.HeadUp * r * 0.75f);
            sketch.Limb(chin, chin - (j.HeadUp * 9 * s) + (j.HeadForward * 2 * s), 4.5f * s, 1.5f * s, look.Beard);
        }

        if (look.Mask != 0)
        {
            sketch.Ball(j.Head + (j.HeadForward * r * 0.32f) - (j.HeadUp * r * 0.38f), r * 0.78f, look.Mask);
        }

        return sketch;
    }

    /// <summary>The hair, and the hat when the look has one.</summary>
    /// <remarks>Long hair down the back is left out facing the viewer: the body hides it, and the hair is drawn over the body.</remarks>
    public static Sketch Hair(HumanJoints j, HumanLook look, HumanBuild build, FigureView view)
    {
        var s = build.Scale;
        var r = j.HeadRadius;
        var up = j.HeadUp;
        var back = -j.HeadForward;
        var right = Vector3.Cross(j.HeadUp, j.HeadForward);
        var sketch = new Sketch();
        switch (look.HairStyle)
        {
            case HairStyle.Topknot:
                sketch.Ball(j.Head + (up * 1.2f * s) + (back * 1.6f * s), r * 1.01f, look.Hair);
                if (look.Hat == HatKind.None)
                {
                    sketch.Ball(j.Head + (up * r * 1.05f) + (back * 1.5f * s), 4.2f * s, look.Hair);
                    sketch.Ball(j.Head + (up * r * 0.82f) + (back * 1.5f * s), 2.4f * s, look.Trim);
                }

                break;
            case HairStyle.LongBun:
                sketch.Ball(j.Head + (up * 1f * s) + (back * 2f * s), r * 1.06f, look.Hair);
                if (view.TowardViewer < 0.3f)
                {
                    sketch.Limb(j.Head + (back * 5 * s), j.Chest + (back * (build.TorsoDepth + 2) * s) - (j.TorsoUp * 5 * s), 7.5f * s, 5f * s, look.Hair);
                }

                for (var side = Left; side <= Right; side++)
                {
                    var temple = j.Head + (right * Sign(side) * r * 0.88f) + (up * 1.5f * s) + (back * 1.5f * s);
                    sketch.Limb(temple, temple - (up * 13 * s) + (back * 1 * s), 3.2f * s, 2.4f * s, look.Hair);
                }

                if (look.Hat == HatKind.None)
                {
                    var bun = j.Head + (up * r * 0.95f) + (back * 4f * s);
                    sketch.Ball(bun, 5.2f * s, look.Hair);
                    sketch.Limb(bun - (right * 6 * s), bun + (right * 6 * s) + (up * 2 * s), 0.9f * s, 0.9f * s, look.Buckle);
                }

                break;
            case HairStyle.LowBun:
                sketch.Ball(j.Head + (up * 1f * s) + (back * 1.6f * s), r * 1.02f, look.Hair);
                sketch.Ball(j.Head + (back * r * 1.0f) - (up * 2 * s), 4.8f * s, look.Hair);
                break;
            default:
                sketch.Ball(j.Head + (up * 1.4f * s) + (back * 1.2f * s), r * 1.0f, look.Hair);
                break;
        }

        AddHat(sketch, j, look, s);
        return sketch;
    }

    /// <summary>The whole person in one sketch, with what the hands hold.</summary>
    public static Sketch Whole(HumanJoints j, HumanLook look, HumanBuild build, FigureView view, Sketch? held = null)
    {
        var sketch = Body(j, look, build, view).Add(Arm(j, Left, look, build, view)).Add(Arm(j, Right, look, build, view));
        sketch.Add(Head(j, look, build)).Add(Hair(j, look, build, view));
        return held is null ? sketch : sketch.Add(held);
    }

    /// <summary>The face and the hairline painted on the head, the normal in the head's own frame.</summary>
    private static uint Face(Vector3 n, HumanLook look)
    {
        // Bands round the head: a cloth band, a fur brim, an official's cap or a helmet's rim.
        var band = look.Hat switch
        {
            HatKind.Headband => n.Y is > 0.3f and < 0.58f,
            HatKind.Fur => n.Y > 0.38f,
            HatKind.Official or HatKind.Horned => n.Y > 0.42f,
            _ => false,
        };
        if (band)
        {
            return look.Hat == HatKind.Fur ? Rgba.Scale(look.HatColor, 1.35f) : look.HatColor;
        }

        // Hair covers the crown and the back of the head; the hairline is lower at the sides.
        var line = n.Z > 0 ? 0.34f + (0.22f * n.Z) : 0.34f + (1.7f * n.Z);
        if (look.Female && MathF.Abs(n.X) > 0.62f && n.Y > -0.25f)
        {
            return look.Hair;
        }

        if (n.Y > line)
        {
            return look.Hair;
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var (dx, dy) = (n.X - (side * 0.37f), n.Y - 0.02f);
            if (n.Z > 0.6f && MathF.Abs(dx) < 0.1f && MathF.Abs(dy) < 0.16f)
            {
                return look.Eyes;
            }

            if (n.Z > 0.6f && MathF.Abs(dx) < 0.14f && n.Y is > 0.2f and < 0.28f)
            {
                return Rgba.Scale(look.Hair, 1.2f);
            }
        }

        return n.Z > 0.7f && MathF.Abs(n.X) < (look.Female ? 0.1f : 0.14f) && n.Y is > -0.5f and < -0.4f ? look.Mouth : look.Skin;
    }

    /// <summary>
    /// The hat's shapes. Caps are spheres set high on the head: the head's own sphere hides what
    /// would come down over the face, so only the dome above the brows shows; bands round the head
    /// are painted on the head itself (<see cref="Face"/>).
    /// </summary>
    private static void AddHat(Sketch sketch, HumanJoints j, HumanLook look, float s)
    {
        var r = j.HeadRadius;
        var up = j.HeadUp;
        var back = -j.HeadForward;
        var right = Vector3.Cross(j.HeadUp, j.HeadForward);
        Vector3 Above(float part) => j.Head + (up * r * part);
        var color = look.HatColor;
        switch (look.Hat)
        {
            case HatKind.Conical:
                sketch.Flat(color, Disc(Above(0.55f), right, j.HeadForward, r * 2.0f).ToArray());
                sketch.Limb(Above(0.6f), Above(0.6f) + (up * 10 * s), r * 1.3f, 0.8f * s, color);
                break;
            case HatKind.Official:
                sketch.Limb(Above(0.62f), Above(0.62f) + (up * 8 * s), r * 0.95f, r * 0.82f, color);
                sketch.Limb(Above(0.9f) + (back * r * 0.8f) - (right * r * 1.6f), Above(0.9f) + (back * r * 0.8f) + (right * r * 1.6f), 1.3f * s, 1.3f * s, color);
                break;
            case HatKind.Fur:
                sketch.Limb(Above(0.65f), Above(0.65f) + (up * 5 * s), r * 0.95f, r * 0.88f, color);
                break;
            case HatKind.Round:
                sketch.Limb(Above(0.65f), Above(0.65f) + (up * 4 * s), r * 0.95f, r * 0.93f, color);
                sketch.Ball(Above(0.65f) + (up * (4 + (r * 0.9f)) * s), 2f * s, look.Buckle);
                break;
            case HatKind.Headband:
                var knot = j.Head + (up * r * 0.45f) + (back * r * 0.95f);
                sketch.Ball(knot, 1.8f * s, color);
                sketch.Limb(knot, knot + (back * 5 * s) - (up * 6 * s), 1.5f * s, 1.1f * s, color);
                sketch.Limb(knot, knot + (back * 4 * s) - (up * 7 * s) + (right * 2 * s), 1.4f * s, 1.0f * s, color);
                break;
            case HatKind.Horned:
                sketch.Limb(Above(0.55f), Above(0.55f) + (up * 3 * s), r * 1.0f, r * 0.85f, color);
                sketch.Limb(j.Head + (j.HeadForward * r * 0.97f) + (up * r * 0.5f), j.Head + (j.HeadForward * r * 1.0f) - (up * r * 0.05f), 1.3f * s, 1.1f * s, color);
                for (var side = -1; side <= 1; side += 2)
                {
                    var root = Above(0.6f) + (right * side * r * 0.8f);
                    sketch.Chain([root, root + (right * side * 6 * s) + (up * 3 * s), root + (right * side * 8 * s) + (up * 10 * s)], 2.6f * s, 0.7f * s, 0xEDE3CCFF);
                }

                break;
            case HatKind.Elder:
                sketch.Limb(Above(0.85f), Above(0.85f) + (up * 3f * s), r * 0.62f, r * 0.55f, color);
                break;
        }
    }

    /// <summary>Points round a disc (a hat's brim) of <paramref name="radius"/> in the plane of two directions.</summary>
    private static IEnumerable<Vector3> Disc(Vector3 center, Vector3 a, Vector3 b, float radius)
    {
        const int Points = 16;
        for (var i = 0; i < Points; i++)
        {
            var angle = i * MathF.PI * 2 / Points;
            yield return center + (a * MathF.Cos(angle) * radius) + (b * MathF.Sin(angle) * radius);
        }
    }

    /// <summary>Which of a pair of joints is farther from the viewer in this view.</summary>
    private static int FarSide(FigureView view, Vector3[] pair) =>
        view.Project(pair[Left]).Depth > view.Project(pair[Right]).Depth ? Left : Right;

    /// <summary>
    /// The radius a limb from <paramref name="from"/> to <paramref name="to"/> needs to look as wide as
    /// an oval cross-section of half-axes <paramref name="width"/> along <paramref name="across"/>
    /// and <paramref name="depth"/> along <paramref name="deep"/>, measured across the limb on the screen.
    /// </summary>
    private static float Apparent(FigureView view, Vector3 from, Vector3 to, Vector3 across, Vector3 deep, float width, float depth)
    {
        var (ax, ay, _) = view.Project(to - from);
        var length = MathF.Sqrt((ax * ax) + (ay * ay));
        var (px, py) = length < 1e-3f ? (1f, 0f) : (-ay / length, ax / length);
        var (wx, wy, _) = view.Project(across);
        var (dx, dy, _) = view.Project(deep);
        var w = ((wx * px) + (wy * py)) * width;
        var d = ((dx * px) + (dy * py)) * depth;
        return MathF.Max(depth * 0.8f, MathF.Sqrt((w * w) + (d * d)));
    }
}
