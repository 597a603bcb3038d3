namespace Quorin.Client.World;

/// <summary>
/// The display component of a monster-like object (monster, NPC, grow point, dynamic area, pet,
/// trader carriage): one body sheet, which runs where a role walks and has no jump, sit or magic.
/// </summary>
public interface IMonsterComponent : ISpriteComponent
{
    /// <summary>The resource identifier of the object's template (the monster, NPC or grow point table entry).</summary>
    int StaticID { get; }
}
