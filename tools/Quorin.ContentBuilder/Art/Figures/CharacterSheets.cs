using System.Globalization;
using Quorin.Client.Animation;
using Quorin.Client.World;
using static Quorin.Client.Animation.CharacterActionFrames;
using static Quorin.ContentBuilder.Art.Figures.HumanJoints;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The sheets of one action of a character in one direction, cut as the client reads them: the
/// armour's body and arms, the helm's head and hair, the mantle's cape, the
/// back ornament's wings and what the weapon puts in each hand. The
/// frames of every part are "{prefix}{frame}", in frame order, all drawn from the same pose so the
/// parts fit together; <see cref="HumanActions"/> gives the poses. The body, arm, head and hair
/// pictures are keyed by the joints they are drawn from (<see cref="PartCache"/>): a pose that comes
/// back in another action or with another weapon is drawn once.
/// </summary>
public static class CharacterSheets
{
    public static PackedSheet Armor(HumanLook look, HumanBuild build, PlayerActionType action, WeaponKind kind, Direction dir) =>
        Sheet(look, action, kind, dir, build, (j, view) =>
        [
            (BodyPrefix, PartKey.Of("body", dir, j.Hip[Left], j.Hip[Right], j.Knee[Left], j.Knee[Right], j.Ankle[Left], j.Ankle[Right], j.Toe[Left], j.Toe[Right], j.Pelvis, j.Chest, j.Neck, j.TorsoUp, j.TorsoForward),
                () => HumanParts.Body(j, look, build, view)),
            (LeftHandPrefix, ArmKey(j, Left, dir), () => HumanParts.Arm(j, Left, look, build, view)),
            (RightHandPrefix, ArmKey(j, Right, dir), () => HumanParts.Arm(j, Right, look, build, view)),
        ]);

    public static PackedSheet Helm(HumanLook look, HumanBuild build, PlayerActionType action, WeaponKind kind, Direction dir) =>
        Sheet(look, action, kind, dir, build, (j, view) =>
        [
            (HeadPrefix, PartKey.Of("head", dir, j.Head, j.HeadUp, j.HeadForward), () => HumanParts.Head(j, look, build)),
            (HairPrefix, PartKey.Of("hair", dir, j.Head, j.HeadUp, j.HeadForward, j.Chest, j.TorsoUp), () => HumanParts.Hair(j, look, build, view)),
        ]);

    /// <summary>The mantle's sheet: the cape alone, which the layer orders put behind the body or, seen from behind, before it.</summary>
    public static PackedSheet Mantle(HumanLook look, HumanBuild build, PlayerActionType action, WeaponKind kind, Direction dir) =>
        Sheet(look, action, kind, dir, build, (j, view) =>
        [
            (MantlePrefix, PartKey.Of("cape", dir, j.Chest, j.Pelvis, j.TorsoUp, j.TorsoForward), () => HumanParts.Cape(j, look, build, view)),
        ]);

    /// <summary>The back ornament's sheet: the wings alone, ranked as the mantle is.</summary>
    public static PackedSheet Swing(uint color, HumanBuild build, PlayerActionType action, WeaponKind kind, Direction dir) =>
        Sheet(color, action, kind, dir, build, (j, _) =>
        [
            (MantlePrefix, PartKey.Of("wings", dir, j.Chest, j.TorsoUp, j.TorsoForward), () => HumanParts.Wings(j, color, build)),
        ]);

    /// <summary>The weapon's sheet: a left-hand sequence only for weapons that hold something there.</summary>
    public static PackedSheet Weapon(WeaponLook weapon, HumanBuild build, PlayerActionType action, Direction dir) =>
        Sheet(weapon, action, weapon.Kind, dir, build, (j, _) => weapon.HasLeft
            ? [(LeftWeaponPrefix, null, () => WeaponArt.Left(weapon, j, build.Scale)), (RightWeaponPrefix, null, () => WeaponArt.Right(weapon, j, build.Scale))]
            : [(RightWeaponPrefix, null, () => WeaponArt.Right(weapon, j, build.Scale))]);

    private static string ArmKey(HumanJoints j, int side, Direction dir) =>
        PartKey.Of(side == Left ? "left" : "right", dir, j.Shoulder[Left], j.Shoulder[Right], j.Elbow[side], j.Hand[side], j.ForearmDir[side]);

    /// <summary>
    /// The sheet of every part's frames. A part with a key is drawn once per key; when every part of
    /// every frame has one, the whole laid-out sheet is kept too, and a sheet that comes back whole
    /// (the same head in another action) is not laid out again.
    /// </summary>
    private static PackedSheet Sheet(
        object look, PlayerActionType action, WeaponKind kind, Direction dir, HumanBuild build, Func<HumanJoints, FigureView, (string Prefix, string? Key, Func<Sketch> Draw)[]> parts)
    {
        var view = FigureView.Of(dir);
        var frames = Enumerable.Range(0, HumanActions.FrameCount(action))
            .Select(frame => parts(HumanJoints.Solve(HumanActions.Pose(action, kind, frame, dir), build), view))
            .ToList();

        PackedSheet Pack()
        {
            var atlas = new SheetAtlas();
            for (var part = 0; part < frames[0].Length; part++)
            {
                for (var frame = 0; frame < frames.Count; frame++)
                {
                    var (prefix, key, draw) = frames[frame][part];
                    var picture = key is null ? draw().Render(view) : PartCache.Part(look, build, key, () => draw().Render(view));
                    atlas.Add(prefix + frame.ToString(CultureInfo.InvariantCulture), picture);
                }
            }

            return atlas.Pack();
        }

        var keys = frames.SelectMany(frame => frame.Select(part => part.Key)).ToList();
        return keys.Contains(null) ? Pack() : PartCache.Sheet(look, build, string.Join('/', keys), Pack);
    }
}
