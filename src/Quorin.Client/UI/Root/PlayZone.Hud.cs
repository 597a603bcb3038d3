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
    /// <summary>The connection line of the own-role part, when the HUD has that part.</summary>
    public UIRolePart_PingInfo? PingInfo =>
        Hud<Kit.UIElement>(HudPartStep.RolePart)?.SceneObject.GetComponentInChildren<UIRolePart_PingInfo>(true);

    /// <summary>The own-role part takes the role record's life, inner energy and stamina.</summary>
    public void RefreshRoleFace()
    {
        if (Global.Data?.RoleData is not null)
        {
            LogMissing("UIRolePart");
        }
    }

    /// <summary>The own-role part takes the level and experience.</summary>
    public void RefreshLeaderExpAndLevel() => LogMissing("UIRolePart");

    /// <summary>The own-role part takes the faction.</summary>
    public void UpdateLeaderRoleFaction() => LogMissing("UIRolePart");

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
    /// (monster, carriage, other role, bot) becomes the target portrait's object.
    /// </summary>
    public void NotifyRoleFace(int roleID)
    {
        if (roleID == Global.Data?.RoleData?.RoleID)
        {
            NotifyLeaderRoleFace(-1);
            return;
        }

        if (Global.Data?.GameScene?.FindSprite(roleID) is not { } sprite)
        {
            return;
        }

        switch (sprite.SpriteType)
        {
            case GSpriteTypes.Monster or GSpriteTypes.TraderCarriage:
                objectFaceRoleID = roleID;
                objectFaceType = sprite.SpriteType;
                LogMissing("UIMonsterFace");
                break;
            case GSpriteTypes.Other or GSpriteTypes.Bot:
                objectFaceRoleID = roleID;
                objectFaceType = sprite.SpriteType;
                LogMissing("UIOtherRoleFace");
                break;
        }
    }

    /// <summary>Hides the monster face.</summary>
    public void HideFace() => ShowHud(HudPartStep.MonsterFace, false);

    /// <summary>Hides both target faces.</summary>
    public void HideAllFace()
    {
        ShowHud(HudPartStep.MonsterFace, false);
        ShowHud(HudPartStep.OtherRoleFace, false);
    }

    public void ShowProgressBar(float duration, string hint) => ShowProgressBar(0f, duration, hint);

    /// <summary>Starts the HUD's progress bar with <paramref name="hint"/>, closing itself when it is full.</summary>
    public void ShowProgressBar(float currentLifeTime, float duration, string hint) => LogMissing("UIProgressBar");

    public void HideProgressBar() => ShowHud(HudPartStep.ProgressBar, false);

    public bool IsProgressBarVisible() => Hud<Kit.UIElement>(HudPartStep.ProgressBar) is { IsShown: true };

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
}
