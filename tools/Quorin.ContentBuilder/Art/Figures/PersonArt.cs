/*
 * Turns an action's frame into the sketch of a whole person with something in hand. Both entry
 * points follow one path: the monster's action becomes a person's, HumanActions poses it for a
 * weapon kind, HumanJoints solves the joints, the held thing is sketched from those joints, and
 * HumanParts joins it to the body. The joints must therefore be final before anything is put in
 * the hand.
 */
using System.Numerics;
using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// A person drawn whole in one sketch, as monsters and the people of the world are: a bandit with
/// his sabre, a chief with his hammer, a village elder with his staff. Poses are the characters'
/// own; a prop is held as a weapon of the matching kind would be.
/// </summary>
public static class PersonArt
{
    public static Sketch Armed(HumanLook look, HumanBuild build, WeaponLook weapon, MonsterActionType action, int frame, Direction dir, FigureView view)
    {
        // The weapon's kind chooses the pose as well as the drawing, so stance and weapon cannot
        // disagree.
        var j = HumanJoints.Solve(HumanActions.Pose(MonsterActions.AsPerson(action), weapon.Kind, frame, dir), build);
        var held = WeaponArt.Right(weapon, j, build.Scale).Add(WeaponArt.Left(weapon, j, build.Scale));
        return HumanParts.Whole(j, look, build, view, held);
    }

    public static Sketch WithProp(HumanLook look, HumanBuild build, NpcProp prop, MonsterActionType action, int frame, Direction dir, FigureView view)
    {
        // The kind only selects how the body moves. A whip is swung as a sword and a staff is held
        // as a spear, though Prop draws both; whatever is not listed moves with bare hands.
        var kind = prop switch
        {
            NpcProp.Staff => WeaponKind.Spear,
            NpcProp.Hammer => WeaponKind.Hammer,
            NpcProp.Bow => WeaponKind.Bow,
            NpcProp.Whip => WeaponKind.Sword,
            _ => WeaponKind.Bare,
        };
        var pose = HumanActions.Pose(MonsterActions.AsPerson(action), kind, frame, dir);
        // The pattern's "or" binds tighter than "&&", so this reads as one of three props and one
        // of two stands. In other actions the arm keeps its own movement.
        if (prop is NpcProp.Gourd or NpcProp.Scroll or NpcProp.Pouch && action is MonsterActionType.NormalStand or MonsterActionType.FightStand)
        {
            // Something carried in front: the forearm raised.
            pose = pose with { RightArm = new(25, 8, 70) };
        }

        var j = HumanJoints.Solve(pose, build);
        // The bow needs both hands' sketches. NpcProp.None goes to Prop too, matches no case there
        // and yields an empty sketch.
        var held = prop switch
        {
            NpcProp.Hammer => WeaponArt.Right(new WeaponLook(WeaponKind.Hammer) { Steel = 0x5A606AFF }, j),
            NpcProp.Bow => WeaponArt.Left(new WeaponLook(WeaponKind.Bow), j).Add(WeaponArt.Right(new WeaponLook(WeaponKind.Bow), j)),
            _ => Prop(prop, j),
        };
        return HumanParts.Whole(j, look, build, view, held);
    }

    private static Sketch Prop(NpcProp prop, HumanJoints j)
    {
        var hand = j.Hand[HumanJoints.Right];
        var d = j.WeaponDir;
        var sketch = new Sketch();
        switch (prop)
        {
            case NpcProp.Staff:
                // The hand grips the middle, with 26 times the direction on either side. The
                // ornaments below follow the staff, but their extra offsets point straight down
                // the figure's up axis, so they hang however it tilts.
                sketch.Limb(hand - (d * 26), hand + (d * 26), 1.5f, 1.3f, 0x7A5030FF);
                sketch.Ball(hand + (d * 27), 2.6f, 0x8A5A34FF);
                sketch.Ball(hand + (d * 22) + new Vector3(1.5f, -3, 0), 2.4f, 0xD0A040FF);
                sketch.Ball(hand + (d * 22) + new Vector3(1.5f, -6.5f, 0), 3.2f, 0xD0A040FF);
                break;
            case NpcProp.Gourd:
                // The centres lie 5 apart and the radii add up to 6.4, so the two balls merge into
                // one body.
                sketch.Ball(hand + new Vector3(0, -3.5f, 1), 3.8f, 0xC07A30FF);
                sketch.Ball(hand + new Vector3(0, 1.5f, 1), 2.6f, 0xC07A30FF);
                sketch.Limb(hand + new Vector3(0, 3.5f, 1), hand + new Vector3(0, 5, 1), 1, 1, 0xB03030FF);
                break;
            case NpcProp.Whip:
                // The lash starts at the handle's tip, so the two stay joined; its bends are fixed
                // offsets that do not turn with the hand.
                var tip = hand + (d * 12);
                sketch.Limb(hand - (d * 3), tip, 1.1f, 0.9f, 0x6A4428FF);
                sketch.Chain([tip, tip + new Vector3(3, 2, -1), tip + new Vector3(7, -1, -2), tip + new Vector3(8, -6, -2)], 0.6f, 0.4f, 0x3A2A20FF);
                break;
            case NpcProp.Scroll:
                // The roll lies across the figure whatever the weapon direction; the knobs at 6
                // with radius 1.4 reach back over its ends at 5.
                sketch.Limb(hand + new Vector3(-5, 1, 2), hand + new Vector3(5, 1, 2), 2.2f, 2.2f, 0xF0DC90FF);
                sketch.Ball(hand + new Vector3(-6, 1, 2), 1.4f, 0x8A3020FF);
                sketch.Ball(hand + new Vector3(6, 1, 2), 1.4f, 0x8A3020FF);
                break;
            case NpcProp.Pouch:
                sketch.Ball(hand + new Vector3(0, -4, 1), 4.2f, 0xE0B040FF);
                sketch.Limb(hand + new Vector3(0, -0.5f, 1), hand + new Vector3(0, 1, 1), 1.4f, 1.8f, 0xB08020FF);
                break;
        }

        return sketch;
    }
}
