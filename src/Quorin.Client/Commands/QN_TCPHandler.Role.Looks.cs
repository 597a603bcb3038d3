using Quorin.Client.Items;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using static Quorin.Client.Commands.RoleFields;

namespace Quorin.Client.Commands;

// The server's answers to the visibility switches: riding, the mask, the back ornament and the four
// outerwear places. The own role or a role in view takes the state on its record and on its body's
// appearance record, and the body is drawn again. A body that does not apply is dropped silently.
public static partial class QN_TCPHandler
{
    /// <summary>50046 "role:state": riding (state 1) or on foot; the body is drawn again.</summary>
    public static void ReceiveHorseStateChanged(string[] fields) => Quietly(TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, () =>
    {
        var (roleID, on) = (Int(fields, 0), On(fields, 1));
        if (LookTarget(roleID) is not { } target)
        {
            return;
        }

        target.Role.IsRiding = on;
        if (target.Body is { } body)
        {
            Look(body).IsRiding = on;
            body.ResumeCurrentAction();
        }
    });

    /// <summary>50155 "role:state": the mask shown (state 1) or hidden; the open sheet's switch follows for the player.</summary>
    public static void ReceiveMaskStateChanged(string[] fields) => Quietly(TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE, () =>
    {
        var (roleID, on) = (Int(fields, 0), On(fields, 1));
        if (LookTarget(roleID) is not { } target)
        {
            return;
        }

        target.Role.IsShowMask = on;
        if (target.Body is { } body)
        {
            Look(body).IsShowMask = on;
            body.SetMaskID(on);
            body.ResumeCurrentAction();
        }

        if (target.Own && RoleViews.RoleInfo is { } sheet)
        {
            sheet.HideMask = !on;
        }
    });

    /// <summary>
    /// 50190 "role:state": the back ornament shown (state 1) or hidden. The body reloads its sheets and
    /// then plays on; for the player the open sheet's switch and picture follow.
    /// </summary>
    public static void ReceiveSwingStateChanged(string[] fields) => Quietly(TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, () =>
    {
        var (roleID, on) = (Int(fields, 0), On(fields, 1));
        if (LookTarget(roleID) is not { } target)
        {
            return;
        }

        target.Role.IsShowSwing = on;
        if (target.Own && RoleViews.RoleInfo is { } sheet)
        {
            sheet.HideSwing = !on;
        }

        if (target.Body is not { } body)
        {
            return;
        }

        Look(body).IsShowSwing = on;
        body.SetSwingID(on);
        body.ReloadSprites(() =>
        {
            body.ResumeCurrentAction();
            if (target.Own)
            {
                RoleViews.RoleInfo?.RefreshSwingPreview();
            }
        });
    });

    /// <summary>
    /// 50179 "role:place:state": the outerwear of the head (300), body (301), weapon (303) or horse
    /// (310), the place given by number or name, shown (state 1) or hidden. Any other place changes nothing.
    /// </summary>
    public static void ReceiveOuterwearStateChanged(string[] fields) => Quietly(TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, () =>
    {
        var roleID = Int(fields, 0);
        if (!Enum.TryParse<KE_EQUIP_POSITION_OUTERWARE>(fields[1], ignoreCase: false, out var place)
            || !OuterwearFlags.ContainsKey(place)
            || LookTarget(roleID) is not { } target)
        {
            return;
        }

        var on = On(fields, 2);
        OuterwearFlags[place].Role(target.Role, on);
        if (target.Body is { } body)
        {
            OuterwearFlags[place].Look(Look(body), on);
            body.ResumeCurrentAction();
        }
    });

    // The four outerwear places the switches handle, with the flag each sets on a role record and on an appearance record.
    private static readonly Dictionary<KE_EQUIP_POSITION_OUTERWARE, (Action<RoleData, bool> Role, Action<RoleDataMini, bool> Look)> OuterwearFlags = new()
    {
        [KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HEAD] = ((r, on) => r.IsShowHelmOuterwear = on, (m, on) => m.IsShowHelmOuterwear = on),
        [KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_BODY] = ((r, on) => r.IsShowArmorOuterwear = on, (m, on) => m.IsShowArmorOuterwear = on),
        [KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_WEAPON] = ((r, on) => r.IsShowWeaponOuterwear = on, (m, on) => m.IsShowWeaponOuterwear = on),
        [KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HORSE] = ((r, on) => r.IsShowHorseOuterwear = on, (m, on) => m.IsShowHorseOuterwear = on),
    };

    // The role a switch names: the player (with the leader's body) or a role in view; none otherwise.
    private static LookChange? LookTarget(int roleID)
    {
        if (OwnRecord(roleID) is { } own)
        {
            return new LookChange(own, CharacterOf(Global.Data?.Leader), true);
        }

        return Global.Data?.OtherRoles.GetValueOrDefault(roleID) is { } other
            ? new LookChange(other, CharacterOf(Global.Data.GameScene?.FindSprite(roleID)), false)
            : null;
    }

    // The body's appearance record, made when it has none yet.
    private static RoleDataMini Look(Character body) => body.Data ??= new RoleDataMini();

    private sealed record LookChange(RoleData Role, Character? Body, bool Own);
}
