/*
 * Handles the server commands that change a role's own figures and the windows that show them.
 * RegisterRoleStateCommands adds one handler per command to the table; each reads its fields or
 * decodes its record, and one that gets no usable body does nothing, or for the download award
 * closes that window. Values of the player go into Global.Data.RoleData, which the sheet, portrait
 * and leader figure are then told to show, while the scene also gets changes of other roles.
 * Experience has its own method, OnExpChange, because it must compare the old record with the new
 * numbers before it announces anything.
 */
using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The player's own state: experience and level, PK mode and value, stall name, game-master right,
/// potential points, fake life, damage taken, reincarnation, the progress bar and the download award
/// (141, 151, 152, 177, 213, 516, 590, 50139, 50178, 50042, 50071).
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>
    /// {0} is the difference to the experience held before, not the new total.
    /// </summary>
    public const string ExpGainFormat = "Kinh nghiệm +{0}";
    public const string LevelUpChatFormat = "<color=red>Thăng cấp thành công lên <color=yellow>{0}</color></color>";
    public const string AddPointFailedText = "Cộng điểm tiềm năng thất bại!";
    public const string AddPointDoneText = "Cộng điểm tiềm năng thành công!";

    /// <summary>
    /// The lambdas are static and get the window root as their argument, so the table holds no
    /// captured state.
    /// </summary>
    private static void RegisterRoleStateCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_EXPCHANGE, NetBody.Text, static (root, e) =>
        {
            if (root.CheckedMore(e, 3) is { } f)
            {
                // Fields in order: role id, level, experience, and the experience that fills the
                // level, which ends up in MaxExperience.
                root.OnExpChange(Int(f, 0), Int(f, 1), Long(f, 2), Long(f, 3));
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_CHGPKMODE, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 3) is { } f)
            {
                // The scene is told for whichever role field 0 names; the portrait below shows the
                // player, so it changes only for the player's own id.
                root.scene?.ServerChangePKMode(Int(f, 0), Int(f, 1), Int(f, 2));
                if (IsOwn(Int(f, 0)) && root.UIRolePart is { } face)
                {
                    face.PKMode = (PKMode)Int(f, 1);
                }
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_CHGPKVAL, NetBody.Text, static (root, e) => root.WithTwo(e, (role, value) =>
        {
            root.scene?.ServerChangePKValue(role, value);
            if (IsOwn(role))
            {
                // The sheet is drawn from the player's record, so another role's value gives it
                // nothing to redraw.
                root.RefreshRoleSheet();
            }
        }));
        t.Add(TCPGameServerCmds.CMD_SPR_STALLNAME, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 2) is { } f)
            {
                root.scene?.ServerChangeStallName(Int(f, 0), f[1]);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_GMAUTH, NetBody.Text, static (root, e) =>
        {
            // The right is written into the role record, so the command has no effect while there
            // is no record.
            if (root.Checked(e, 2) is { } f && Global.Data?.RoleData is { } role)
            {
                role.GMAuth = Int(f, 1);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_EXECUTERECOMMENDPROPADDPOINT, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 2) is not { } f)
            {
                return;
            }

            // Only -1 in field 0 means refusal; any other number counts as success.
            if (Int(f, 0) == -1)
            {
                QNGlobal.AddNotification(AddPointFailedText);
                return;
            }

            QNGlobal.AddNotification(AddPointDoneText);
            // Close comes before show so that the window is built again after the points have
            // changed.
            root.CloseUIRoleRemainPoint();
            root.ShowUIRoleRemainPoint();
        });
        // The value in the second field is not used: the portrait gets only the role id, with the
        // same -1 and false that OnExpChange passes.
        t.Add(TCPGameServerCmds.CMD_SPR_CHGFAKEROLELIFEV, NetBody.Text, static (root, e) => root.WithTwo(e, (role, _) => root.NotifyRoleFace(role, -1, false)));
        t.Add(TCPGameServerCmds.CMD_QN_TAKEDAMAGE, NetBody.Text, static (root, e) => root.WithTwo(e, (role, _) =>
        {
            if (IsOwn(role))
            {
                LogMissing("QNAutoFightManager");
            }
        }));
        t.Add(TCPGameServerCmds.CMD_SPR_EXPCHANGE_REINCARNATION, NetBody.Text, static (root, e) =>
        {
            var f = Fields(e);
            if (IsOwn(Int(f, 0)) && Global.Data?.RoleData is { } role)
            {
                // The record is written first and the figure's stars are then set from it; a
                // leader that is absent or not a Character keeps the record change only.
                role.Reincarnation = Int(f, 1);
                (Global.Data.Leader?.ComponentCharacter as Character)?.UpdateStarReincarnation(role.Reincarnation);
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_G2C_UPDATE_PROGRESSBAR, NetBody.Record, static (root, e) =>
        {
            // Type 1 shows the bar and type 2 hides it; another type, or a record that does not
            // decode, matches no case and leaves the bar as it is.
            switch (Record<G2C_ProgressBar>(e))
            {
                case { Type: 1 } bar:
                    root.ShowProgressBar(bar.CurrentLifeTime, bar.Duration, bar.Text ?? string.Empty);
                    break;
                case { Type: 2 }:
                    root.HideProgressBar();
                    break;
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_GET_BONUS_DOWNLOAD, NetBody.Record, static (root, e) =>
        {
            // One pattern covers both a missing record and an award that cannot be received;
            // either closes the window.
            if (Record<BonusDownload>(e) is not { CanRevice: true } award)
            {
                root.CloseGameResDownload();
                return;
            }

            // The award is offered only while map resources are still missing; with a count of 0
            // there is nothing to download and the window closes.
            var missing = QNResourceChecker.GetListMissingMapResources();
            if (missing.Count == 0)
            {
                root.CloseGameResDownload();
            }
            else
            {
                root.OpenGameResDownload(award, missing);
            }
        });
    }

    /// <summary>
    /// New experience: the player's own level and experience take it and the portrait is told. For the
    /// player a gain shows as a bottom text, and a new level says so in the small chat (when open)
    /// and flashes; another role's numbers are not compared with the player's.
    /// </summary>
    private void OnExpChange(int roleID, int level, long experience, long levelExperience)
    {
        // The old level and experience are copied out before the record is overwritten, as the
        // gain and the level change are worked out from them further down.
        var role = Global.Data?.RoleData;
        // Being own also demands a role record, which is what makes the null-forgiving write below
        // valid.
        var own = IsOwn(roleID) && role is not null;
        var oldLevel = role?.Level ?? 0;
        var oldExperience = role?.Experience ?? 0;
        if (own)
        {
            role!.Level = level;
            role.Experience = experience;
            role.MaxExperience = levelExperience;
            RefreshLeaderExpAndLevel();
        }

        // Runs for other roles too, and after the record is written, so a portrait that reads the
        // record finds the new numbers.
        NotifyRoleFace(roleID, -1, false);
        if (!own)
        {
            return;
        }

        // Going from 1200 to 1500 gives 300 and shows a text; going from 900 to 50, as when the
        // count starts again, gives -850 and shows none.
        var gain = experience - oldExperience;
        if (gain >= 1)
        {
            QNGlobal.ShowTextForExpMoneyOrGatherMakePoint((int)BottomTextDecorationType.Exp, string.Format(CultureInfo.InvariantCulture, ExpGainFormat, gain));
        }

        if (oldLevel != level)
        {
            // Without an open small chat the line is dropped, but the effect below still plays.
            UIChatBoxMini?.AddMessage(new SpriteChat
            {
                Channel = -1,
                Content = string.Format(CultureInfo.InvariantCulture, LevelUpChatFormat, level),
                TickTime = QNGlobal.GetCurrentTimeMilis(),
            });
            QNGlobal.PlayRoleLevelUpEffect();
        }
    }
}
