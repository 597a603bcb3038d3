using System.Collections;
using Quorin.Client.Animation;

namespace Quorin.Client.World;

/// <summary>
/// The effects a body shows now, by effect identifier (the <c>listEffects</c> of the character and
/// monster bodies). Effects come from <see cref="SpriteComponentSeams.Effects"/>; an effect that
/// ends by itself leaves the list.
/// </summary>
public sealed class BodyEffectList(GameBehaviour owner, Func<bool> isStarted)
{
    private readonly Dictionary<int, IBodyEffect> _effects = new();

    public IReadOnlyDictionary<int, IBodyEffect> Effects => _effects;

    /// <summary>
    /// Shows the effect once the body has started: a looping effect already shown stays as it is; a
    /// one-shot one already shown ends and the new one comes a frame later.
    /// </summary>
    public void Add(int effectID, EffectType type) => owner.StartSafeRoutine(AddWhenStarted(effectID, type));

    public void Remove(int effectID)
    {
        if (_effects.TryGetValue(effectID, out var effect))
        {
            effect.Destroy();
            _effects.Remove(effectID);
        }
    }

    public void RemoveAll()
    {
        foreach (var effectID in _effects.Keys.ToList())
        {
            Remove(effectID);
        }
    }

    private IEnumerator AddWhenStarted(int effectID, EffectType type)
    {
        while (!isStarted())
        {
            yield return null;
        }

        if (_effects.TryGetValue(effectID, out var shown))
        {
            if (shown.Loop)
            {
                yield break;
            }

            Remove(effectID);
            yield return null;
        }

        if (SpriteComponentSeams.Effects?.CreateEffect(effectID, owner.SceneObject) is not { } effect)
        {
            yield break;
        }

        _effects[effectID] = effect;
        effect.Destroyed = () =>
        {
            if (_effects.TryGetValue(effectID, out var stored) && ReferenceEquals(stored, effect))
            {
                _effects.Remove(effectID);
            }
        };
        effect.Type = type;
        effect.RefreshAction();
        effect.Play();
    }
}
