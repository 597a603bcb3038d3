using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using static Quorin.Client.Commands.RoleFields;

namespace Quorin.Client.Commands;

// The server's answers about roles: the attribute sheet, portraits, names, titles, total value,
// reputes, the title shown, the titles owned, prestige and honour. The own role record, the other
// roles in view and the monsters in view take the change, then the bodies and the open character
// sheet redraw. The answers whose failures the server may cause by a stale body (portrait, name,
// title, value, repute) drop a body that does not apply and show nothing.
public static partial class QN_TCPHandler
{
    /// <summary>Operations of 50131: a title taken away, a title given.</summary>
    public const int RemoveTitleOperation = -1;
    public const int AddTitleOperation = 1;

    private static IRoleViews roleViews = PlayZoneRoleViews.Instance;

    /// <summary>The character sheet, the potential-point window and the HUD parts the role receivers reach; the in-game root's by default (null puts it back).</summary>
    public static IRoleViews RoleViews
    {
        get => roleViews;
        set => roleViews = value ?? PlayZoneRoleViews.Instance;
    }

    /// <summary>Puts the in-game root's role views back (tests).</summary>
    [ResetsStaticState]
    internal static void ResetRoleViews() => RoleViews = null!;

    /// <summary>
    /// 50001: the attribute record and whether to open the sheet. In play only; the sheet opens when
    /// asked and closed, and an open sheet takes the record.
    /// </summary>
    public static void ReceiveRoleAttributes(int cmdID, byte[] data, int length)
    {
        if (!InPlay || DataHelper.BytesToObject<KeyValuePair<RoleAttributes, bool>>(data, 0, length) is not { Key: { } attributes } reply)
        {
            return;
        }

        if (reply.Value && RoleViews.RoleInfo is null)
        {
            RoleViews.ShowUIRoleInfo();
        }

        if (RoleViews.RoleInfo is { } sheet)
        {
            sheet.RoleAttributes = attributes;
        }
    }

    /// <summary>50055 "role:portrait": the role's portrait, then every portrait widget of that role.</summary>
    public static void ReceiveRoleAvartaChanged(string[] fields) => Quietly(TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, () =>
    {
        var (roleID, avartaID) = (Int(fields, 0), Int(fields, 1));
        if (OwnRecord(roleID) is { } own)
        {
            own.RolePic = avartaID;
        }
        else if (Global.Data?.OtherRoles.GetValueOrDefault(roleID) is { } other)
        {
            other.RolePic = avartaID;
        }

        UIRoleAvartaManager.Instance?.UpdateAvarta(roleID, avartaID);
    });

    /// <summary>50068 record <c>G2C_RoleNameChanged</c>: the role's or monster's name and its head bar; the own-role part too for the player.</summary>
    public static void ReceiveNameChanged(int cmdID, byte[] data, int length) => Quietly(TCPGameServerCmds.CMD_QN_UPDATE_NAME, () =>
    {
        if (DataHelper.BytesToObject<G2C_RoleNameChanged>(data, 0, length) is not { } change || Global.Data is not { } game)
        {
            return;
        }

        var sprite = SpriteOf(change.RoleID);
        if (OwnRecord(change.RoleID) is { } own)
        {
            own.RoleName = change.RoleName;
            CharacterOf(sprite)?.UpdateName();
            RoleViews.SetRolePartName(change.RoleName ?? string.Empty);
        }
        else if (game.OtherRoles.GetValueOrDefault(change.RoleID) is { } other)
        {
            other.RoleName = change.RoleName;
            CharacterOf(sprite)?.UpdateName();
        }
        else if (game.SystemMonsters.GetValueOrDefault(change.RoleID) is { } monster)
        {
            monster.RoleName = change.RoleName;
            (sprite?.ComponentMonster as Monster)?.UpdateName();
        }
    });

    /// <summary>50067 record <c>G2C_RoleTitleChanged</c>: a role's title and guild title, or a monster's title, and its head bar.</summary>
    public static void ReceiveTitleChanged(int cmdID, byte[] data, int length) => Quietly(TCPGameServerCmds.CMD_QN_UPDATE_TITLE, () =>
    {
        if (DataHelper.BytesToObject<G2C_RoleTitleChanged>(data, 0, length) is not { } change || Global.Data is not { } game)
        {
            return;
        }

        var sprite = SpriteOf(change.RoleID);
        if ((OwnRecord(change.RoleID) ?? game.OtherRoles.GetValueOrDefault(change.RoleID)) is { } role)
        {
            role.Title = change.Title;
            role.GuildTitle = change.GuildTitle;
            CharacterOf(sprite)?.UpdateGuildTitle();
            CharacterOf(sprite)?.UpdateTitle();
        }
        else if (game.SystemMonsters.GetValueOrDefault(change.RoleID) is { } monster)
        {
            monster.Title = change.Title;
            (sprite?.ComponentMonster as Monster)?.UpdateTitle();
        }
    });

    /// <summary>50070 "role:value": the role's total value on its head bar and the open sheet.</summary>
    public static void ReciveRoleValueChanged(string[] fields) => Quietly(TCPGameServerCmds.CMD_QN_UPDATE_TOTALVALUE, () =>
    {
        var (roleID, value) = (Int(fields, 0), Long(fields, 1));
        if ((OwnRecord(roleID) ?? Global.Data?.OtherRoles.GetValueOrDefault(roleID)) is { } role)
        {
            role.TotalValue = value;
        }

        CharacterOf(SpriteOf(roleID))?.UpdateRoleValue();
        RoleViews.RoleInfo?.UpdateRoleData();
    });

    /// <summary>50069 record <c>ReputeInfo</c>: the own repute of that number takes its level and experience; the open sheet redraws its reputes.</summary>
    public static void ReceiveReputeChanged(int cmdID, byte[] data, int length) => Quietly(TCPGameServerCmds.CMD_QN_UPDATE_REPUTE, () =>
    {
        if (DataHelper.BytesToObject<ReputeInfo>(data, 0, length) is not { } change || Global.Data?.RoleData is not { } role)
        {
            return;
        }

        var entry = role.Repute?.Find(r => r?.DBID == change.DBID) ?? throw new InvalidOperationException("The role has no repute " + change.DBID);
        entry.Level = change.Level;
        entry.Exp = change.Exp;
        RoleViews.RoleInfo?.RefreshRepute();
    });

    /// <summary>50130 "role:title": the title a role in view shows; the open sheet marks it.</summary>
    public static void ReceivePlayerRoleTitleChanged(string[] fields)
    {
        var (roleID, titleID) = (Int(fields, 0), Int(fields, 1));
        if (SpriteOf(roleID) is not { } sprite || CharacterOf(sprite) is not { } body)
        {
            return;
        }

        if (sprite.RoleData is { } role)
        {
            role.SelfCurrentTitleID = titleID;
        }

        if (OwnRecord(roleID) is { } own)
        {
            own.SelfCurrentTitleID = titleID;
        }

        body.UpdateMyselfRoleTitle();
        RoleViews.RoleInfo?.RefreshCurrentTitle();
    }

    /// <summary>50131 "operation:title": a special title taken away (-1) or given (1) to the player.</summary>
    public static void ReceiveModRoleTitle(string[] fields)
    {
        var (operation, titleID) = (Int(fields, 0), Int(fields, 1));
        if (!Loader.SpecialTitles.ContainsKey(titleID) || Global.Data?.RoleData is not { } role)
        {
            return;
        }

        switch (operation)
        {
            case RemoveTitleOperation:
                role.SelfTitles?.RemoveAll(id => id == titleID);
                RoleViews.RoleInfo?.RemoveRoleTitle(titleID);
                break;
            case AddTitleOperation:
                role.SelfTitles ??= new();
                if (!role.SelfTitles.Contains(titleID))
                {
                    role.SelfTitles.Add(titleID);
                }

                RoleViews.RoleInfo?.AddRoleTitle(titleID);
                break;
        }
    }

    /// <summary>50133 "prestige:honour:n:n": the player's prestige and world honour; the last two fields must be numbers.</summary>
    public static void ReceivePrestigeAndHonorChanged(string[] fields)
    {
        var (prestige, honor) = (Int(fields, 0), Int(fields, 1));
        _ = Int(fields, 2) + Int(fields, 3);
        if (Global.Data?.RoleData is { } role)
        {
            role.Prestige = prestige;
            role.WorldHonor = honor;
        }

        RoleViews.RoleInfo?.UpdatePrestigeAndWorldHonor();
    }

    /// <summary>The own role record when <paramref name="roleID"/> is the player's.</summary>
    private static RoleData? OwnRecord(int roleID) => Global.Data?.RoleData is { } own && own.RoleID == roleID ? own : null;

    /// <summary>The object in view with that identifier (the player's own is the leader).</summary>
    private static GSprite? SpriteOf(int roleID) =>
        OwnRecord(roleID) is not null ? Global.Data?.Leader : Global.Data?.GameScene?.FindSprite(roleID);

    private static Character? CharacterOf(GSprite? sprite) => sprite?.ComponentCharacter as Character;

    // The body of an answer that may not apply (an object gone, a field that does not read) is dropped; the player sees nothing.
    private static void Quietly(TCPGameServerCmds command, Action body)
    {
        try
        {
            body();
        }
        catch (Exception exception)
        {
            QNDebug.LogWarning("{0} dropped: {1}", command, exception.Message);
        }
    }
}
