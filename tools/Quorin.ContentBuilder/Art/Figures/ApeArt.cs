/*
 * Turns one solved set of joints into a sketch of a monkey. The joints arrive already placed by
 * pose and build, so Draw only adds thickness and colour around them: limbs first, then trunk,
 * tail and head. The chest patch, eyes and mouth are not shapes of their own; callbacks pick their
 * colour from the surface direction.
 */
using System.Numerics;
using static Quorin.ContentBuilder.Art.Figures.HumanJoints;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// A mountain monkey: a hunched furry body on short legs, long arms with dark hands, a round head
/// with a pale face and round ears, and a tail curling up behind. It moves with a person's poses.
/// </summary>
public static class ApeArt
{
    /// <summary>
    /// The arms reach 22 (11 + 11) against legs of 15 (8 + 7). These lengths affect Draw only
    /// through joints solved with this build; the limb radii there are its own numbers.
    /// </summary>
    public static readonly HumanBuild Build = new()
    {
        Thigh = 8,
        Shin = 7,
        Spine = 13,
        HeadRadius = 7.5f,
        ShoulderWidth = 7.5f,
        ChestWidth = 8,
        HipWidth = 6.5f,
        UpperArm = 11,
        Forearm = 11,
        ArmThickness = 2.8f,
        LegThickness = 3.4f,
    };

    private const uint Fur = 0xA0602CFF;
    private const uint Chest = 0xC8905AFF;
    private const uint Face = 0xE6C39AFF;
    private const uint Hands = 0x5A3A24FF;

    public static Sketch Draw(HumanJoints j, FigureView view)
    {
        var sketch = new Sketch();
        var torsoRight = Vector3.Cross(j.TorsoUp, j.TorsoForward);
        for (var side = Left; side <= Right; side++)
        {
            var fur = side == Left ? Rgba.Scale(Fur, 0.88f) : Fur;
            sketch.Limb(j.Hip[side], j.Knee[side], 3.6f, 3.0f, fur);
            sketch.Limb(j.Knee[side], j.Ankle[side], 3.0f, 2.5f, fur);
            sketch.Limb(j.Ankle[side], j.Toe[side], 2.4f, 2.2f, Hands);
            sketch.Limb(j.Shoulder[side], j.Elbow[side], 3.0f, 2.7f, fur);
            sketch.Limb(j.Elbow[side], j.Hand[side], 2.7f, 2.4f, fur);
            sketch.Ball(j.Hand[side], 2.7f, Hands);
        }

        // The pale patch needs a surface that faces forward and not too far sideways, measured on
        // the torso's axes so that it turns with the body.
        sketch.Limb(j.Pelvis, j.Chest + (j.TorsoUp * 0.5f), 7, 8.5f, Fur, (n, _) => Vector3.Dot(n, j.TorsoForward) > 0.45f && MathF.Abs(Vector3.Dot(n, torsoRight)) < 0.6f ? Chest : Fur);
        var tailRoot = j.Pelvis - (j.TorsoForward * 6) + (j.TorsoUp * 1);
        var back = -j.TorsoForward;
        sketch.Chain([tailRoot, tailRoot + (back * 7) - (j.TorsoUp * 2), tailRoot + (back * 12) + (j.TorsoUp * 6), tailRoot + (back * 9) + (j.TorsoUp * 13)], 2.2f, 1.5f, Fur);

        var headRight = Vector3.Cross(j.HeadUp, j.HeadForward);
        sketch.Ball(j.Head, j.HeadRadius, Fur, (n, _) =>
        {
            // Measured on the head's own axes, so the face follows the head. At X 0.4, Y 0.1 the
            // point is in an eye: it is 0.07 and 0.02 off the centre (0.33, 0.12), within 0.12 and
            // 0.14.
            var f = new Vector3(Vector3.Dot(n, headRight), Vector3.Dot(n, j.HeadUp), Vector3.Dot(n, j.HeadForward));
            if (f.Z > 0.5f && f.Y < 0.5f)
            {
                var eye = MathF.Abs(MathF.Abs(f.X) - 0.33f) < 0.12f && MathF.Abs(f.Y - 0.12f) < 0.14f;
                var mouth = MathF.Abs(f.X) < 0.2f && MathF.Abs(f.Y + 0.42f) < 0.06f;
                return eye ? 0x201810FFu : mouth ? 0x703828FFu : Face;
            }

            return Fur;
        });
        sketch.Ball(j.Head + (j.HeadForward * j.HeadRadius * 0.7f) - (j.HeadUp * 2.5f), 3.2f, Face);
        for (var side = -1; side <= 1; side += 2)
        {
            sketch.Ball(j.Head + (headRight * side * j.HeadRadius * 0.98f) + (j.HeadUp * 1.5f), 2.8f, Face);
        }

        return sketch;
    }
}
