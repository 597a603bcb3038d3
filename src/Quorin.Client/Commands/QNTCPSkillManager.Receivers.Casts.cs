using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Point = Quorin.Client.World.Point;

namespace Quorin.Client.Commands;

// Casts and skills: the own cast result (45009), a cast by any object (45010), cooldowns (45011), the
// cooldown reset (45024) and the renewed skill list (45000).
public static partial class QNTCPSkillManager
{
    /// <summary>At this distance (world pixels) or more from the announced place, a caster is put there before its cast plays.</summary>
    public const float CastSnapDistance = 100f;

    /// <summary>The notices of the own cast results; results without one change nothing on screen.</summary>
    public static readonly IReadOnlyDictionary<int, string> UseSkillResultTexts = new Dictionary<int, string>
    {
        [1] = "Không có đỗi tượng xuất chiêu!",
        [2] = "Mục tiêu không nằm trong phạm vi!",
        [3] = "Nội lực không đủ!",
        [4] = "Không có kỹ năng tương ứng!",
        [5] = "Kỹ năng bị động không thể sử dụng!",
        [6] = "Kỹ năng chưa sẵn sàng!",
        [7] = "Không có mục tiêu!",
        [8] = "Không tìm thấy thông tin đạn!",
        [9] = "Không thể tấn công mục tiêu trong trạng thái hòa bình!",
        [12] = "Không thể sử dụng kỹ năng khi đang trong trạng thái bị khống chế!",
        [13] = "Không thể sử dụng kỹ năng này trong trạng thái cưỡi!",
        [14] = "Vũ khí không thích hợp!",
        [15] = "Môn phái không thích hợp!",
        [16] = "Hệ phái không thích hợp!",
    };

    // Out of range, no target, peace: the fight assistant looks for another target.
    private static readonly HashSet<int> ChangeTargetResults = [2, 7, 9];

    /// <summary>45000: the skill points left and the whole skill list; the skill tree and the skill bar are refreshed.</summary>
    public static void ReceiveRenewSkillList(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (OwnRole is not { } role)
        {
            return;
        }

        // An empty body is no points and no skills; a body that does not decode changes nothing.
        KeyValuePair<int, List<SkillData>>? pair = length == 0
            ? new KeyValuePair<int, List<SkillData>>(0, [])
            : DataHelper.BytesToObject<KeyValuePair<int, List<SkillData>>?>(data, 0, length);
        if (pair is not { } list)
        {
            return;
        }

        role.SkillDataList = list.Value ?? [];
        role.SkillPoint = list.Key;
        Hud.RefreshSkillTree();
        Hud.RefreshSkillBarCooldowns();
        Hud.RefreshSkillBarIcons();
    });

    /// <summary>45009: the result of the player's own cast: its notice, the end of the wait, and for out of range, no target and peace another target for the fight assistant.</summary>
    public static void ReceiveUseSkillResult(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_UseSkillResult>(data, length) is not { } result)
        {
            return;
        }

        if (UseSkillResultTexts.TryGetValue(result.Result, out var text))
        {
            SkillManager.World.AddNotification(text);
        }

        SkillManager.IsWaitingToUseSkill = false;
        if (ChangeTargetResults.Contains(result.Result))
        {
            Hud.ChangeAutoFightTarget();
        }
    });

    /// <summary>45010: an object casts: it stops, is put at the announced place when it stands 100 pixels or more from it, and plays the cast.</summary>
    public static void ReceiveObjectUseSkill(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_UseSkill>(data, length) is not { } cast || Resolve(cast.RoleID) is not { } sprite)
        {
            return;
        }

        sprite.StopMove(true);
        if (Vector2.Distance(sprite.PositionInVector2, At(cast.PosX, cast.PosY)) >= CastSnapDistance)
        {
            sprite.Coordinate = new Point(cast.PosX, cast.PosY);
        }

        SkillManager.SpriteUseSkill(sprite, (Direction)cast.Direction, cast.SkillID, cast.IsSpecialAttack);
    });

    /// <summary>45011: a skill's cooldown starts: its record in the player's skill list takes the start and length, and the skill bar redraws it.</summary>
    public static void ReceiveSkillCooldown(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_SkillCooldown>(data, length) is not { } cooldown
            || OwnRole?.SkillDataList?.Find(skill => skill is not null && skill.SkillID == cooldown.SkillID) is not { } record)
        {
            return;
        }

        record.LastUsedTick = cooldown.StartTick;
        record.CooldownTick = cooldown.CooldownTick;
        Hud.UpdateSkillBarCooldown(cooldown.SkillID);
    });

    /// <summary>
    /// 45024: every cooldown ends except those of the skills named by the fields; the skill bar redraws
    /// them. A field that is not a number ends the reset with nothing changed; an empty field names no skill.
    /// </summary>
    public static void ReceiveResetSkillCooldown(string[] excludedSkills) => SafeInvoke.Run(() =>
    {
        var kept = new HashSet<int>();
        foreach (var field in excludedSkills ?? [])
        {
            if (string.IsNullOrEmpty(field))
            {
                continue;
            }

            if (!int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var skillID))
            {
                return;
            }

            kept.Add(skillID);
        }

        foreach (var skill in OwnRole?.SkillDataList ?? [])
        {
            if (skill is not null && !kept.Contains(skill.SkillID))
            {
                skill.LastUsedTick = 0;
            }
        }

        Hud.RefreshSkillBarCooldowns();
    });
}
