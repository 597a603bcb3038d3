/*
 * Loads and saves a role's character sheet, spread over one main row and two lists, through the
 * shared SandboxStore. SheetOf reads the row with Read and then fills the lists; when there is no
 * row it builds a sheet from the rules and passes it to Save. Save writes the main row and
 * replaces both lists in one transaction. The level belongs to the role and not to the sheet, so
 * it goes through SaveLevel on its own.
 */
using Microsoft.Data.Sqlite;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>
/// The character sheets of the roles in the store's tables "role_sheets", "role_titles" and
/// "role_reputes", and the role's level in "roles". A role's sheet is made with the starting values
/// the first time it is read. Safe to use from any thread.
/// </summary>
public sealed class SandboxRoleStore
{
    /// <summary>
    /// The order is a contract with Read, which takes each column by position: role_id is 0,
    /// total_value is 9, auto_settings is 20. A column added in the middle shifts every later index
    /// there.
    /// </summary>
    private const string Columns =
        "role_id, experience, remain_points, strength, dexterity, constitution, intelligence, prestige, world_honor, total_value, " +
        "role_pic, current_title, riding, show_mask, show_swing, show_helm_outerwear, show_armor_outerwear, show_weapon_outerwear, " +
        "show_horse_outerwear, system_settings, auto_settings";

    private const string SelectSheet = "SELECT " + Columns + " FROM role_sheets WHERE role_id = $id";

    /// <summary>
    /// Inserts the row or, when the role has one, overwrites every column but the key; the conflict
    /// clause needs role_id to be unique in the table. A new sheet column must be added to the
    /// insert list, the values and the update list here, and also to Columns, Read and the
    /// parameters in Save.
    /// </summary>
    private const string UpsertSheet = """
        INSERT INTO role_sheets (role_id, experience, remain_points, strength, dexterity, constitution, intelligence, prestige,
            world_honor, total_value, role_pic, current_title, riding, show_mask, show_swing, show_helm_outerwear,
            show_armor_outerwear, show_weapon_outerwear, show_horse_outerwear, system_settings, auto_settings)
        VALUES ($id, $experience, $points, $strength, $dexterity, $constitution, $intelligence, $prestige,
            $honor, $value, $pic, $title, $riding, $mask, $swing, $helm, $armor, $weapon, $horse, $system, $auto)
        ON CONFLICT (role_id) DO UPDATE SET experience = $experience, remain_points = $points, strength = $strength,
            dexterity = $dexterity, constitution = $constitution, intelligence = $intelligence, prestige = $prestige,
            world_honor = $honor, total_value = $value, role_pic = $pic, current_title = $title, riding = $riding,
            show_mask = $mask, show_swing = $swing, show_helm_outerwear = $helm, show_armor_outerwear = $armor,
            show_weapon_outerwear = $weapon, show_horse_outerwear = $horse, system_settings = $system, auto_settings = $auto
        """;

    private const string SelectTitles = "SELECT title_id FROM role_titles WHERE role_id = $id ORDER BY title_id";
    private const string DeleteTitles = "DELETE FROM role_titles WHERE role_id = $id";
    private const string InsertTitle = "INSERT INTO role_titles (role_id, title_id) VALUES ($id, $title)";
    private const string SelectReputes = "SELECT db_id, level, exp FROM role_reputes WHERE role_id = $id ORDER BY db_id";
    private const string DeleteReputes = "DELETE FROM role_reputes WHERE role_id = $id";
    private const string InsertRepute = "INSERT INTO role_reputes (role_id, db_id, level, exp) VALUES ($id, $db, $level, $exp)";
    private const string UpdateLevel = "UPDATE roles SET level = $level WHERE role_id = $id";

    private readonly SandboxStore store;
    private readonly SandboxRoleOptions rules;

    public SandboxRoleStore(SandboxStore store, SandboxRoleOptions rules)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        this.rules = rules ?? throw new ArgumentNullException(nameof(rules));
    }

    /// <summary>The role's sheet; a role without one gets the starting sheet, kept at once.</summary>
    public SandboxRoleSheet SheetOf(SandboxRole role)
    {
        ArgumentNullException.ThrowIfNull(role);
        // The row and its lists are read in one transaction, and so is the making of a missing
        // sheet. Save opens a transaction of its own inside this one, so the store's Transaction
        // has to accept nested calls.
        return store.Transaction(() =>
        {
            if (store.Single(SelectSheet, Read, ("$id", role.RoleID)) is { } sheet)
            {
                // Read leaves both lists empty, so they are filled here. They come back sorted by
                // number, whatever order they were saved in: titles kept as 5, 2 return as 2, 5.
                sheet.Titles = store.Query(SelectTitles, r => r.GetInt32(0), ("$id", role.RoleID));
                sheet.Reputes = store.Query(SelectReputes, r => new ReputeInfo { DBID = r.GetInt32(0), Level = r.GetInt32(1), Exp = r.GetInt32(2) }, ("$id", role.RoleID));
                return sheet;
            }

            // Whatever is not set here keeps the sheet's own defaults: no experience, no free
            // points, no title shown, not riding, the other switches on. With the default rules a
            // man starts with four attributes of 10, portrait 1, title 2 and reputes 101 and 201.
            // A sex missing from StartPortraits gets portrait 0.
            var fresh = new SandboxRoleSheet
            {
                RoleID = role.RoleID,
                Strength = rules.StartAttribute,
                Dexterity = rules.StartAttribute,
                Constitution = rules.StartAttribute,
                Intelligence = rules.StartAttribute,
                RolePic = rules.StartPortraits.GetValueOrDefault(role.RoleSex),
                Titles = [.. rules.StartTitles.Distinct()],
                Reputes = rules.NewReputes(),
            };
            // Saved before it is returned, so the next read finds a row; later changes to the
            // starting rules do not touch this role.
            Save(fresh);
            return fresh;
        });
    }

    /// <summary>Writes the whole sheet, its titles and reputes.</summary>
    public void Save(SandboxRoleSheet sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        // The given sheet replaces what is stored and nothing is merged, so a sheet changed from
        // an old copy overwrites newer values.
        store.Transaction(() =>
        {
            store.Execute(
                UpsertSheet,
                ("$id", sheet.RoleID),
                ("$experience", sheet.Experience),
                ("$points", sheet.RemainPoints),
                ("$strength", sheet.Strength),
                ("$dexterity", sheet.Dexterity),
                ("$constitution", sheet.Constitution),
                ("$intelligence", sheet.Intelligence),
                ("$prestige", sheet.Prestige),
                ("$honor", sheet.WorldHonor),
                ("$value", sheet.TotalValue),
                ("$pic", sheet.RolePic),
                ("$title", sheet.CurrentTitle),
                ("$riding", sheet.IsRiding ? 1 : 0),
                ("$mask", sheet.IsShowMask ? 1 : 0),
                ("$swing", sheet.IsShowSwing ? 1 : 0),
                ("$helm", sheet.IsShowHelmOuterwear ? 1 : 0),
                ("$armor", sheet.IsShowArmorOuterwear ? 1 : 0),
                ("$weapon", sheet.IsShowWeaponOuterwear ? 1 : 0),
                ("$horse", sheet.IsShowHorseOuterwear ? 1 : 0),
                ("$system", sheet.SystemSettings),
                ("$auto", sheet.AutoSettings));
            // Clearing the role's rows first is what makes a title taken off the sheet disappear
            // from the table; an empty list leaves none.
            store.Execute(DeleteTitles, ("$id", sheet.RoleID));
            // Repeats are written once: 2, 5, 2 gives two rows.
            foreach (var title in sheet.Titles.Distinct())
            {
                store.Execute(InsertTitle, ("$id", sheet.RoleID), ("$title", title));
            }

            store.Execute(DeleteReputes, ("$id", sheet.RoleID));
            // Of several entries with the same DBID the first is kept, and the level and exp of
            // the others are lost.
            foreach (var repute in sheet.Reputes.DistinctBy(r => r.DBID))
            {
                store.Execute(InsertRepute, ("$id", sheet.RoleID), ("$db", repute.DBID), ("$level", repute.Level), ("$exp", repute.Exp));
            }

            // Transaction takes a function with a result; this value is not used.
            return 0;
        });
    }

    /// <summary>Keeps the role's level (the role list and the next entry read it).</summary>
    public void SaveLevel(SandboxRole role)
    {
        ArgumentNullException.ThrowIfNull(role);
        // An update only: a role without a row in "roles" changes nothing and raises no error.
        store.Execute(UpdateLevel, ("$level", role.Level), ("$id", role.RoleID));
    }

    /// <summary>
    /// Takes a row selected with Columns, in that order. Experience and total value are read as
    /// 64-bit numbers, as their properties are long. Switches are stored as 1 or 0, and any number
    /// but 0 reads as on. A NULL in a column makes its getter throw, so each must hold a value.
    /// </summary>
    private static SandboxRoleSheet Read(SqliteDataReader r) => new()
    {
        RoleID = r.GetInt32(0),
        Experience = r.GetInt64(1),
        RemainPoints = r.GetInt32(2),
        Strength = r.GetInt32(3),
        Dexterity = r.GetInt32(4),
        Constitution = r.GetInt32(5),
        Intelligence = r.GetInt32(6),
        Prestige = r.GetInt32(7),
        WorldHonor = r.GetInt32(8),
        TotalValue = r.GetInt64(9),
        RolePic = r.GetInt32(10),
        CurrentTitle = r.GetInt32(11),
        IsRiding = r.GetInt32(12) != 0,
        IsShowMask = r.GetInt32(13) != 0,
        IsShowSwing = r.GetInt32(14) != 0,
        IsShowHelmOuterwear = r.GetInt32(15) != 0,
        IsShowArmorOuterwear = r.GetInt32(16) != 0,
        IsShowWeaponOuterwear = r.GetInt32(17) != 0,
        IsShowHorseOuterwear = r.GetInt32(18) != 0,
        SystemSettings = r.GetString(19),
        AutoSettings = r.GetString(20),
    };
}
