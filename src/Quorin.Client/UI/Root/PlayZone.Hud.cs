using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// What other parts ask of the HUD: the portraits, the progress bar, the two decoration texts, the
/// system strip and template items. Each does what the HUD of this build has and passes over the
/// parts it lacks (said once in the log).
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The connection line under the own face, while the HUD has that face.</summary>
    public UIRolePart_PingInfo? PingInfo => UIRolePart is not null ? pingInfo is { IsDestroyed: false } line ? line : null : null;

    /// <summary>The own face takes the role record's life, inner power and stamina.</summary>
    public void RefreshRoleFace()
    {
        if (UIRolePart is not { } face || Global.Data?.RoleData is not { } role)
        {
            return;
        }

        face.HP = role.CurrentHP;
        face.HPMax = role.MaxHP;
        face.MP = role.CurrentMP;
        face.MPMax = role.MaxMP;
        face.Vitality = role.CurrentStamina;
        face.VitalityMax = role.MaxStamina;
    }

    /// <summary>The own face takes the level and experience.</summary>
    public void RefreshLeaderExpAndLevel()
    {
        if (UIRolePart is not { } face || Global.Data?.RoleData is not { } role)
        {
            return;
        }

        face.RoleLevel = role.Level;
        face.Exp = role.Experience;
        face.ExpMax = role.MaxExperience;
    }

    /// <summary>The own face takes the faction.</summary>
    public void UpdateLeaderRoleFaction()
    {
        if (UIRolePart is { } face && Global.Data?.RoleData is { } role)
        {
            face.FactionID = role.FactionID;
        }
    }

    /// <summary>The player's own portrait again (<paramref name="roleID"/> -1 or the player's own), else that object's.</summary>
    public void NotifyLeaderRoleFace(int roleID)
    {
        if (roleID == -1 || roleID == Global.Data?.RoleData?.RoleID)
        {
            RefreshRoleFace();
            return;
        }

        NotifyRoleFace(roleID);
    }

    /// <summary>The portrait of an injured object; the attacker and the forcing are the target faces' own business.</summary>
    public void NotifyRoleFace(int injuredRoleID, int attackerRoleID, bool forceShow) => NotifyRoleFace(injuredRoleID);

    /// <summary>
    /// The player's own identifier refreshes the own portrait; any other object of a kind with a face
    /// becomes the target portrait's object: a monster or an escort carriage fills the monster face,
    /// another role or a bot the other-role face, each from the world's table of its kind (life only
    /// with a maximum of at least 1). The face of that kind shows; the other hides.
    /// </summary>
    public void NotifyRoleFace(int roleID)
    {
        if (roleID == Global.Data?.RoleData?.RoleID)
        {
            NotifyLeaderRoleFace(-1);
            return;
        }

        if (Global.Data is not { GameScene: { } world } data || world.FindSprite(roleID) is not { } sprite)
        {
            return;
        }

        switch (sprite.SpriteType)
        {
            case GSpriteTypes.Monster when data.SystemMonsters.TryGetValue(roleID, out var monster):
                Remember(sprite);
                ShowMonsterFace(roleID, monster.Level, monster.RoleName, monster.Elemental, monster.HP, monster.MaxHP, monster);
                break;
            case GSpriteTypes.TraderCarriage when data.TraderCarriages.TryGetValue(roleID, out var carriage):
                Remember(sprite);
                ShowMonsterFace(roleID, 1, carriage.Name, 0, carriage.HP, carriage.MaxHP, null);
                break;
            case GSpriteTypes.Other when data.OtherRoles.TryGetValue(roleID, out var role):
                Remember(sprite);
                ShowOtherRoleFace(role);
                break;
            case GSpriteTypes.Bot when data.Bots.TryGetValue(roleID, out var bot):
                Remember(sprite);
                ShowOtherRoleFace(bot);
                break;
        }
    }

    /// <summary>Hides the monster face.</summary>
    public void HideFace()
    {
        if (UIMonsterFace is { Visible: true } face)
        {
            face.Visible = false;
        }
    }

    /// <summary>Hides both target faces.</summary>
    public void HideAllFace()
    {
        HideFace();
        if (UIOtherRoleFace is { Visible: true } face)
        {
            face.Visible = false;
        }
    }

    public void ShowProgressBar(float duration, string hint) => ShowProgressBar(0f, duration, hint);

    /// <summary>Starts the HUD's action bar with <paramref name="hint"/>; once full it closes (<see cref="HideProgressBar"/>).</summary>
    public void ShowProgressBar(float currentLifeTime, float duration, string hint)
    {
        if (UIProgressBar is not { } bar)
        {
            return;
        }

        bar.Text = hint ?? string.Empty;
        bar.CurrentLifeTime = currentLifeTime;
        bar.Duration = duration;
        bar.Start(HideProgressBar);
    }

    /// <summary>Closes the action bar when it shows.</summary>
    public void HideProgressBar()
    {
        if (UIProgressBar is { Visible: true } bar)
        {
            bar.Hide();
        }
    }

    public bool IsProgressBarVisible() => UIProgressBar is { Visible: true };

    public void ShowTextAutoFindPath() => ShowHud(HudPartStep.TextAutoFindPath, true);

    public void HideTextAutoFindPath() => ShowHud(HudPartStep.TextAutoFindPath, false);

    public void ShowTextAutoAttack() => ShowHud(HudPartStep.TextAutoAttack, true);

    public void HideTextAutoAttack() => ShowHud(HudPartStep.TextAutoAttack, false);

    /// <summary>Appends <paramref name="message"/> to the canvas's scrolling system strip.</summary>
    public void AddSystemNotification(string message) => QNGlobal.AddSystemMessage(message);

    /// <summary>A template item to show in an item box: the template, level 0, one of it; none for an unknown template.</summary>
    public static GoodsData? GetItemGD(int itemID) =>
        Loader.Items.TryGetValue(itemID, out var template)
            ? new GoodsData { GoodsID = template.ItemID, Forge_level = 0, GCount = 1 }
            : null;

    /// <summary>A chat position link: at most one every <see cref="RefreshClickMoveAfterTicks"/> ms walks the player there.</summary>
    public void ClickMoveFromChat(int mapCode, int posX, int posY)
    {
        var now = QNGlobal.GetCurrentTimeMilis();
        if (now - LastClickMoveTicks < RefreshClickMoveAfterTicks)
        {
            return;
        }

        LastClickMoveTicks = now;
        QNGlobal.QuestWorld.PositionRoute(mapCode, posX, posY, null);
    }

    private void Remember(GSprite sprite)
    {
        objectFaceRoleID = sprite.RoleID;
        objectFaceType = sprite.SpriteType;
    }

    private void ShowMonsterFace(int roleID, int level, string? name, int element, int hp, int maxHP, MonsterData? monster)
    {
        if (UIOtherRoleFace is { Visible: true } other)
        {
            other.Visible = false;
        }

        if (UIMonsterFace is not { } face)
        {
            return;
        }

        face.RoleID = roleID;
        face.Level = level;
        face.Name = name ?? string.Empty;
        face.Elemental = element;
        if (maxHP >= 1)
        {
            face.HP = hp;
            face.HPMax = maxHP;
        }

        face.Data = monster;
        face.Visible = true;
    }

    private void ShowOtherRoleFace(RoleData role)
    {
        HideFace();
        if (UIOtherRoleFace is not { } face)
        {
            return;
        }

        face.Level = role.Level;
        face.RoleID = role.RoleID;
        if (role.MaxHP >= 1)
        {
            face.HP = role.CurrentHP;
            face.HPMax = role.MaxHP;
        }

        face.FactionID = role.FactionID;
        face.RoleAvartaID = role.RolePic;
        face.Name = role.RoleName ?? string.Empty;
        face.Data = role;
        face.AvartaClickable = true;
        face.Visible = true;
    }
}
