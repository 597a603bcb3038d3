using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>Map changes and what the root does when the server starts play on a map.</summary>
public sealed partial class PlayZone
{
    /// <summary>Map code of the map whose event board replaces the task and team frame.</summary>
    public const int EventBoardMapCode = 304;

    /// <summary>
    /// The server moved the player to another map: the role record takes the new map, place and
    /// facing and the map loads. For another role's identifier nothing changes; the teleport is not used.
    /// </summary>
    public void ServerMapConversion(int roleID, int teleportID, int mapCode, int mapX, int mapY, int direction)
    {
        try
        {
            if (Global.Data?.RoleData is not { } role || role.RoleID != roleID)
            {
                return;
            }

            role.MapCode = mapCode;
            role.PosX = mapX;
            role.PosY = mapY;
            role.RoleDirection = direction;
            ShowLoadingMap(null);
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>Empties the scene, marks the map change and shows the map loading window; once loaded, <see cref="CompleteMapConversion"/>, then <paramref name="done"/>.</summary>
    public void ShowLoadingMap(Action? done)
    {
        ClearScene();
        if (Global.Data is { } data)
        {
            data.WaitingForMapChange = true;
        }

        Super.DestroyLoadingMap();
        Super.ShowLoadingMap(() =>
        {
            CompleteMapConversion();
            done?.Invoke();
        });
    }

    /// <summary>
    /// The new map is in: the scene loads it with the player where the role record says (unless the
    /// scene already holds that map), play is asked for, and the map change is over.
    /// </summary>
    public void CompleteMapConversion()
    {
        if (Global.Data?.RoleData is { } role && (scene is not { EnableChangMap: true } current || current.MapCode != role.MapCode))
        {
            LoadScene(role.MapCode, role.PosX, role.PosY, role.RoleDirection);
        }

        StartPlayGame();
        if (Global.Data is { } data)
        {
            data.WaitingForMapChange = false;
        }
    }

    /// <summary>Play starts on a map: the windows of the last map close and the trade and fight marks are forgotten.</summary>
    public void OnChangeSceneUI()
    {
        HideFace();
        CloseNPCDialog();
        CloseUISkillQuickKeyChooser();
        CloseUIRoleInfo();
        CloseUIRoleRemainPoint();
        CloseUISkillTree();
        CloseUISystemSetting();
        CloseWorldNavigationWindow();
        HideUIPlayerShop_Sell();
        HideUIPlayerShop_Buy();
        if (UIExchange is { } exchange)
        {
            exchange.PressClose();
        }

        if (Global.Data is { } data)
        {
            data.StallDataItem = null;
            data.OtherStallDataItem = null;
            data.ExchangeID = -1;
            data.ExchangeDataItem = null;
        }

        QNGlobal.ChallengePartnerID = QNGlobal.NoChallengePartner;
        QNGlobal.ActiveFightWith.Clear();
        ShowHud(HudPartStep.NearbyEnemyPlayer, false);
        ShowHud(HudPartStep.NearbyPlayers, false);
        UISpecialEventButtons?.HideAll();
        ShowHud(HudPartStep.StreakKillNotification, false);
    }

    /// <summary>The task box is refreshed; the first time in a run the welcome dialog shows.</summary>
    public void SetMainUIForScene()
    {
        UIMiniTaskAndTeamFrame?.UI_MiniTaskBox.Refresh();
        if (!Global.IsWealcomeFirst)
        {
            ShowUIWelcomeDialog();
            Global.IsWealcomeFirst = true;
        }
    }

    /// <summary>
    /// Play started: the completed quests are rebuilt, the team is forgotten when the role has none,
    /// the role's buffs are put on the player's object again (an endless one without end), and the
    /// HUD's lists follow.
    /// </summary>
    public void OnEnterGame()
    {
        var data = Global.Data;
        LoadRadarMap();
        data?.BuildCompletedTasks();
        var role = data?.RoleData;
        var eventMap = role?.MapCode == EventBoardMapCode;
        ShowHud(HudPartStep.EventBroadboardMini, eventMap);
        ShowHud(HudPartStep.MiniTaskAndTeamFrame, !eventMap);
        if (role is null)
        {
            return;
        }

        if (role.TeamID == -1)
        {
            data!.Teammates.Clear();
        }

        if (role.BufferDataList is { } buffs)
        {
            if (data!.Leader is { } leader)
            {
                GScene.ApplyBuffs(leader, buffs);
            }
        }
        else
        {
            role.BufferDataList = new();
        }

        UIRolePart?.UIRolePart_BuffList.RefreshDataList();
        if (UISkillBar is { } bar)
        {
            bar.RefreshSkillIcon();
            bar.RefreshAruaIcon();
            bar.RefreshCooldowns();
        }

        LogMissing("QNAutoFightManager");
    }
}
