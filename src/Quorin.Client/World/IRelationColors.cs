using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// What the head bar of another character takes from the relation rules (<c>QNGlobal.IsDangerous</c>,
/// <c>IsEnemy</c>, <c>IsTeammate</c> and the two name colours). The relation rules plug in as
/// <see cref="SpriteComponentSeams.Relations"/>; without them every other character is neither
/// dangerous, nor an enemy, nor a teammate.
/// </summary>
public interface IRelationColors
{
    Color EnemyPlayerNameColor { get; }

    Color DangerousPlayerNameColor { get; }

    bool IsDangerous(GSprite sprite);

    bool IsEnemy(GSprite sprite);

    bool IsTeammate(GSprite sprite);
}
