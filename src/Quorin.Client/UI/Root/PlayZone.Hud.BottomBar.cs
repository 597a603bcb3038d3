using System.Globalization;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.UI.Hud;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The bottom bar's bindings: the skill bar (casts, the delayed quick-key and aura saves, the
/// one-press buttons), the main menu (each button opens its window or asks the server for it), the
/// tool buttons and the quick medicine box. Every refusal is a notice and sends nothing.
/// </summary>
public sealed partial class PlayZone
{
    public const int RoleAttributesNpcID = 3574;

    public const string NoLightBodySkill = "Bạn chưa học kỹ năng khinh công!";
    public const string PetAlreadyOut = "Đồng hành đang được triệu hội.";
    public const string CallingPetFormat = "Đang triệu hồi đồng hành [{0}].";
    public const string SitWhileRiding = "Đang trong trạng thái cưỡi, không thể thực hiện ngồi!";
    public const string MountControlled = "Bạn đang bị khống chế, không thể thay đổi trạng thái cưỡi!";
    public const string NoHorse = "Bạn chưa trang bị ngựa cưỡi!";
    public const string JoyStickTurnOnly = "Mở chức năng dùng JoyStick chỉ đổi hướng nhân vật.";
    public const string JoyStickMoves = "Tắt chức năng dùng JoyStick chỉ đổi hướng nhân vật.";
    public const string NoGuild = "Bạn chưa có bang hội!";
    public const string NoFamily = "Bạn chưa có gia tộc!";

    /// <summary>How long the player stands before a jump that interrupts a walk (s).</summary>
    public const float JumpStandSeconds = 0.2f;

    private const int CallPetCommand = 1;

    private void BindUIBottomBar(UIBottomBar bar)
    {
        bar.UISkillBarVisible = () =>
        {
            ShowGMCommandButton(bar);
            bar.UISkillBar.RefreshSkillIcon();
        };
        bar.UIControlButtonVisible = () => ShowGMCommandButton(bar);
        bar.ShowNearbyPlayer = ToggleNearbyPlayers;
        bar.UseMedicine = UseMedicine;
        bar.MedicineSelected = (_, _) => QNAutoAttackSetting.SaveSettings();
        BindUISkillBar(bar.UISkillBar);
        BindUIControlButtons(bar.UIControlButtons);
        BindUIToolControll(bar.UIToolBottomBar);
        bar.ShowUISkillBar(true);
        bar.UISkillBar.RefreshAruaIcon();
        bar.UISkillBar.RefreshCooldowns();
    }

    private void BindUISkillBar(UISkillBar bar)
    {
        bar.SkillButtonClicked = (skillID, ignoreTarget) =>
        {
            if (skillID != -1)
            {
                SkillManager.LeaderUseSkill(skillID, bar.ShowMainSkill, ignoreTarget, silentMode: false, isSubPhrase: false);
            }
        };
        bar.AruaButtonClicked = () => QNTCPSkillManager.SendSaveAndActivateAruaKey(bar.AruaSkillID, bar.ActivateArua ? 1 : 0);
        bar.SaveAruaKey = (skillID, active) => QNTCPSkillManager.SendSaveAndActivateAruaKey(skillID, active ? 1 : 0);
        bar.SaveQuickKey = slots => QNTCPSkillManager.SendSaveQuickKey([.. slots]);
        bar.PickItemClicked = () => LogMissing("QNAutoFightManager");
        bar.CallPetClicked = CallPet;
        bar.JumpClicked = Jump;
        bar.SitClicked = Sit;
        bar.ToggleMountClicked = ToggleMount;
        bar.AutoFarm = () => LogMissing("QNAutoFightManager");
        bar.AutoPK = () => LogMissing("QNAutoFightManager");
        bar.OpenAutoSetting = ShowUIAutoFight;
        bar.LockJoyStickMove = on =>
        {
            if (Global.Data is { } data)
            {
                data.LockJoyStickMove = on;
            }

            Notice(on ? JoyStickTurnOnly : JoyStickMoves);
        };
        bar.UseGoods = item => SafeInvoke.Send(game => game.SpriteUseGoods(item.Id));
    }

    private void BindUIControlButtons(UIControlButtons menu)
    {
        menu.OpenRoleAttributes = () => QN_TCPHandler.NPCClick(RoleAttributesNpcID);
        menu.OpenBag = QN_TCPHandler.SendGetRoleAttributes;
        menu.OpenSkillTree = OpenUISkillTree;
        menu.OpenQuestManager = ShowUITaskBox;
        menu.OpenFriendsFrame = () => SafeInvoke.Send(game => game.SpriteGetFriends());
        menu.OpenGuildManager = () =>
        {
            if (OwnRole is not { GuildID: > 0 })
            {
                Notice(NoGuild);
                return;
            }

            QN_TCPHandler.SendGetGuildInfo();
        };
        menu.OpenFamilyManager = () =>
        {
            if (OwnRole is not { FamilyID: > 0 })
            {
                Notice(NoFamily);
                return;
            }

            QN_TCPHandler.SendToSeverOpenFamily();
        };
        menu.OpenSystemSetting = OpenUISystemSetting;
        menu.OpenGMCommand = ShowUIGMCommand;
        menu.OpenLifeSkill = ShowUICrafting;
        menu.OpenBrowsePlayer = QN_TCPHandler.SendGetPetList;
        menu.OpenMailBox = () => SafeInvoke.Send(game => game.SpriteGetUserMailList());
        menu.SwitchButton = () => QNDebug.Log("switch");
    }

    private void BindUIToolControll(UIToolControll tools)
    {
        tools.OpenKhamDa = OpenUIMosaic;
        tools.OpenMeridian = ShowUIMeridianPlayer;
        tools.OpenHorseEquip = OpenUIHorseEquip;
    }

    // The game-master button only for a role whose right is exactly 1.
    private static void ShowGMCommandButton(UIBottomBar bar) => bar.UIControlButtons.ShowButtonGMCommand = OwnRole is { GMAuth: 1 };

    /// <summary>The quick medicine (and the radar map's): refused while controlled, for a broken or unusable template; else used.</summary>
    public void UseMedicine(GoodsData item)
    {
        if (CheckUsable(item))
        {
            SafeInvoke.Send(game => game.SpriteUseGoods(item.Id));
        }
    }

    /// <summary>Calls the last pet out (or the first of the role's pets), unless one is out already.</summary>
    public void CallPet()
    {
        if (OwnRole is not { } role)
        {
            return;
        }

        if (role.CurrentPetID != -1)
        {
            Notice(PetAlreadyOut);
            return;
        }

        // The last pet called, else the first of the role's; one the pet list lacks is not called.
        var lastPetID = Global.Data?.LastPetID ?? -1;
        var pet = role.Pets?.Find(p => p is not null && (lastPetID == -1 || p.ID == lastPetID));
        if (pet is null)
        {
            return;
        }

        Notice(string.Format(CultureInfo.InvariantCulture, CallingPetFormat, pet.Name ?? string.Empty));
        QNLeaderMovingManager.StopChasingTarget();
        QNLeaderMovingManager.StopMove(true, true);
        QN_TCPHandler.SendDoPetCommand(pet.ID, CallPetCommand);
    }

    /// <summary>The light-body jump: it must be learned; the player stops (standing first when it walks) and casts it.</summary>
    public void Jump()
    {
        if (OwnRole?.SkillDataList?.Find(s => s is not null && s.SkillID == QNGlobal.FlySkillID) is not { SkillLevel: > 0 })
        {
            Notice(NoLightBodySkill);
            return;
        }

        if (Global.Data?.Leader is not { CanDoLogic: true } leader)
        {
            return;
        }

        var walking = leader.IsMoving;
        QNLeaderMovingManager.StopMove(true, false);
        QNLeaderMovingManager.StopChasingTarget();
        if (walking)
        {
            leader.DoStand(JumpStandSeconds, () => QNTCPSkillManager.SendUseSkill(QNGlobal.FlySkillID, false));
        }
        else
        {
            QNTCPSkillManager.SendUseSkill(QNGlobal.FlySkillID, false);
        }
    }

    /// <summary>Sits the player down once its skill action is over; not while sitting, keeping a stall or riding.</summary>
    public void Sit()
    {
        if (Global.Data?.Leader is not { CanDoLogic: true } leader)
        {
            return;
        }

        QNLeaderMovingManager.StopMoveImmediately(true, true);
        if (leader.CurrentAction == KE_NPC_DOING.do_sit || Global.Data.StallDataItem is not null)
        {
            return;
        }

        if (OwnRole is { IsRiding: true })
        {
            Notice(SitWhileRiding);
            return;
        }

        if (QNGlobal.FinishedUseSkillAction())
        {
            QNTCPSkillManager.SendLeaderChangeAction(KE_NPC_DOING.do_sit);
        }
    }

    /// <summary>Mounts or dismounts: not while controlled, not without a worn horse.</summary>
    public void ToggleMount()
    {
        if (Controlled)
        {
            Notice(MountControlled);
            return;
        }

        if (QNGlobal.GetEquipData(OwnRole, (int)KE_EQUIP_POSITION.emEQUIPPOS_HORSE) is null)
        {
            Notice(NoHorse);
            return;
        }

        QN_TCPHandler.SendChangeToggleHorseState();
    }

    /// <summary>The two nearby lists: hidden when the players' list shows, else both shown.</summary>
    public void ToggleNearbyPlayers()
    {
        var show = UINearbyPlayer is not { Visible: true };
        foreach (var list in new UINearbyList?[] { UINearbyEnemyPlayer, UINearbyPlayer })
        {
            if (list is null)
            {
                continue;
            }

            if (show)
            {
                list.Show();
            }
            else
            {
                list.Hide();
            }
        }
    }
}
