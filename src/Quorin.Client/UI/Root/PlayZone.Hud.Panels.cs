using System.Globalization;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Hud;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The bindings of the other HUD parts: the top function buttons, the radar map, the two chat
/// boxes, the task and team panel, the nearby lists and the shortcut NPC talk; and what the chat
/// command hands the chat views.
/// </summary>
public sealed partial class PlayZone
{
    public const string SpecialChatFormat = "<color=#61bff5>[{0}]</color>: {1}";
    public const string SelectTargetFormat = "Chọn mục tiêu {0}";

    /// <summary>The map's name in the radar map, from the map table.</summary>
    public void LoadRadarMap()
    {
        if (UIRadarMap is not { } radar)
        {
            return;
        }

        radar.MapName = Windows.RoleTexts.MapName(Global.Data?.RoleData?.MapCode ?? 0) ?? string.Empty;
    }

    /// <summary>
    /// A chat line for the chat views: the chat window shows it, or keeps it while it is closed; the
    /// small chat box shows it; a special line fills the special chat box.
    /// </summary>
    private void ShowChat(SpriteChat chat)
    {
        if (UIChat is { } window)
        {
            window.AddMessage(chat);
        }
        else
        {
            global::Quorin.Client.UI.Chat.UIChat.AddMessageWithoutNotify(chat);
        }

        UIChatBoxMini?.AddMessage(chat);
        if (chat.Channel == SpecialChatChannel && UISpecialChatBox is { } special)
        {
            special.Content = string.Format(CultureInfo.InvariantCulture, SpecialChatFormat, RichTextParser.Escape(chat.FromRoleName), ChatLinks.SafeContent(chat.Content));
            special.Visible = true;
        }
    }

    private void BindUITopFunctionButtons(UITopFunctionButtons buttons)
    {
        buttons.OpenTokenShop = QN_TCPHandler.SendOpenTokenShop;
        buttons.OpenSeashellCircle = QN_TCPHandler.SendOpenSeashellCircle;
        buttons.OpenWelfareFirstRecharge = ShowUIWelfare;
        buttons.OpenWelfare = ShowUIWelfare;
        buttons.OpenActivityList = ShowUIActivityList;
        buttons.OpenRanking = ShowUIRanking;
        buttons.OpenPlayerPray = QN_TCPHandler.SendOpenPlayerPray;
        buttons.OpenLuckyCircle = QN_TCPHandler.SendOpenLuckyCircle;
        buttons.OpenGiftCode = OpenUIGiftCode;
        buttons.OpenTopRanking = QN_TCPHandler.SendGetTopRankingInfo;
    }

    private void BindUIRadarMap(UIRadarMap radar)
    {
        radar.GoToLocalMap = ShowWorldNavigationWindow;
        radar.UseMedicine = UseMedicine;
        radar.MedicineSelected = (_, _) => QNAutoAttackSetting.SaveSettings();
        if (Global.Data?.Leader is { } leader)
        {
            radar.LeaderPosition = new Microsoft.Xna.Framework.Point(leader.OldGridX, leader.OldGridY);
        }
    }

    // The chat window's own binding serves the small chat box too, with its opener of the window.
    private void BindUIChatBoxMini(UIChatBoxMini box)
    {
        box.OpenChatBox = ShowUIChat;
        box.SendChat = SendChatLine;
        box.SendVoiceChat = SendVoiceChat;
        box.GoTo = ClickMoveFromChat;
    }

    private static void SendChatLine(SpriteChat line) =>
        SafeInvoke.Send(game => game.SpriteSendChat(line.FromRoleName ?? string.Empty, line.ToRoleName ?? string.Empty, line.Content ?? string.Empty, line.Channel, line.Items, line.Pets));

    private static void SendVoiceChat(string toRoleName, int channel, byte[] voice) =>
        QNVoiceChatManager.Instance?.SendVoiceChat(toRoleName, channel, voice);

    /// <summary>A route line of the walk across maps, written into the small chat box as a local line.</summary>
    internal void WriteRouteLine(string line)
    {
        if (UIChatBoxMini is { } box)
        {
            box.AddMessage(new SpriteChat { Channel = (int)ChatChannel.Default, Content = line, TickTime = QNGlobal.GetCurrentTimeMilis() });
        }
        else
        {
            QNDebug.Log(line);
        }
    }

    private void BindUIMiniTaskAndTeamFrame(UIMiniTaskAndTeamFrame frame)
    {
        frame.onShowTaskDetail = ShowUITaskBox;
        frame.UI_MiniTeamFrame.OpenTeamBox = QN_TCPHandler.SendGetTeamInfo;
    }

    private void BindUINearbyEnemyPlayer(UINearbyEnemyPlayer list) => list.Click = sprite =>
    {
        if (scene?.FindSprite(sprite.RoleID) is { } found)
        {
            Notice(string.Format(CultureInfo.InvariantCulture, SelectTargetFormat, found.Name));
            World?.ChangeAutoFightTarget(found);
        }
    };

    private void BindUINearbyPlayer(UINearbyPlayer list) => list.PlayerSelected = role =>
    {
        if (scene?.FindSprite(role.RoleID) is { } found)
        {
            World?.ChangeAutoFightTarget(found);
        }
    };

    // The talk button talks to its NPC when the NPC is in view.
    private void BindUIShortcutNPCTalk(UIShortcutNPCTalk talk) => talk.Click = npcID =>
    {
        if (scene?.FindSprite(npcID) is { } npc)
        {
            scene.NPCClick(npc);
        }
    };
}
