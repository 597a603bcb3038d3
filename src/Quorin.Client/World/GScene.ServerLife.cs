namespace Quorin.Client.World;

/// <summary>
/// The server's commands about life: revives, new life values and new maximum and current values.
/// Each runs under a catch-all: a failure is logged and the command dropped.
/// </summary>
public sealed partial class GScene
{
    /// <summary>
    /// The object lives again at (<paramref name="x"/>, <paramref name="y"/>): the player's record
    /// takes the values and the leader is made anew there and revived; another player's role takes
    /// its HP, is queued again standing and revived; a monster takes its HP and
    /// <paramref name="series"/> and is queued again.
    /// </summary>
    public void ServerRealive(int roleID, int x, int y, int direction, int series, int hp, int mp, int stamina) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap || Global.Data is not { } data)
        {
            return;
        }

        var sprite = FindByRoleID(roleID);
        sprite?.StopMove(true);
        if (IsOwn(roleID) && data.RoleData is { } own)
        {
            own.CurrentHP = hp;
            own.CurrentMP = mp;
            own.CurrentStamina = stamina;
            LoadLeader(x, y, direction).DoRevive();
        }
        else if (data.OtherRoles.TryGetValue(roleID, out var role))
        {
            role.CurrentHP = hp;
            ToLoadOtherRole(role, x, y, direction, (int)KE_NPC_DOING.do_stand);
            sprite?.DoRevive();
        }
        else if (data.SystemMonsters.TryGetValue(roleID, out var monster))
        {
            monster.HP = hp;
            monster.Elemental = series;
            ToLoadMonster(monster, x, y, direction);
        }
    });

    /// <summary>
    /// New life values: the player's record takes all three (its bars redrawn while alive); otherwise
    /// the first of the other roles, monsters and carriages holding the ID takes
    /// <paramref name="lifeV"/>, and a living object whose life changed has its bar redrawn.
    /// Position and direction are not used.
    /// </summary>
    public void ServerRealife(int roleID, int x, int y, int direction, int lifeV, int magicV, int staminaV) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap || Global.Data is not { } data)
        {
            return;
        }

        if (IsOwn(roleID) && data.RoleData is { } own)
        {
            own.CurrentHP = lifeV;
            own.CurrentMP = magicV;
            own.CurrentStamina = staminaV;
            if (Leader is { HP: > 0 } leader)
            {
                RefreshSpriteLife(leader);
                RefreshLeaderMagic();
            }

            return;
        }

        // Read before the write: the object shows the very record that takes the value.
        var sprite = FindSprite(roleID);
        var changed = sprite is not null && sprite.HP != lifeV;
        if (data.OtherRoles.TryGetValue(roleID, out var role))
        {
            role.CurrentHP = lifeV;
        }
        else if (data.SystemMonsters.TryGetValue(roleID, out var monster))
        {
            monster.HP = lifeV;
        }
        else if (data.TraderCarriages.TryGetValue(roleID, out var carriage))
        {
            carriage.HP = lifeV;
        }

        if (changed && sprite is { IsDeath: false, HP: > 0 })
        {
            RefreshSpriteLife(sprite);
        }
    });

    /// <summary>
    /// New maximum and current values: the player's record takes all six and the leader's bars are
    /// redrawn; otherwise the first of the other roles, monsters, bots, pets and carriages holding the
    /// ID takes maximum and current HP, and a living object of that ID has its bar redrawn.
    /// </summary>
    public void ServerUpdateRoleData(int roleID, int maxHP, int maxMP, int maxStamina, int hp, int mp, int stamina) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap || Global.Data is not { } data)
        {
            return;
        }

        if (IsOwn(roleID) && data.RoleData is { } own)
        {
            own.MaxHP = maxHP;
            own.MaxMP = maxMP;
            own.MaxStamina = maxStamina;
            own.CurrentHP = hp;
            own.CurrentMP = mp;
            own.CurrentStamina = stamina;
            RefreshSpriteLife(Leader);
            RefreshLeaderMagic();
            return;
        }

        if (data.OtherRoles.TryGetValue(roleID, out var role))
        {
            (role.MaxHP, role.CurrentHP) = (maxHP, hp);
        }
        else if (data.SystemMonsters.TryGetValue(roleID, out var monster))
        {
            (monster.MaxHP, monster.HP) = (maxHP, hp);
        }
        else if (data.Bots.TryGetValue(roleID, out var bot))
        {
            (bot.MaxHP, bot.CurrentHP) = (maxHP, hp);
        }
        else if (data.SystemPets.TryGetValue(roleID, out var pet))
        {
            (pet.MaxHP, pet.HP) = (maxHP, hp);
        }
        else if (data.TraderCarriages.TryGetValue(roleID, out var carriage))
        {
            (carriage.MaxHP, carriage.HP) = (maxHP, hp);
        }

        if (FindSprite(roleID) is { IsDeath: false, HP: > 0 } sprite)
        {
            RefreshSpriteLife(sprite);
        }
    });
}
