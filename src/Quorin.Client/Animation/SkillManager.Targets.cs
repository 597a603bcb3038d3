using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    /// <summary>
    /// Whether <paramref name="target"/> may be the target of a cast. With
    /// <paramref name="targetMustAlive"/> it must not be dead and must have a true life of at least
    /// 1, without it it must be dead or have a true life of 0 or less; with
    /// <paramref name="targetMustBeEnemy"/> the relation rules must let the player attack it, without
    /// it they must not. Null is never valid.
    /// </summary>
    public static bool IsValidTarget(GSprite? target, bool targetMustBeEnemy, bool targetMustAlive)
    {
        if (target is null)
        {
            return false;
        }

        var alive = !target.IsDeath && GetTargetTrueHP(target) >= 1;
        if (alive != targetMustAlive)
        {
            return false;
        }

        return QNGlobal.CanAttack(target) == targetMustBeEnemy;
    }

    /// <summary>
    /// The target's life as the server last told it, by its object ID: the other role's current life,
    /// else the monster's, else the trader carriage's; 0 when none of these records exists (the
    /// player's own object included).
    /// </summary>
    public static int GetTargetTrueHP(GSprite? target)
    {
        if (target is null || Global.Data is not { } data)
        {
            return 0;
        }

        var id = target.BaseID;
        if (data.OtherRoles.TryGetValue(id, out var role) && role is not null)
        {
            return role.CurrentHP;
        }

        if (data.SystemMonsters.TryGetValue(id, out var monster) && monster is not null)
        {
            return monster.HP;
        }

        return data.TraderCarriages.TryGetValue(id, out var carriage) && carriage is not null ? carriage.HP : 0;
    }

    /// <summary>
    /// Every registered object that is a valid living enemy, nearest to <paramref name="sprite"/>
    /// first; objects at the same distance keep the registry's order. Empty without a sprite or a registry.
    /// </summary>
    public static List<GSprite> FindNearestEnemies(GSprite? sprite)
    {
        if (sprite is null || QNObjectsManager.Instance is not { } registry)
        {
            return new List<GSprite>();
        }

        var from = sprite.PositionInVector2;

        // A stable sort on the exact distance: an order of whole-pixel differences would not be
        // transitive, and sorting by it leaves the list in no defined order.
        return registry.FindObjects<GSprite>(candidate => IsValidTarget(candidate, true, true))
            .OrderBy(candidate => Vector2.Distance(from, candidate.PositionInVector2))
            .ToList();
    }

    /// <summary>The nearest valid enemy within <see cref="FindEnemyRange"/>, or null.</summary>
    public static GSprite? FindNearestEnemy(GSprite? sprite) => FindNearestEnemy(sprite, null, -1);

    /// <summary>
    /// One enemy of <paramref name="sprite"/> that passes <paramref name="filter"/> (any, when null).
    /// With <paramref name="MaxRanger"/> not -1 the enemies within that many pixels come first, in
    /// the order the automatic-play settings prefer; failing those, the nearest within
    /// <see cref="FindEnemyRange"/>. Null when none.
    /// </summary>
    public static GSprite? FindNearestEnemy(GSprite? sprite, Predicate<GSprite>? filter, int MaxRanger)
    {
        var all = FindNearestEnemies(sprite);
        if (sprite is null || all.Count == 0)
        {
            return null;
        }

        var from = sprite.PositionInVector2;
        if (MaxRanger != -1)
        {
            var candidates = all.Where(enemy => Vector2.Distance(from, enemy.PositionInVector2) <= MaxRanger).ToList();
            if (candidates.Count > 0)
            {
                var found = Preferred(sprite, candidates).FirstOrDefault(enemy => filter is null || filter(enemy));
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return all.FirstOrDefault(enemy =>
            Vector2.Distance(from, enemy.PositionInVector2) <= FindEnemyRange && (filter is null || filter(enemy)));
    }

    // The candidates in the order the settings prefer: in farming with low-life priority the
    // monsters, weakest first; in player fights the players, those whose element the searcher's
    // overcomes first and then the weakest; with no priority set the candidates as they are.
    private static IEnumerable<GSprite> Preferred(GSprite searcher, List<GSprite> candidates)
    {
        var config = QNAutoAttackSetting._AutoConfig;
        if (QNAutoAttackSetting.IsTrainMode && config._AutoTrainConfig?.IsLowHpSelect == true)
        {
            return candidates.Where(enemy => enemy.SpriteType == GSpriteTypes.Monster).OrderBy(enemy => enemy.HP);
        }

        var byElement = config._AutoPKConfig?.IsElementalSelect == true;
        var byLowLife = config._AutoPKConfig?.IsLowHpSelect == true;
        if (!byElement && !byLowLife)
        {
            return candidates;
        }

        var players = candidates.Where(enemy => enemy.SpriteType == GSpriteTypes.Other);
        if (!byElement)
        {
            return players.OrderBy(enemy => enemy.HP);
        }

        var ordered = players.OrderByDescending(enemy => Overcomes(searcher, enemy));
        return byLowLife ? ordered.ThenBy(enemy => enemy.HP) : ordered;
    }

    private static bool Overcomes(GSprite searcher, GSprite enemy) =>
        searcher.RoleData is { } own && enemy.RoleData is { } other && QNGlobal.g_IsConquer(own.FactionID, other.FactionID);
}
