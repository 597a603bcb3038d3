using Quorin.Client.Animation;

namespace Quorin.Client.World;

/// <summary>
/// What a world object asks of the display component on its display object, whichever kind it is:
/// the actions both bodies can play (cycle lengths in seconds), freezing, body effects, and the
/// position and facing it follows. <see cref="ICharacterComponent"/> (roles) and
/// <see cref="IMonsterComponent"/> (monsters, NPCs, grow points, dynamic areas, pets, carriages)
/// extend it.
/// </summary>
public interface ISpriteComponent
{
    /// <summary>The facing; a new value restarts the current action.</summary>
    Direction Direction { get; set; }

    void Stand();

    void FightStand();

    void Run();

    void Attack(float framePlaySpeed);

    void SpecialAttack(float framePlaySpeed);

    void RunAttack(float framePlaySpeed);

    void Hurt(float framePlaySpeed);

    void Die();

    /// <summary>Plays the attack <paramref name="count"/> times in a row, <paramref name="framePlaySpeed"/> seconds each.</summary>
    void AttackMultipleTimes(float framePlaySpeed, int count);

    void SpecialAttackMultipleTimes(float framePlaySpeed, int count);

    /// <summary>Freezes the body where it is.</summary>
    void PauseAllActions();

    /// <summary>Lets a frozen body play on.</summary>
    void ResumeActions();

    /// <summary>Shows a body effect (a buff aura or a cast flash) of that effect identifier.</summary>
    void AddEffect(int effectID, EffectType type);

    void RemoveEffect(int effectID);

    /// <summary>Told after every position change of the world object.</summary>
    void OnPositionChanged();

    /// <summary>Ends the component and gives its display object back to the pool.</summary>
    void Destroy();
}
