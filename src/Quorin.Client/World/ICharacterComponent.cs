namespace Quorin.Client.World;

/// <summary>The display component of a role (the player, other players, bots): the actions only a layered body has.</summary>
public interface ICharacterComponent : ISpriteComponent
{
    void Walk();

    void Jump(float duration);

    void Sit(float duration);

    void PlayMagicAction(float framePlaySpeed);

    /// <summary>Puts the body's model back at its rest offset, before every new action.</summary>
    void ResetModelPosition();
}
