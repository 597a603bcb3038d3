using Quorin.Client;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Tests.UI.Hud;

/// <summary>
/// A player in play for the HUD: a fire-faction role with quick keys, an aura, a skill cooling
/// down and three buffs, a wolf in view, and every HUD part made from its template and filled the
/// way the in-game root fills it.
/// </summary>
internal static class HudSample
{
    public const int RoleID = 2_000_101;
    public const int WolfID = 3_000_007;

    public static RoleData Role() => new()
    {
        RoleID = RoleID,
        RoleName = "Tiêu Dao Tử",
        Level = 68,
        FactionID = 3,
        SubID = 1,
        CurrentHP = 3250,
        MaxHP = 4800,
        CurrentMP = 1420,
        MaxMP = 2600,
        CurrentStamina = 620,
        MaxStamina = 1000,
        Experience = 7_340_000,
        MaxExperience = 12_000_000,
        CurrentPetID = -1,
        MainQuickBarKeys = "1301|1302|1304|-1|-1|1311|-1|-1|-1|-1",
        OtherQuickBarKeys = "1303_1",
        SkillDataList =
        [
            new SkillData { SkillID = 1301, SkillLevel = 12 },
            new SkillData { SkillID = 1302, SkillLevel = 8, CooldownTick = 30_000, LastUsedTick = QNGlobal.GetServerTime() - 12_000 },
            new SkillData { SkillID = 1303, SkillLevel = 5 },
            new SkillData { SkillID = 1304, SkillLevel = 1 },
        ],
        BufferDataList =
        [
            new BufferData { BufferID = 1303, BufferSecs = -1, BufferVal = 5 },
            new BufferData { BufferID = 1203, StartTime = QNGlobal.GetServerTime(), BufferSecs = 125_000, BufferVal = 3 },
            new BufferData { BufferID = 1102, StartTime = QNGlobal.GetServerTime(), BufferSecs = 45_000, BufferVal = 7 },
        ],
    };

    /// <summary>Puts <paramref name="role"/> in play as the player's own record with an empty world around it.</summary>
    public static void Enter(RoleData role)
    {
        GameInstance.Game.CurrentSession.roleData = role;
        Global.Data = new GData();
    }

    public static void Leave()
    {
        GameInstance.Game.CurrentSession.roleData = null;
        Global.Data = null;
    }

    public static T Create<T>(CanvasManager canvas, string path)
        where T : UIElement
    {
        var part = canvas.LoadUIPrefab<T>(path) ?? throw new InvalidOperationException("No HUD template at " + path);
        canvas.AddMainUI(part);
        return part;
    }

    /// <summary>The own face filled from the role record, as the in-game root refreshes it.</summary>
    public static UIRolePart RolePart(CanvasManager canvas, RoleData role)
    {
        var part = Create<UIRolePart>(canvas, "MainGame/MainUI/UIRolePart");
        part.RoleName = role.RoleName!;
        part.RoleLevel = role.Level;
        part.RoleAvartaID = role.RolePic;
        (part.HP, part.HPMax) = (role.CurrentHP, role.MaxHP);
        (part.MP, part.MPMax) = (role.CurrentMP, role.MaxMP);
        (part.Vitality, part.VitalityMax) = (role.CurrentStamina, role.MaxStamina);
        (part.Exp, part.ExpMax) = (role.Experience, role.MaxExperience);
        part.FactionID = role.FactionID;
        part.PKMode = (PKMode)role.PKMode;
        part.UIRolePart_BuffList.RefreshDataList();
        return part;
    }

    /// <summary>The monster face showing the wolf in view.</summary>
    public static UIMonsterFace MonsterFace(CanvasManager canvas)
    {
        var wolf = new MonsterData { RoleID = WolfID, RoleName = "Sói Xám", Level = 12, HP = 340, MaxHP = 800 };
        Global.Data!.SystemMonsters[WolfID] = wolf;
        var face = Create<UIMonsterFace>(canvas, "MainGame/MainUI/UIMonsterFace");
        face.RoleID = WolfID;
        face.Data = wolf;
        face.Level = wolf.Level;
        face.Name = wolf.RoleName!;
        face.Elemental = 2;
        (face.HP, face.HPMax) = (wolf.HP, wolf.MaxHP);
        return face;
    }

    /// <summary>The bottom bar with the skill bar shown, its icons, aura and cooldowns read from the role record.</summary>
    public static UIBottomBar BottomBar(CanvasManager canvas)
    {
        var bar = Create<UIBottomBar>(canvas, "MainGame/MainUI/UIBottomBar");
        bar.ShowUISkillBar(true);
        var skills = bar.UISkillBar;
        skills.RefreshSkillIcon();
        skills.RefreshAruaIcon();
        skills.RefreshCooldowns();
        for (var i = 0; i < skills.SkillButtons.Count; i++)
        {
            skills.SkillButtons[i].KeyHint = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return bar;
    }

    /// <summary>
    /// Every HUD part of the play screen, made in the in-game root's order and filled with sample
    /// values: the own face, a wolf selected, a pet out, a cooldown running, buffs, a notice in the
    /// special chat box, an event button, the auto-fight text and a gathering bar.
    /// </summary>
    public static HudParts PlayScreen(CanvasManager canvas, RoleData role)
    {
        var parts = new HudParts();
        Enter(role);
        Create<UIJoyStick>(canvas, "MainGame/MainUI/UIJoyStick");
        var findPath = canvas.LoadUIPrefab<UITextAutoFindPath>("MainGame/MainUI/UITextAutoFindPath")!;
        canvas.AddUnderLayerUI(findPath);
        findPath.Hide();
        var autoAttack = canvas.LoadUIPrefab<UITextAutoAttack>("MainGame/MainUI/UITextAutoAttack")!;
        canvas.AddUnderLayerUI(autoAttack);
        var progress = canvas.LoadUIPrefab<Quorin.Client.UI.Hud.UIProgressBar>("MainGame/MainUI/UIProgressBar")!;
        canvas.AddUI(progress, true);
        progress.Text = "Đang thu thập Linh Chi...";
        (progress.CurrentLifeTime, progress.Duration) = (40f, 100f);
        progress.Start(progress.Hide);
        parts.BottomBar = BottomBar(canvas);
        var top = Create<UITopFunctionButtons>(canvas, "MainGame/MainUI/UITopFunctionButtons");
        top.ChangeButtonState(FunctionButtonType.OpenWelfare, FunctionButtonAction.Hint);
        Create<UIShortcutNPCTalk>(canvas, "MainGame/MainUI/UIShortcutNPCTalk").NPCName = "Lý Chưởng Quỹ";
        parts.RolePart = RolePart(canvas, role);
        parts.OtherRoleFace = Create<UIOtherRoleFace>(canvas, "MainGame/MainUI/UIOtherRoleFace");
        parts.OtherRoleFace.Visible = false;
        parts.MonsterFace = MonsterFace(canvas);
        parts.BrowseOtherRoleInfo = Create<UIBrowseOtherRoleInfo>(canvas, "MainGame/MainUI/UIBrowseOtherRoleInfo");
        parts.BrowseOtherRoleInfo.Visible = false;
        Create<UISpecialChatBox>(canvas, "MainGame/MainUI/UISpecialChatBox").Content =
            "<color=#ffd36b>[Loa]</color> <color=#5fd7ff>Bạch Vân</color>: Tổ đội đi Rừng Trúc Xanh, ai đi không?";
        Create<UIStreakKillNotification>(canvas, "MainGame/MainUI/UIStreakKillNotification").Hide();
        Create<UISpecialEventButtons>(canvas, "MainGame/SpecialEvents/UISpecialEventButtons").SetButtonState(UISpecialEventButtons.SongJinEvent, true);
        var radar = Create<UIRadarMap>(canvas, "MainGame/MainUI/UIRadarMap");
        radar.MapName = "Trấn Hoa Mai";
        radar.LeaderPosition = new Microsoft.Xna.Framework.Point(42, 17);
        role.CurrentPetID = 5;
        Global.Data!.SystemPets[5 + (int)ObjectBaseID.Pet] = new PetDataMini { ID = 5 + (int)ObjectBaseID.Pet, Name = "Hỏa Hồ", Level = 20, HP = 520, MaxHP = 800 };
        Create<UIPetPart>(canvas, "MainGame/MainUI/UIPetPart");
        return parts;
    }

    /// <summary>Shows another player on the target face in place of the wolf, with the player's quick menu open.</summary>
    public static void SelectPlayer(HudParts parts)
    {
        var swordsman = new RoleData { RoleID = 2_000_222, RoleName = "Bạch Vân", Level = 71, FactionID = 2, CurrentHP = 4100, MaxHP = 5200 };
        Global.Data!.OtherRoles[swordsman.RoleID] = swordsman;
        parts.MonsterFace!.Visible = false;
        var face = parts.OtherRoleFace!;
        face.Visible = true;
        face.Data = swordsman;
        face.RoleID = swordsman.RoleID;
        face.Level = swordsman.Level;
        face.Name = swordsman.RoleName!;
        (face.HP, face.HPMax) = (swordsman.CurrentHP, swordsman.MaxHP);
        face.FactionID = swordsman.FactionID;
        parts.BrowseOtherRoleInfo!.Data = swordsman;
        parts.BrowseOtherRoleInfo.Visible = true;
    }
}

/// <summary>The parts of the sample play screen that tests change after making it.</summary>
internal sealed class HudParts
{
    public UIBottomBar? BottomBar { get; set; }

    public UIRolePart? RolePart { get; set; }

    public UIMonsterFace? MonsterFace { get; set; }

    public UIOtherRoleFace? OtherRoleFace { get; set; }

    public UIBrowseOtherRoleInfo? BrowseOtherRoleInfo { get; set; }
}
