using Microsoft.Xna.Framework;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// What the kit needs of a world object (a character, monster or carriage of the scene): whether it is
/// the player's own object or the player's trader carriage, and its head texts. The world's object class
/// implements it; <see cref="UIKitSeams.FindSprite"/> finds one by identifier.
/// </summary>
public interface IUISprite
{
    /// <summary>True for the player's own character.</summary>
    bool IsLeader { get; }

    /// <summary>True for a trader carriage (object kind 11) owned by the player.</summary>
    bool IsLeaderCarriage { get; }

    /// <summary>Shows a head text of the given kind over the object, in <paramref name="color"/> or the kind's own colour.</summary>
    void AddHeadText(DamageType type, string content, Color? color);
}
