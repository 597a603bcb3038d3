using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The bindings of the settings and player-tool windows: system and automatic-play settings, the
/// game-master console, the skill tree and the quick keys, the task box, the portrait choice, the
/// resource download offer and the welcome dialog.
/// </summary>
public sealed partial class PlayZone
{
    private void BindUISystemSetting(UISystemSetting window)
    {
        window.SaveSetting = () =>
        {
            QNSystemSetting.SaveSettings();
            Notice(WindowTexts.SystemSettingSaved);
            QNSystemSetting.Apply();
            CloseUISystemSetting();
        };
        window.BackToLogin = () =>
        {
            CloseUISystemSetting();
            Super.BackToLoginFromGame();
        };
        window.QuitGame = MainGame.QuitApplication;
    }

    private void BindUIAutoFight(UIAutoFight window) =>
        window.SaveSetting = () =>
        {
            QNAutoAttackSetting.SaveSettings();
            Notice(WindowTexts.AutoFightSaved);

            // Applying the settings and restarting a running automatic fight are the fight assistant's.
            LogMissing("QNAutoFightManager");
            CloseUIAutoFight();
        };

    // The command text goes through the text cipher; whether the role may use it is the server's to say.
    private static void BindUIGMCommand(UIGMCommand window) => window.ProcessGMCommand = QN_TCPHandler.SendGMCommand;

    private void BindUISkillTree(UISkillTree window)
    {
        window.Accept = QNTCPSkillManager.SendDistributeSkillPoints;
        window.SetHandSkill = OpenUISetHandSkill;
    }

    private void BindUISetHandSkill(UISetHandSkill window)
    {
        window.AddSkill = SetQuickKey;
        window.AddAruaSkill = SetAuraKey;
    }

    /// <summary>Puts <paramref name="skillID"/> into quick-key <paramref name="slot"/> (0 to 9) and saves the ten keys.</summary>
    public static void SetQuickKey(int skillID, int slot)
    {
        if (OwnRole is not { } role || slot < 0 || slot >= UISetHandSkill.SlotCount)
        {
            return;
        }

        var slots = UISetHandSkill.ReadSlots(role.MainQuickBarKeys);
        slots[slot] = skillID;
        role.MainQuickBarKeys = string.Join('|', slots.Select(QN_TCPHandler.Decimal));
        QNTCPSkillManager.SendSaveQuickKey([.. slots]);
    }

    /// <summary>Puts <paramref name="skillID"/> on the aura key, switched on, and saves it.</summary>
    public static void SetAuraKey(int skillID)
    {
        if (OwnRole is { } role)
        {
            role.OtherQuickBarKeys = QN_TCPHandler.Decimal(skillID) + "_1";
        }

        QNTCPSkillManager.SendSaveAndActivateAruaKey(skillID, 1);
    }

    private void BindUISkillQuickKeyChooser(UISkillQuickKeyChooser window, Action<int>? onSkillClick) =>
        window.SkillClick = skillID =>
        {
            CloseUISkillQuickKeyChooser();
            SafeInvoke.Run(onSkillClick, skillID);
        };

    private static void BindUITaskBox(UITaskBox window) =>
        window.AbandonTask = task => SafeInvoke.Send(game => game.SpriteAbandonTask(task.DbID, task.DoingTaskID));

    private void BindUISelectAvarta(UISelectAvarta window) =>
        window.AvartaSelected = avartaID =>
        {
            QN_TCPHandler.SendRoleAvartaChanged(avartaID);
            CloseUISelectAvarta();
        };

    // The server's award replaces the configured one when it came with the offer.
    private void BindUIGameResDownload(UIGameResDownload window, BonusDownload? record)
    {
        if (record is not null)
        {
            window.Awards = new BonusDownloadXML
            {
                CanRevice = record.CanRevice,
                BonusItems = (record.BonusItems ?? []).Select(item => new Startup.BonusItem { ItemID = item.ItemID, Number = item.Number }).ToList(),
            };
        }

        window.GetAwards = () => SafeInvoke.Send(game => game.SendGetFirstDownloadResourceAward());
        window.NeedDownloadFiles = CloseGameResDownload;
    }
}
