using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Roles;

namespace Quorin.Sandbox.GameServer.World;

// The character sheet: experience from kills and levels, the attribute record (50001), potential
// points (516), the title shown (50130), the portrait (50055), the visibility switches (50046,
// 50155, 50190, 50179) and the two settings texts (50014, 50015), kept in the store and given back
// in the role record at entry.
public sealed partial class SandboxWorld
{
    /// <summary>What 516 answers: the points were added, or refused.</summary>
    public const int PointsAdded = 1;
    public const int PointsRefused = -1;

    public const string NoHorseText = "Chưa trang bị ngựa, không thể cưỡi!";

    /// <summary>The outerwear places a switch may name: head, body, weapon, horse.</summary>
    public static readonly IReadOnlyList<int> OuterwearPlaces = [300, 301, 303, 310];

    private readonly Dictionary<int, SandboxRoleSheet> sheets = [];
    private SandboxRoleStore? roleStore;
    private SandboxRoleTables? roleTables;

    private SandboxRoleOptions RoleRules => rules.Roles;

    private SandboxRoleStore RoleStore => roleStore ??= new SandboxRoleStore(accounts.Store, RoleRules);

    private SandboxRoleTables RoleTables =>
        roleTables ??= (rules.ContentFolder ?? SandboxMapCatalog.FindContentFolder()) is { } folder ? SandboxRoleTables.Load(folder) : SandboxRoleTables.Empty;

    /// <summary>The sheet of a role in play; null when none plays.</summary>
    public SandboxRoleSheet? SheetOf(int roleID)
    {
        lock (gate)
        {
            return players.Values.FirstOrDefault(p => p.Role.RoleID == roleID) is { } player ? SheetOf(player) : null;
        }
    }

    /// <summary>Experience to leave <paramref name="level"/>.</summary>
    public long LevelExperience(int level) => RoleRules.LevelExperienceFactor * level * level;

    /// <summary>
    /// The sheet's part of the entered role's record (104): experience, portrait, titles, reputes,
    /// prestige, honour, value, the switches, the settings texts and the maxima of its figures.
    /// </summary>
    internal void FillSheet(SandboxGameSession session, RoleData record)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player)
            {
                return;
            }

            var sheet = SheetOf(player);
            ApplyFigures(player, heal: false);
            var role = player.Role;
            record.Level = role.Level;
            record.Experience = sheet.Experience;
            record.MaxExperience = LevelExperience(role.Level);
            (record.CurrentHP, record.MaxHP, record.CurrentMP, record.MaxMP) = (role.CurrentHP, role.MaxHP, role.CurrentMP, role.MaxMP);
            (record.CurrentStamina, record.MaxStamina) = (role.CurrentStamina, role.MaxStamina);
            record.RolePic = sheet.RolePic;
            record.SelfTitles = [.. sheet.Titles];
            record.SelfCurrentTitleID = sheet.CurrentTitle;
            record.Repute = sheet.Reputes.Select(r => new ReputeInfo { DBID = r.DBID, Level = r.Level, Exp = r.Exp }).ToList();
            record.Prestige = sheet.Prestige;
            record.WorldHonor = sheet.WorldHonor;
            record.TotalValue = sheet.TotalValue;
            record.IsRiding = sheet.IsRiding;
            record.IsShowMask = sheet.IsShowMask;
            record.IsShowSwing = sheet.IsShowSwing;
            record.IsShowHelmOuterwear = sheet.IsShowHelmOuterwear;
            record.IsShowArmorOuterwear = sheet.IsShowArmorOuterwear;
            record.IsShowWeaponOuterwear = sheet.IsShowWeaponOuterwear;
            record.IsShowHorseOuterwear = sheet.IsShowHorseOuterwear;
            record.SystemSettings = sheet.SystemSettings;
            record.AutoSettings = sheet.AutoSettings;
        }
    }

    /// <summary>50001: the role's attribute record, to open the sheet.</summary>
    internal void AskAttributes(SandboxGameSession session)
    {
        lock (gate)
        {
            if (PlayerOf(session) is { } player)
            {
                SendAttributes(player, open: true);
            }
        }
    }

    /// <summary>
    /// 516 record <c>CSPropAddPoint</c>: free points onto strength, intellect, agility and vitality.
    /// Taken when it names the role, adds no negative amount, adds at least one point and no more
    /// than the role has free; the figures follow and the sheet gets the new record.
    /// </summary>
    internal void AddPoints(SandboxGameSession session, CSPropAddPoint request)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player)
            {
                return;
            }

            var sheet = SheetOf(player);
            int[] amounts = [request.Strength, request.Intelligence, request.Dexterity, request.Constitution];
            var total = amounts.Sum(a => (long)a);
            if (request.RoleID != player.Role.RoleID || amounts.Any(a => a < 0) || total < 1 || total > sheet.RemainPoints)
            {
                session.SendText((int)TCPGameServerCmds.CMD_SPR_EXECUTERECOMMENDPROPADDPOINT, WorldText.Fields(PointsRefused, player.Role.RoleID));
                return;
            }

            sheet.RemainPoints -= (int)total;
            sheet.Strength += request.Strength;
            sheet.Intelligence += request.Intelligence;
            sheet.Dexterity += request.Dexterity;
            sheet.Constitution += request.Constitution;
            KeepSheet(sheet);
            session.SendText((int)TCPGameServerCmds.CMD_SPR_EXECUTERECOMMENDPROPADDPOINT, WorldText.Fields(PointsAdded, player.Role.RoleID));
            ApplyFigures(player, heal: false);
            SendAttributes(player, open: false);
        }
    }

    /// <summary>50130 "title": a title the role owns becomes the one it shows, seen by its viewers; another is answered with the one it shows.</summary>
    internal void ChooseTitle(SandboxGameSession session, int titleID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            var sheet = SheetOf(player);
            if (!sheet.Titles.Contains(titleID))
            {
                session.SendText((int)TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE, WorldText.Fields(player.Role.RoleID, sheet.CurrentTitle));
                return;
            }

            sheet.CurrentTitle = titleID;
            KeepSheet(sheet);
            TellAround(StateOf(player.Role.MapCode), player, TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE, WorldText.Fields(player.Role.RoleID, titleID));
        }
    }

    /// <summary>50055 "portrait": a portrait of the table that fits the role's sex, seen by its viewers; any other is ignored.</summary>
    internal void ChoosePortrait(SandboxGameSession session, int avartaID)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player
                || !RoleTables.Portraits.TryGetValue(avartaID, out var sex)
                || sex != player.Role.RoleSex)
            {
                return;
            }

            var sheet = SheetOf(player);
            sheet.RolePic = avartaID;
            KeepSheet(sheet);
            TellAround(StateOf(player.Role.MapCode), player, TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, WorldText.Fields(player.Role.RoleID, avartaID));
        }
    }

    /// <summary>50046: mounts (only with a horse worn) or dismounts; the role and its viewers get "role:state".</summary>
    internal void ToggleHorse(SandboxGameSession session) => Toggle(session, TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, (player, sheet) =>
    {
        if (!sheet.IsRiding && !WearsHorse(player))
        {
            Chat.SandboxChat.Notice(session, NoHorseText);
            return null;
        }

        return sheet.IsRiding = !sheet.IsRiding;
    });

    /// <summary>50155: shows or hides the mask.</summary>
    internal void ToggleMask(SandboxGameSession session) =>
        Toggle(session, TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE, (_, sheet) => sheet.IsShowMask = !sheet.IsShowMask);

    /// <summary>50190: shows or hides the back ornament.</summary>
    internal void ToggleSwing(SandboxGameSession session) =>
        Toggle(session, TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, (_, sheet) => sheet.IsShowSwing = !sheet.IsShowSwing);

    /// <summary>50179 "place": shows or hides the outerwear of the head (300), body (301), weapon (303) or horse (310); the answer is "role:place:state".</summary>
    internal void ToggleOuterwear(SandboxGameSession session, int place)
    {
        if (!OuterwearPlaces.Contains(place))
        {
            return;
        }

        Toggle(session, TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, (_, sheet) => place switch
        {
            300 => sheet.IsShowHelmOuterwear = !sheet.IsShowHelmOuterwear,
            301 => sheet.IsShowArmorOuterwear = !sheet.IsShowArmorOuterwear,
            303 => sheet.IsShowWeaponOuterwear = !sheet.IsShowWeaponOuterwear,
            _ => sheet.IsShowHorseOuterwear = !sheet.IsShowHorseOuterwear,
        }, place);
    }

    /// <summary>50014 and 50015: the system or the automatic-play settings text, kept as sent; a text longer than the rules allow is refused.</summary>
    internal void SaveSettings(SandboxGameSession session, bool system, string text)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { } player || text.Length > RoleRules.MaxSettingsLength)
            {
                return;
            }

            var sheet = SheetOf(player);
            if (system)
            {
                sheet.SystemSettings = text;
            }
            else
            {
                sheet.AutoSettings = text;
            }

            KeepSheet(sheet);
        }
    }

    /// <summary>
    /// A monster the role killed gives it experience (more for stronger monsters); each level reached
    /// gives free points and refills life, inner power and stamina. The role gets 141 and, on a new
    /// level, its new figures (166 to it and its viewers) and attribute record.
    /// </summary>
    private void AwardKill(WorldPlayer player, WorldMonster monster)
    {
        var role = player.Role;
        if (!player.Placed || role.Level >= RoleRules.MaxLevel)
        {
            return;
        }

        var sheet = SheetOf(player);
        sheet.Experience += RoleRules.KillExperienceBase + ((long)RoleRules.KillExperiencePerLevel * monster.Level);
        var levelled = false;
        while (role.Level < RoleRules.MaxLevel && sheet.Experience >= LevelExperience(role.Level))
        {
            sheet.Experience -= LevelExperience(role.Level);
            role.Level++;
            sheet.RemainPoints += RoleRules.PointsPerLevel;
            levelled = true;
        }

        if (role.Level >= RoleRules.MaxLevel)
        {
            sheet.Experience = 0;
        }

        KeepSheet(sheet);
        if (levelled)
        {
            RoleStore.SaveLevel(role);
        }

        player.Session.SendText((int)TCPGameServerCmds.CMD_SPR_EXPCHANGE, WorldText.Fields(role.RoleID, role.Level, sheet.Experience, LevelExperience(role.Level)));
        if (levelled)
        {
            ApplyFigures(player, heal: true);
            SendAttributes(player, open: false);
        }
    }

    private SandboxRoleSheet SheetOf(WorldPlayer player)
    {
        if (!sheets.TryGetValue(player.Role.RoleID, out var sheet))
        {
            sheet = RoleStore.SheetOf(player.Role);
            sheets[player.Role.RoleID] = sheet;
        }

        player.Sheet = sheet;
        return sheet;
    }

    private void KeepSheet(SandboxRoleSheet sheet)
    {
        try
        {
            RoleStore.Save(sheet);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            logger.LogError(exception, "The sheet of role {RoleID} could not be kept.", sheet.RoleID);
        }
    }

    private SandboxRoleFigures FiguresOf(WorldPlayer player) =>
        SandboxRoleFigures.Of(player.Role, SheetOf(player), RoleRules, WornAttributes(player), RoleTables);

    // The figures' maxima become the role's; a heal fills them, otherwise a larger maximum adds what it gained.
    private void ApplyFigures(WorldPlayer player, bool heal)
    {
        var figures = FiguresOf(player);
        var role = player.Role;
        (int Current, int Max) Follow(int current, int oldMax, int newMax) =>
            (heal ? newMax : Math.Clamp(current + Math.Max(0, newMax - oldMax), 0, newMax), newMax);
        var changed = role.MaxHP != figures.MaxHP || role.MaxMP != figures.MaxMP || role.MaxStamina != figures.MaxStamina || heal;
        if (!changed)
        {
            return;
        }

        (role.CurrentHP, role.MaxHP) = role.CurrentHP <= 0 ? (0, figures.MaxHP) : Follow(role.CurrentHP, role.MaxHP, figures.MaxHP);
        (role.CurrentMP, role.MaxMP) = Follow(role.CurrentMP, role.MaxMP, figures.MaxMP);
        (role.CurrentStamina, role.MaxStamina) = Follow(role.CurrentStamina, role.MaxStamina, figures.MaxStamina);
        Save(player);
        if (player.Placed)
        {
            TellAround(StateOf(role.MapCode), player, TCPGameServerCmds.CMD_SPR_UPDATE_ROLEDATA, new SpriteLifeChangeData
            {
                RoleID = role.RoleID,
                HP = role.CurrentHP,
                MP = role.CurrentMP,
                Stamina = role.CurrentStamina,
                MaxHP = role.MaxHP,
                MaxMP = role.MaxMP,
                MaxStamina = role.MaxStamina,
            });
        }
    }

    private void SendAttributes(WorldPlayer player, bool open) =>
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, new KeyValuePair<RoleAttributes, bool>(FiguresOf(player).Attributes, open));

    // One switch of the sheet: the change answers the new state (null: refused), which the role and its viewers get.
    private void Toggle(SandboxGameSession session, TCPGameServerCmds command, Func<WorldPlayer, SandboxRoleSheet, bool?> change, int? place = null)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player)
            {
                return;
            }

            var sheet = SheetOf(player);
            if (change(player, sheet) is not { } on)
            {
                return;
            }

            KeepSheet(sheet);
            var state = on ? 1 : 0;
            var text = place is { } where ? WorldText.Fields(player.Role.RoleID, where, state) : WorldText.Fields(player.Role.RoleID, state);
            TellAround(StateOf(player.Role.MapCode), player, command, text);
        }
    }

    /// <summary>
    /// A piece of the role's first set put on (<paramref name="item"/> at its place) or taken off
    /// <paramref name="leftSlot"/>: the role and its viewers get 137, so that every view draws the new look.
    /// </summary>
    internal void AnnounceLook(WorldPlayer player, GoodsData item, int leftSlot = -1)
    {
        var slot = leftSlot >= 0 ? leftSlot : item.Using;
        if (!player.Placed || !SandboxRoleLooks.Shows(slot))
        {
            return;
        }

        TellAround(StateOf(player.Role.MapCode), player, TCPGameServerCmds.CMD_SPR_CHGCODE, new ChangeEquipData
        {
            RoleID = player.Role.RoleID,
            Type = leftSlot >= 0 ? leftSlot : -1,
            EquipGoodsData = leftSlot >= 0 ? null : new GoodsData { Id = item.Id, GoodsID = item.GoodsID, Using = item.Using, Forge_level = item.Forge_level, Series = item.Series },
        });
    }

    // The worn items' attributes, by symbol: none, as the sandbox's item table gives items no attributes.
    private static IEnumerable<(string Symbol, int Value)> WornAttributes(WorldPlayer player) => [];

    private static bool WearsHorse(WorldPlayer player) => SandboxRoleLooks.WornAt(player, SandboxRoleLooks.HorseSlot) is not null;
}
