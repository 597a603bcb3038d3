using Quorin.Client.Animation;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// Skill results from the server: the target's life takes the new HP, its bar is redrawn, it dies
/// at 0, and the combat text shows over it. Each runs under a catch-all: a failure is logged and the
/// result dropped.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Caster, pet and carriage fields of a result hold this when they are not used.</summary>
    public const int NotUsedID = -1;

    /// <summary>One <see cref="SkillResult"/> in the command's bytes.</summary>
    public void ReceiveSkillResult(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (DataHelper.BytesToObject<SkillResult>(data, 0, length) is { } result)
        {
            ProcessSkillResult(result);
        }
    });

    /// <summary>A list of <see cref="SkillResult"/>s in the command's bytes, each applied in turn.</summary>
    public void ReceiveSkillResults(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (DataHelper.BytesToObject<List<SkillResult>>(data, 0, length) is not { } results)
        {
            return;
        }

        foreach (var result in results)
        {
            if (result is not null)
            {
                ProcessSkillResult(result);
            }
        }
    });

    /// <summary>
    /// Applies one result: the caster is the leader for the player (a result of the player's pet is
    /// left out) or the object of its ID; the target is the player's carriage or the player (hit by
    /// someone else), or the object of its ID, whose record takes the new HP. The target's bar is
    /// redrawn, it dies at 0 HP, and the combat text is shown.
    /// </summary>
    public void ProcessSkillResult(SkillResult result) => SafeInvoke.Run(() =>
    {
        ArgumentNullException.ThrowIfNull(result);
        var hp = Math.Max(0, result.TargetCurrentHP);
        if (result.Type == 0 || Global.Data is not { } data)
        {
            return;
        }

        GSprite? caster;
        var byPlayer = IsOwn(result.CasterID);
        if (byPlayer)
        {
            if (result.PetID != NotUsedID)
            {
                return;
            }

            caster = Leader;
        }
        else
        {
            caster = FindSprite(result.CasterID);
        }

        GSprite? target;
        if (!byPlayer && IsOwn(result.TargetID))
        {
            if (result.TraderCarriageID != NotUsedID)
            {
                if (data.TraderCarriages.TryGetValue(result.TraderCarriageID, out var carriage))
                {
                    carriage.HP = hp;
                }

                target = FindSprite(result.TraderCarriageID);
                ShowLife(target, hp);
            }
            else if (result.PetID != NotUsedID)
            {
                return;
            }
            else
            {
                if (data.RoleData is { } own)
                {
                    own.CurrentHP = hp;
                }

                target = Leader;
                RefreshLeaderMagic();
                ShowLife(target, hp);
            }
        }
        else
        {
            target = FindSprite(result.TargetID);
            if (target is null)
            {
                return;
            }

            if (TakeNewHP(data, target, hp))
            {
                SkillManager.World.NotifyRoleFace(target.BaseID, data.RoleData?.RoleID ?? NotUsedID, false);
            }

            ShowLife(target, target.HP);
        }

        QNGlobal.ShowSkillResultText(caster, target, result.Type, result.Damage);
    });

    // The record of the target's kind takes the new HP; false when no table holds it.
    private static bool TakeNewHP(GData data, GSprite target, int hp)
    {
        switch (target.SpriteType)
        {
            case GSpriteTypes.Other when data.OtherRoles.TryGetValue(target.BaseID, out var role):
                role.CurrentHP = hp;
                return true;
            case GSpriteTypes.Monster when data.SystemMonsters.TryGetValue(target.BaseID, out var monster):
                monster.HP = hp;
                return true;
            case GSpriteTypes.TraderCarriage when data.TraderCarriages.TryGetValue(target.BaseID, out var carriage):
                carriage.HP = hp;
                return true;
            default:
                return false;
        }
    }

    // The bar is redrawn; at 0 HP the object dies (once).
    private void ShowLife(GSprite? target, int hp)
    {
        if (target is null)
        {
            return;
        }

        RefreshSpriteLife(target);
        if (hp == 0 && !target.IsDeath)
        {
            target.DoDeath();
        }
    }
}
