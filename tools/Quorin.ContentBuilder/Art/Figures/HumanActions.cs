/*
 * Works out a person's pose from the action, weapon, frame and direction, keeping nothing between
 * calls. Pose picks a helper for the action, and the helper starts from Carry, from Hold or from a
 * fresh pose and replaces values with "with" expressions, so whatever it does not name stays as
 * the base had it. Stride lays moving legs and arm swings over such a base, and Strike also serves
 * the running attack and the bow's critical attack. The frame must lie between 0 and FrameCount -
 * 1, because the frame tables are indexed directly.
 */
using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The frames of a person's actions: how many each action has and the pose of every frame, for the
/// weapon in hand. Standing breathes, walking and running swing the legs and the arms against them,
/// attacks wind up and strike with the weapon, magic raises the arms and pushes them forward, a
/// wound throws the figure back and death lays it on the ground.
/// </summary>
public static class HumanActions
{
    /// <summary>
    /// The counts must match the tables in the helpers: Wound and Sit hold 3 entries, Die and Jump
    /// 4, Strike, Crit and Magic 5. Raising a count without extending its table makes the last
    /// frames fail with an index error.
    /// </summary>
    public static int FrameCount(PlayerActionType action) => action switch
    {
        PlayerActionType.NormalStand or PlayerActionType.FightStand or PlayerActionType.Die or PlayerActionType.Jump => 4,
        PlayerActionType.Walk or PlayerActionType.Run or PlayerActionType.RunAttack => 6,
        PlayerActionType.Wound or PlayerActionType.Sit => 3,
        _ => 5,
    };

    /// <summary>
    /// The direction matters only to Die; the other actions give the same pose whichever way the
    /// figure faces.
    /// </summary>
    public static HumanPose Pose(PlayerActionType action, WeaponKind kind, int frame, Direction dir)
    {
        var count = FrameCount(action);
        // One full turn spread over the frames, so the last leads back into the first. With 6
        // frames each step is a sixth of a turn, and frame 3 is at half a turn.
        var phase = 2 * MathF.PI * frame / count;
        // RunAttack alternates Strike's frames 2 and 3 (frame 5 gives 2 + 1 = 3) and lets Stride
        // replace the legs. An action not listed here gets the still Hold pose.
        return action switch
        {
            PlayerActionType.NormalStand => Stand(kind, frame),
            PlayerActionType.FightStand => Guard(kind, frame),
            PlayerActionType.Walk => Stride(Carry(kind), phase, legs: 24, knees: 30, leftArm: 20, rightArm: 9, lean: 2),
            PlayerActionType.Run => Run(kind, phase),
            PlayerActionType.RunAttack => Stride(Strike(kind, 2 + (frame % 2)), phase, legs: 36, knees: 64, leftArm: 0, rightArm: 0, lean: 12),
            PlayerActionType.Wound => Wound(kind, frame),
            PlayerActionType.Die => Die(kind, frame, dir),
            PlayerActionType.NormalAttack => Strike(kind, frame),
            PlayerActionType.CritAttack => Crit(kind, frame),
            PlayerActionType.Magic => Magic(kind, frame),
            PlayerActionType.Sit => Sit(kind, frame),
            PlayerActionType.Jump => Jump(kind, frame),
            _ => Hold(kind),
        };
    }

    /// <summary>
    /// Actions whose sheets every weapon shares (one "Walk" sheet of the armour for all weapons):
    /// their arms must not depend on the weapon, only the weapon's own direction does.
    /// </summary>
    public static bool IsShared(PlayerActionType action) =>
        action is PlayerActionType.NormalStand or PlayerActionType.Walk or PlayerActionType.Die or PlayerActionType.Sit or PlayerActionType.Jump;

    /// <summary>The arms every weapon shares in the shared actions, and the weapon's own direction in them.</summary>
    public static HumanPose Carry(WeaponKind kind)
    {
        // Only the arms are replaced, so a bow keeps its WeaponPitch of 165 and OffPitch of 6.
        // Helpers for the actions in IsShared must start here and not from Hold, or their arms
        // would differ between weapons that share a sheet.
        var hold = Hold(kind);
        return hold with { LeftArm = new(8, 10, 25), RightArm = new(16, 10, 45) };
    }

    /// <summary>The way a weapon is carried in the weapon's own actions.</summary>
    public static HumanPose Hold(WeaponKind kind) => kind switch
    {
        WeaponKind.Sword => new HumanPose { RightArm = new(16, 10, 45), WeaponPitch = 40, WeaponYaw = 55 },
        WeaponKind.Blade => new HumanPose { RightArm = new(16, 10, 45), WeaponPitch = 45, WeaponYaw = 55 },
        WeaponKind.Spear => new HumanPose { RightArm = new(8, 16, 60), WeaponPitch = 8 },
        WeaponKind.Hammer => new HumanPose { RightArm = new(12, 14, 75), WeaponPitch = 12 },
        WeaponKind.Knives => new HumanPose { RightArm = new(10, 12, 40), WeaponPitch = 130 },
        WeaponKind.Bow => new HumanPose { LeftArm = new(14, 12, 20), OffPitch = 6, RightArm = new(4, 9, 15), WeaponPitch = 165 },
        _ => new HumanPose { LeftArm = new(6, 10, 30), RightArm = new(6, 10, 30) },
    };

    /// <summary>
    /// Rises and falls back, so frame 3 at 0.6 runs smoothly into frame 0.
    /// </summary>
    private static readonly float[] Breaths = [0, 0.6f, 1f, 0.6f];

    private static HumanPose Stand(WeaponKind kind, int frame)
    {
        // The arms spread with the breath by the same amount for every weapon, which keeps this
        // shared action independent of the weapon.
        var hold = Carry(kind);
        var sway = Breaths[frame % Breaths.Length];
        return hold with
        {
            Breath = sway,
            LeftArm = hold.LeftArm with { Spread = hold.LeftArm.Spread + sway },
            RightArm = hold.RightArm with { Spread = hold.RightArm.Spread + sway },
        };
    }

    private static HumanPose Guard(WeaponKind kind, int frame)
    {
        var sway = Breaths[frame % Breaths.Length];
        // A base with a left arm of its own. Swords, blades and knives keep that arm, and the
        // other cases replace it.
        var legs = new HumanPose
        {
            LeftLeg = new(18, 10, 28 + (sway * 4)),
            RightLeg = new(-14, 10, 14 + (sway * 4)),
            Lean = 8,
            Breath = sway,
            LeftArm = new(38, 14, 75),
        };
        // The breath moves a sword or blade slightly: its pitch is 70 at rest and 66 at full
        // breath. Bare fists move against each other, one arm adding the sway and the other taking
        // it away.
        return kind switch
        {
            WeaponKind.Sword or WeaponKind.Blade => legs with { RightArm = new(40, 12, 35), WeaponPitch = 70 - (sway * 4), WeaponYaw = -20 },
            WeaponKind.Spear => legs with { RightArm = new(25, 14, 70), LeftArm = new(62, 4, 25), WeaponPitch = 75, WeaponYaw = -28 },
            WeaponKind.Hammer => legs with { RightArm = new(30, 16, 80), LeftArm = new(45, 10, 70), WeaponPitch = 25 },
            WeaponKind.Knives => legs with { RightArm = new(45, 16, 70), WeaponPitch = 60 },
            WeaponKind.Bow => legs with { LeftArm = new(55, 10, 15), OffPitch = 15, RightArm = new(35, 10, 80), WeaponPitch = 100 },
            _ => legs with { LeftArm = new(42, 12, 105 + (sway * 6)), RightArm = new(34, 12, 110 - (sway * 6)) },
        };
    }

    private static HumanPose Run(WeaponKind kind, float phase)
    {
        // Bare hands and gauntlets swing both arms by 38. A weapon cuts the right arm to 14, and a
        // bow cuts the left arm as well.
        var armed = kind is not (WeaponKind.Bare or WeaponKind.Gauntlets);
        var pose = Stride(Hold(kind), phase, legs: 38, knees: 70, leftArm: kind == WeaponKind.Bow ? 14 : 38, rightArm: armed ? 14 : 38, lean: 13);
        // The bend can be set after Stride because Stride changes only the arms' Swing.
        return armed ? pose : pose with { LeftArm = pose.LeftArm with { Bend = 70 }, RightArm = pose.RightArm with { Bend = 70 } };
    }

    /// <summary>Walking or running: the legs swing opposite each other and each arm against its leg; the weapon swings with its arm.</summary>
    private static HumanPose Stride(HumanPose upper, float phase, float legs, float knees, float leftArm, float rightArm, float lean)
    {
        // The sine swings the legs and the cosine bends the knees. A knee bends only while its leg
        // moves forward: when walking at phase 0 the left knee is at 30 + 5 = 35 and the right at
        // 5, and a quarter turn later the left leg is fully forward with both knees at 5.
        var (sin, cos) = (MathF.Sin(phase), MathF.Cos(phase));
        // Legs and breath are replaced, while swings, pitches and lean are added to the upper
        // pose. The weapon's pitch moves by the same amount as its arm, so it stays steady in the
        // hand. The breath peaks twice in a cycle, once for each step.
        return upper with
        {
            LeftLeg = new(legs * sin, 3, (knees * MathF.Max(0, cos)) + 5),
            RightLeg = new(-legs * sin, 3, (knees * MathF.Max(0, -cos)) + 5),
            LeftArm = upper.LeftArm with { Swing = upper.LeftArm.Swing - (leftArm * sin) },
            RightArm = upper.RightArm with { Swing = upper.RightArm.Swing + (rightArm * sin) },
            WeaponPitch = upper.WeaponPitch + (rightArm * sin),
            OffPitch = upper.OffPitch - (leftArm * sin * 0.3f),
            Lean = upper.Lean + lean,
            Breath = MathF.Abs(cos) * 0.6f,
        };
    }

    /// <summary>The first attack, frame by frame: wind up, strike in front of the body at frame 2, follow through, recover.</summary>
    private static HumanPose Strike(WeaponKind kind, int frame)
    {
        // The feet step wide for frames 2 and 3 and stand closer before and after. The entries in
        // the tables below build on this step, so they name only the upper body.
        var step = frame is 2 or 3
            ? new HumanPose { LeftLeg = new(20, 6, 12), RightLeg = new(-16, 6, 6) }
            : new HumanPose { LeftLeg = new(8, 6, 8), RightLeg = new(-6, 6, 6) };
        switch (kind)
        {
            case WeaponKind.Sword or WeaponKind.Blade or WeaponKind.Hammer:
                // A hammer is drawn farther back (-45 against -15) and comes straight down with
                // yaw 0, while a sword or blade cuts across the body as its yaw goes to -35 and
                // then -75.
                var heavy = kind == WeaponKind.Hammer;
                // The arm is highest at frame 1 (135) and comes down through 90 and 55, while the
                // weapon's pitch runs ahead from behind the figure to 95 and 130.
                HumanPose[] slash =
                [
                    step with { RightArm = new(-25, 50, 60), WeaponPitch = -40, Twist = -25, LeftArm = new(30, 12, 60) },
                    step with { RightArm = new(135, 28, 25), WeaponPitch = heavy ? -45 : -15, Twist = -15, LeftArm = new(35, 12, 60), Lean = -4 },
                    step with { RightArm = new(90, 4, 0), WeaponPitch = 95, WeaponYaw = heavy ? 0 : -35, Twist = 18, Lean = 10, LeftArm = new(-25, 22, 20) },
                    step with { RightArm = new(55, -20, 10), WeaponPitch = 130, WeaponYaw = heavy ? 0 : -75, Twist = 32, Lean = 14, LeftArm = new(-30, 25, 20) },
                    step with { RightArm = new(28, 10, 35), WeaponPitch = 75, Twist = 8, Lean = 4, LeftArm = new(10, 12, 30) },
                ];
                return slash[frame];
            case WeaponKind.Spear:
                // The pitch stays between 86 and 94 until the recovery, so the thrust comes from
                // the arms and the twist: the right arm goes from -12 at frame 1 to 70 at frame 2.
                HumanPose[] thrust =
                [
                    step with { RightArm = new(5, 14, 85), LeftArm = new(50, 6, 30), WeaponPitch = 88, Twist = -12 },
                    step with { RightArm = new(-12, 16, 90), LeftArm = new(42, 6, 40), WeaponPitch = 86, Twist = -24, Lean = -2 },
                    step with { RightArm = new(70, 6, 5), LeftArm = new(82, -4, 0), WeaponPitch = 92, Twist = 16, Lean = 12 },
                    step with { RightArm = new(66, 6, 8), LeftArm = new(80, -4, 4), WeaponPitch = 94, Twist = 14, Lean = 12 },
                    step with { RightArm = new(25, 14, 70), LeftArm = new(55, 6, 25), WeaponPitch = 70, Twist = 0, Lean = 4 },
                ];
                return thrust[frame];
            case WeaponKind.Knives:
                // Timed like the slash. The last frame names no left arm or twist, so both fall
                // back to the pose's defaults.
                HumanPose[] toss =
                [
                    step with { RightArm = new(-40, 20, 50), WeaponPitch = -30, Twist = -20, LeftArm = new(35, 12, 40) },
                    step with { RightArm = new(150, 18, 30), WeaponPitch = -40, Twist = -10, LeftArm = new(30, 12, 40) },
                    step with { RightArm = new(92, 4, 0), WeaponPitch = 90, Twist = 20, Lean = 10, LeftArm = new(-25, 20, 20) },
                    step with { RightArm = new(55, -10, 10), WeaponPitch = 135, Twist = 28, Lean = 12, LeftArm = new(-25, 22, 20) },
                    step with { RightArm = new(20, 10, 40), WeaponPitch = 120, Lean = 3 },
                ];
                return toss[frame];
            case WeaponKind.Bow:
                // The left arm holds steady from frame 1 to 3 while the right bends 100 and then
                // 140 to draw. Frame 3 lets go: the right arm drops back and its pitch turns from
                // 90 to 170.
                HumanPose[] shot =
                [
                    step with { LeftArm = new(80, 6, 5), OffPitch = 8, RightArm = new(70, 8, 45), WeaponPitch = 92, Twist = -6 },
                    step with { LeftArm = new(88, 4, 0), OffPitch = 4, RightArm = new(62, 6, 100), WeaponPitch = 90, Twist = -12 },
                    step with { LeftArm = new(90, 4, 0), OffPitch = 4, RightArm = new(55, 16, 140), WeaponPitch = 90, Twist = -20 },
                    step with { LeftArm = new(90, 4, 0), OffPitch = 4, RightArm = new(-20, 40, 30), WeaponPitch = 170, Twist = -20 },
                    step with { LeftArm = new(40, 10, 15), OffPitch = 8, RightArm = new(10, 10, 20), WeaponPitch = 172 },
                ];
                return shot[frame];
            default:
                // The blows land at frames 1 (right) and 3 (left), with the body twisting opposite
                // ways, and frame 2 is the guard between them. In RunAttack, which uses frames 2
                // and 3, this gives a guard and a left punch in turn.
                HumanPose[] punches =
                [
                    step with { LeftArm = new(45, 12, 110), RightArm = new(40, 12, 110) },
                    step with { LeftArm = new(45, 12, 115), RightArm = new(88, 2, 0), Twist = 25, Lean = 8 },
                    step with { LeftArm = new(45, 12, 110), RightArm = new(40, 12, 110) },
                    step with { LeftArm = new(88, 2, 0), RightArm = new(40, 12, 115), Twist = -25, Lean = 8 },
                    step with { LeftArm = new(35, 12, 100), RightArm = new(35, 12, 100) },
                ];
                return punches[frame];
        }
    }

    /// <summary>The second, stronger attack: a leap with the weapon brought down, a spinning sweep or a flying kick.</summary>
    private static HumanPose Crit(WeaponKind kind, int frame)
    {
        // The figure is off the ground in frames 1 and 2. Frames 0 and 3 are the crouches for
        // take-off and landing, so both have a lift of 0.
        float[] lifts = [0, 9, 13, 0, 0];
        var crouch = frame is 0 or 3;
        var legs = new HumanPose
        {
            LeftLeg = crouch ? new(40, 8, 75) : new(25, 6, 45),
            RightLeg = crouch ? new(-5, 8, 55) : new(-10, 6, 40),
            Lift = lifts[frame],
        };
        switch (kind)
        {
            case WeaponKind.Spear or WeaponKind.Hammer:
                // The yaw swings from 70 across to -70 and starts back. The body follows at 0.45
                // of it, 31.5 at frame 0. Lift and legs are overridden because the sweep stays on
                // the ground.
                float[] sweep = [70, 30, -20, -70, -20];
                return legs with
                {
                    RightArm = new(80, 6, 15),
                    LeftArm = new(78, -4, 20),
                    WeaponPitch = 92,
                    WeaponYaw = sweep[frame],
                    Twist = sweep[frame] * 0.45f,
                    Lean = 8,
                    Lift = 0,
                    LeftLeg = new(20, 10, 25),
                    RightLeg = new(-15, 10, 20),
                };
            case WeaponKind.Bare or WeaponKind.Gauntlets:
                // The knee folds at frame 1 and the leg is straight at frame 2. Lift still comes
                // from the shared base, so the kick lands at the top of the leap, 13 up.
                LimbPose[] kick = [new(10, 6, 60), new(50, 6, 90), new(90, 6, 0), new(70, 6, 20), new(10, 6, 10)];
                return legs with
                {
                    RightLeg = kick[frame],
                    LeftLeg = new(frame == 2 ? -10 : 5, 6, 20),
                    LeftArm = new(50, 20, 100),
                    RightArm = new(-20, 25, 60),
                    Lean = frame == 2 ? -14 : -4,
                };
            case WeaponKind.Bow:
                // Both arms and both pitches are fixed for all five frames, aimed high. Only the
                // stance and the twist from Strike still change with the frame.
                return Strike(kind, frame) with { LeftArm = new(130, 4, 0), OffPitch = -40, RightArm = new(110, 8, 120), WeaponPitch = 50, Lift = 0 };
            default:
                // The arm is raised to 170 on the way up and has come down to 55 at frame 3, when
                // the lift is back to 0 and the body leans 18 into the blow.
                float[] arm = [-30, 170, 110, 55, 30];
                float[] pitch = [-50, -25, 95, 150, 80];
                return legs with
                {
                    RightArm = new(arm[frame], 14, 10),
                    WeaponPitch = pitch[frame],
                    LeftArm = new(frame is 1 or 2 ? 150 : 20, 16, 30),
                    OffPitch = 0,
                    Lean = frame == 3 ? 18 : 0,
                };
        }
    }

    private static HumanPose Magic(WeaponKind kind, int frame)
    {
        // Both arms share one table: gather, raise, push forward, hold the push, lower. Frames 2
        // and 3 differ only slightly, so the push is seen for two frames.
        LimbPose[] arms = [new(55, -8, 75), new(160, 18, 10), new(90, 2, 0), new(92, 2, 0), new(30, 10, 30)];
        float[] lean = [0, -6, 10, 10, 2];
        var pose = new HumanPose
        {
            LeftArm = arms[frame],
            RightArm = arms[frame],
            Lean = lean[frame],
            LeftLeg = new(12, 8, 10),
            RightLeg = new(-8, 8, 8),
            Breath = frame is 1 or 3 ? 1 : 0,
        };
        var hold = Hold(kind);
        // Short weapons turn with the arm: at frame 1 the pitch is 160 - 70 = 90. A spear or
        // hammer stays in its carried position, with the left hand alone making the gesture. Bare
        // hands and gauntlets keep the plain pose.
        return kind switch
        {
            WeaponKind.Sword or WeaponKind.Blade or WeaponKind.Knives => pose with { WeaponPitch = arms[frame].Swing - 70 },
            WeaponKind.Spear or WeaponKind.Hammer => pose with { RightArm = hold.RightArm, WeaponPitch = hold.WeaponPitch, LeftArm = arms[frame] },
            WeaponKind.Bow => pose with { OffPitch = arms[frame].Swing - 80, WeaponPitch = arms[frame].Swing },
            _ => pose,
        };
    }

    private static HumanPose Wound(WeaponKind kind, int frame)
    {
        // The blow is strongest at frame 1, and frame 2 is already part of the way back. The head
        // follows the body by the same angle.
        float[] lean = [-10, -18, -6];
        // Starts from Hold, so the right arm differs by weapon. That fits with Wound not being
        // among the shared actions.
        var hold = Hold(kind);
        return hold with
        {
            Lean = lean[frame],
            Nod = lean[frame],
            LeftArm = new(frame == 1 ? 35 : 20, 30, 40),
            RightArm = hold.RightArm with { Spread = hold.RightArm.Spread + (frame == 1 ? 25 : 12) },
            LeftLeg = new(12, 6, 10),
            RightLeg = new(-16, 6, frame == 1 ? 25 : 10),
        };
    }

    /// <summary>Struck back, the knees go, the figure falls; it falls sideways when it faces up or down so that it lies across the picture.</summary>
    private static HumanPose Die(WeaponKind kind, int frame, Direction dir)
    {
        // Facing up or down, a fall along the facing would run into or out of the picture.
        var sideways = dir is Direction.DOWN or Direction.UP;
        var hold = Carry(kind);
        // Frame 0 only leans back, then Fall goes 30, 65, 90. The carried weapon direction lasts
        // through frame 1; from frame 2 pitch and yaw are fixed numbers, the same for every
        // weapon.
        HumanPose[] poses =
        [
            hold with { Lean = -14, Nod = -10, LeftArm = new(40, 30, 30), RightArm = hold.RightArm with { Spread = 35 } },
            hold with { Fall = 30, LeftLeg = new(25, 6, 50), RightLeg = new(10, 6, 40), LeftArm = new(60, 35, 30) },
            hold with { Fall = 65, LeftLeg = new(15, 8, 30), RightLeg = new(5, 8, 20), LeftArm = new(90, 40, 20), RightArm = new(40, 40, 20), WeaponPitch = 150, WeaponYaw = 30, OffPitch = 170 },
            hold with { Fall = 90, LeftLeg = new(6, 12, 8), RightLeg = new(-4, 10, 5), LeftArm = new(100, 55, 10), RightArm = new(60, 50, 10), WeaponPitch = 170, WeaponYaw = 30, OffPitch = 175 },
        ];
        // Set on every frame, so the direction of the fall cannot change halfway through.
        return poses[frame] with { FallSideways = sideways };
    }

    private static HumanPose Sit(WeaponKind kind, int frame)
    {
        // The thighs rise from 45 to 88 while the knees fold from 90 to 168, and both legs use the
        // same entry.
        LimbPose[] legs = [new(45, 8, 90), new(75, 10, 140), new(88, 12, 168)];
        var hold = Carry(kind);
        var rest = new LimbPose(35, 12, 35);
        // The body leans forward only while going down, at frame 0. Swords, blades and knives are
        // given a resting pitch of 100, and the other weapons keep the direction from Carry.
        return hold with
        {
            LeftLeg = legs[frame],
            RightLeg = legs[frame],
            Lean = frame == 0 ? 18 : 4,
            LeftArm = rest,
            RightArm = rest,
            WeaponPitch = kind is WeaponKind.Sword or WeaponKind.Blade or WeaponKind.Knives ? 100 : hold.WeaponPitch,
            WeaponYaw = kind is WeaponKind.Sword or WeaponKind.Blade ? -30 : hold.WeaponYaw,
        };
    }

    private static HumanPose Jump(WeaponKind kind, int frame)
    {
        // The legs crouch, stretch at take-off, tuck at the top and bend again to land, in step
        // with the lifts below: 0, 8, 18 and 1.
        LimbPose[] legs = [new(35, 6, 70), new(8, 6, 10), new(60, 8, 110), new(30, 6, 60)];
        LimbPose[] arms = [new(-30, 14, 20), new(120, 16, 15), new(150, 18, 20), new(40, 14, 30)];
        float[] lifts = [0, 8, 18, 1];
        var hold = Carry(kind);
        // Each pitch is shifted by the change in its arm's swing, so what is held keeps its angle
        // to the arm. For a sword at frame 2 that is 40 + 150 - 16 = 174. The right leg trails the
        // left by 10.
        return hold with
        {
            LeftLeg = legs[frame],
            RightLeg = legs[frame] with { Swing = legs[frame].Swing - 10 },
            LeftArm = arms[frame],
            RightArm = arms[frame] with { Bend = 45 },
            WeaponPitch = hold.WeaponPitch + arms[frame].Swing - hold.RightArm.Swing,
            OffPitch = hold.OffPitch + arms[frame].Swing - hold.LeftArm.Swing,
            Lift = lifts[frame],
            Lean = frame is 0 or 3 ? 14 : 0,
        };
    }
}
