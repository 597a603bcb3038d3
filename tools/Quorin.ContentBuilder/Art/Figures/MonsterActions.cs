/*
 * Gives the timing and poses that MonsterSheets and the figure painters work from. FrameCount sets
 * how many frames an action has, and Phase turns a frame number into an angle of that cycle. Beast
 * uses the angle for the stands and the runs and takes fixed poses for the rest, while AsPerson
 * sends human-shaped monsters to the characters' poses instead. Nothing is stored, so a frame
 * depends on its action and number alone.
 */
using Quorin.Client.Animation;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>The frames of a monster's actions: how many each has, the beasts' poses, and the person's action a monster that is a person plays.</summary>
public static class MonsterActions
{
    /// <summary>
    /// The counts are tied to the pose tables in Beast: 5 for the attacks, 3 for Wound, 4 for Die.
    /// A count raised without adding poses there makes the array index throw.
    /// </summary>
    public static int FrameCount(MonsterActionType action) => action switch
    {
        MonsterActionType.Run or MonsterActionType.RunAttack => 6,
        MonsterActionType.NormalAttack or MonsterActionType.CritAttack => 5,
        MonsterActionType.Wound => 3,
        _ => 4,
    };

    /// <summary>
    /// Callers pass the monster's frame number on unchanged with the result. An action not listed
    /// plays the normal stand instead of failing.
    /// </summary>
    public static PlayerActionType AsPerson(MonsterActionType action) => action switch
    {
        MonsterActionType.FightStand => PlayerActionType.FightStand,
        MonsterActionType.Wound => PlayerActionType.Wound,
        MonsterActionType.Run => PlayerActionType.Run,
        MonsterActionType.NormalAttack => PlayerActionType.NormalAttack,
        MonsterActionType.CritAttack => PlayerActionType.CritAttack,
        MonsterActionType.Die => PlayerActionType.Die,
        MonsterActionType.RunAttack => PlayerActionType.RunAttack,
        _ => PlayerActionType.NormalStand,
    };

    /// <summary>The phase of a frame in a cycle, 0 to 2π.</summary>
    public static float Phase(MonsterActionType action, int frame) => 2 * MathF.PI * frame / FrameCount(action);

    public static BeastPose Beast(MonsterActionType action, int frame)
    {
        // Frame 1 of a run's 6 gives a sixth of a turn, sine 0.87; the 4 frames of a stand give
        // sines 0, 1, 0, -1.
        var phase = Phase(action, frame);
        var (sin, cos) = (MathF.Sin(phase), MathF.Cos(phase));
        switch (action)
        {
            case MonsterActionType.FightStand:
                return new BeastPose { Crouch = 0.5f, HeadDip = 14 + (sin * 3), Tail = 50, Jaw = frame is 1 or 2 ? 12 : 4, Bob = sin * 0.5f };
            // Front and back legs of one side swing against each other, the right side 0.7 radian
            // ahead of the left. The absolute sine lifts the body twice a cycle, by about 1.9 on
            // frames 1, 2, 4 and 5.
            case MonsterActionType.Run or MonsterActionType.RunAttack:
                return new BeastPose
                {
                    FrontLeft = 38 * sin,
                    FrontRight = 38 * MathF.Sin(phase + 0.7f),
                    BackLeft = -38 * sin,
                    BackRight = -38 * MathF.Sin(phase + 0.7f),
                    Bob = 2.2f * MathF.Abs(sin),
                    HeadDip = 6 * cos,
                    Tail = 35,
                    Jaw = action == MonsterActionType.RunAttack ? 25 : 0,
                };
            case MonsterActionType.NormalAttack:
                // The lunge draws back to -3, peaks at 9 on the third frame and settles at 1,
                // close to the stand that may follow.
                BeastPose[] bite =
                [
                    new() { Crouch = 0.6f, Lunge = -3, HeadDip = 12, Tail = 45 },
                    new() { Lunge = 6, Jaw = 30, FrontLeft = 25, FrontRight = 15, Tail = 40 },
                    new() { Lunge = 9, HeadDip = 20, Jaw = 38, FrontLeft = 32, FrontRight = 22, Tail = 40 },
                    new() { Lunge = 6, HeadDip = 10, Jaw = 10, FrontLeft = 15, Tail = 35 },
                    new() { Lunge = 1, Tail = 25 },
                ];
                return bite[frame];
            case MonsterActionType.CritAttack:
                BeastPose[] pounce =
                [
                    new() { Crouch = 0.75f, HeadDip = 15, Tail = 55 },
                    new() { Rear = 30, FrontLeft = 70, FrontRight = 60, Jaw = 20, Tail = 45, Bob = 3 },
                    new() { Rear = 8, Lunge = 12, FrontLeft = 50, FrontRight = 45, Jaw = 38, Tail = 40, Bob = 4 },
                    new() { Lunge = 9, Crouch = 0.4f, HeadDip = 22, Jaw = 20, Tail = 35 },
                    new() { Lunge = 2, Tail = 25 },
                ];
                return pounce[frame];
            case MonsterActionType.Wound:
                BeastPose[] recoil =
                [
                    new() { Lunge = -3, Rear = 8, HeadDip = -15, Jaw = 10 },
                    new() { Lunge = -5, Rear = 14, HeadDip = -22, Jaw = 22, BackLeft = -10, BackRight = -10 },
                    new() { Lunge = -2, Rear = 4, HeadDip = -6 },
                ];
                return recoil[frame];
            case MonsterActionType.Die:
                BeastPose[] fall =
                [
                    new() { Rear = 12, HeadDip = -22, Jaw = 20 },
                    new() { Fall = 30, Crouch = 0.6f, HeadDip = -5 },
                    new() { Fall = 65, Crouch = 0.3f, FrontLeft = 15, BackLeft = -15 },
                    new() { Fall = 90, FrontLeft = 25, FrontRight = 10, BackLeft = -25, BackRight = -10, HeadDip = 10, Tail = 0 },
                ];
                return fall[frame];
            default:
                // Cutting off the negative half keeps the body from sinking below its rest: Bob
                // runs 0, 0.8, 0, 0 while Tail runs 20, 28, 20, 12.
                return new BeastPose { Bob = MathF.Max(0, sin) * 0.8f, Tail = 20 + (sin * 8), HeadDip = cos * 2 };
        }
    }
}
