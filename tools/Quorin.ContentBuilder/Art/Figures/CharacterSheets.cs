using System.Globalization;
using Quorin.Client.Animation;
using Quorin.Client.World;
using static Quorin.Client.Animation.CharacterActionFrames;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The three sheets of one action of a character in one direction, cut as the client reads them:
/// the armour's body and arms, the helm's head and hair, and what the weapon puts in each hand. The
/// frames of every part are "{prefix}{frame}", in frame order, all drawn from the same pose so the
/// parts fit together; <see cref="HumanActions"/> gives the poses.
/// </summary>
public static class CharacterSheets
{
    public static SheetAtlas Armor(HumanLook look, HumanBuild build, PlayerActionType action, WeaponKind kind, Direction dir) =>
        Sheet(action, kind, dir, build, (j, view) =>
        [
            (BodyPrefix, HumanParts.Body(j, look, build, view)),
            (LeftHandPrefix, HumanParts.Arm(j, HumanJoints.Left, look, build, view)),
            (RightHandPrefix, HumanParts.Arm(j, HumanJoints.Right, look, build, view)),
        ]);

    public static SheetAtlas Helm(HumanLook look, HumanBuild build, PlayerActionType action, WeaponKind kind, Direction dir) =>
        Sheet(action, kind, dir, build, (j, view) =>
        [
            (HeadPrefix, HumanParts.Head(j, look, build)),
            (HairPrefix, HumanParts.Hair(j, look, build, view)),
        ]);

    /// <summary>The weapon's sheet: a left-hand sequence only for weapons that hold something there.</summary>
    public static SheetAtlas Weapon(WeaponLook weapon, HumanBuild build, PlayerActionType action, Direction dir) =>
        Sheet(action, weapon.Kind, dir, build, (j, _) => weapon.HasLeft
            ? [(LeftWeaponPrefix, WeaponArt.Left(weapon, j, build.Scale)), (RightWeaponPrefix, WeaponArt.Right(weapon, j, build.Scale))]
            : [(RightWeaponPrefix, WeaponArt.Right(weapon, j, build.Scale))]);

    private static SheetAtlas Sheet(
        PlayerActionType action, WeaponKind kind, Direction dir, HumanBuild build, Func<HumanJoints, FigureView, (string Prefix, Sketch Sketch)[]> parts)
    {
        var view = FigureView.Of(dir);
        var frames = Enumerable.Range(0, HumanActions.FrameCount(action))
            .Select(frame => parts(HumanJoints.Solve(HumanActions.Pose(action, kind, frame, dir), build), view))
            .ToList();
        var atlas = new SheetAtlas();
        for (var part = 0; part < frames[0].Length; part++)
        {
            for (var frame = 0; frame < frames.Count; frame++)
            {
                var (prefix, sketch) = frames[frame][part];
                atlas.Add(prefix + frame.ToString(CultureInfo.InvariantCulture), sketch.Render(view));
            }
        }

        return atlas;
    }
}
