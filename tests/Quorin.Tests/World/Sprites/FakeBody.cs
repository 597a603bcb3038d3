/*
 * Stands in for a sprite's visible body and writes down what the sprite asks of it, so tests can
 * compare plain texts. FakeBody holds the shared log and the calls common to both kinds;
 * FakeCharacterBody adds walking, jumping, sitting and magic, and FakeMonsterBody adds only an ID.
 * Timed calls go through Record, the others add a fixed text.
 */
using System.Globalization;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Tests.World.Sprites;

/// <summary>A display component that records every call as a short text ("Attack 0.4", "Pause", ...).</summary>
internal abstract class FakeBody : Component, ISpriteComponent
{
    private Direction _direction;

    /// <summary>
    /// Plays is this log with the non-action texts filtered out, so a new call that plays no action
    /// needs its text excluded there as well.
    /// </summary>
    public List<string> Calls { get; } = new();

    public Direction Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Calls.Add($"Direction {value}");
        }
    }

    /// <summary>The calls that play an action, in order.</summary>
    public List<string> Plays => Calls.Where(call => !call.StartsWith("Direction", StringComparison.Ordinal)
        && call is not ("Moved" or "ResetModel" or "Pause" or "Resume") && !call.Contains("Effect", StringComparison.Ordinal)).ToList();

    public void Stand() => Calls.Add("Stand");

    public void FightStand() => Calls.Add("FightStand");

    public void Run() => Calls.Add("Run");

    public void Attack(float framePlaySpeed) => Record("Attack", framePlaySpeed);

    public void SpecialAttack(float framePlaySpeed) => Record("SpecialAttack", framePlaySpeed);

    public void RunAttack(float framePlaySpeed) => Record("RunAttack", framePlaySpeed);

    public void Hurt(float framePlaySpeed) => Record("Hurt", framePlaySpeed);

    public void Die() => Calls.Add("Die");

    public void AttackMultipleTimes(float framePlaySpeed, int count) => Record("AttackMultipleTimes", framePlaySpeed, count);

    public void SpecialAttackMultipleTimes(float framePlaySpeed, int count) => Record("SpecialAttackMultipleTimes", framePlaySpeed, count);

    public void PauseAllActions() => Calls.Add("Pause");

    public void ResumeActions() => Calls.Add("Resume");

    public void AddEffect(int effectID, EffectType type) => Calls.Add($"AddEffect {effectID} {type}");

    public void RemoveEffect(int effectID) => Calls.Add($"RemoveEffect {effectID}");

    public void OnPositionChanged() => Calls.Add("Moved");

    /// <summary>
    /// Logs first, then destroys the whole scene object and not just this component.
    /// </summary>
    public new void Destroy()
    {
        Calls.Add("Destroy");
        SceneObject.Destroy();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on any machine. At most three decimals are
    /// written and trailing zeros dropped: 2f gives "Attack 2", and 0.175f with a count of 4 gives
    /// "AttackMultipleTimes 0.175 x4".
    /// </summary>
    protected void Record(string name, float seconds, int? count = null) =>
        Calls.Add(count is null
            ? string.Create(CultureInfo.InvariantCulture, $"{name} {seconds:0.###}")
            : string.Create(CultureInfo.InvariantCulture, $"{name} {seconds:0.###} x{count}"));
}

internal sealed class FakeCharacterBody : FakeBody, ICharacterComponent
{
    public void Walk() => Calls.Add("Walk");

    public void Jump(float duration) => Record("Jump", duration);

    public void Sit(float duration) => Record("Sit", duration);

    public void PlayMagicAction(float framePlaySpeed) => Record("Magic", framePlaySpeed);

    public void ResetModelPosition() => Calls.Add("ResetModel");
}

internal sealed class FakeMonsterBody : FakeBody, IMonsterComponent
{
    public int StaticID { get; set; }
}
