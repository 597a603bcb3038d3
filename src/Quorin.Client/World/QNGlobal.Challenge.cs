using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>The effect shown on the two fighters when a duel ends.</summary>
public static partial class QNGlobal
{
    public const int ChallengeEffectID_Winner = 62;
    public const int ChallengeEffectID_Loser = 63;

    /// <summary>How long the duel's effect stays on a fighter (s).</summary>
    public const float ChallengeEffectDuration = 5f;

    /// <summary>
    /// Shows the winner's or the loser's cast effect on a character and takes it off again
    /// <see cref="ChallengeEffectDuration"/> seconds later (from whatever body the character has
    /// then). Nothing for an object without a character body. Without the timer manager nothing
    /// is shown, so the effect is never left on for good.
    /// </summary>
    public static void PlayChallengeEffect(GSprite? sprite, bool isWinner)
    {
        if (sprite?.ComponentCharacter is not { } body)
        {
            return;
        }

        if (QNTimerManager.Instance is not { } timers)
        {
            QNDebug.LogWarning("No timer manager: the duel effect is not shown.");
            return;
        }

        var effectID = isWinner ? ChallengeEffectID_Winner : ChallengeEffectID_Loser;
        body.AddEffect(effectID, EffectType.CastEffect);
        timers.SetTimeout(ChallengeEffectDuration, () => sprite.ComponentCharacter?.RemoveEffect(effectID));
    }
}
