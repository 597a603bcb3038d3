using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Hud;
using HudProgressBar = Quorin.Client.UI.Hud.UIProgressBar;

namespace Quorin.Client.UI.Root;

/// <summary>The HUD parts the root made, one property each; a property is empty while the part is missing or was destroyed.</summary>
public sealed partial class PlayZone
{
    public UIJoyStick? UIJoyStick => Hud<UIJoyStick>(HudPartStep.JoyStick);

    public UITextAutoFindPath? UITextAutoFindPath => Hud<UITextAutoFindPath>(HudPartStep.TextAutoFindPath);

    public UITextAutoAttack? UITextAutoAttack => Hud<UITextAutoAttack>(HudPartStep.TextAutoAttack);

    /// <summary>The HUD's action bar (not the kit's progress widget).</summary>
    public HudProgressBar? UIProgressBar => Hud<HudProgressBar>(HudPartStep.ProgressBar);

    public UIBottomBar? UIBottomBar => Hud<UIBottomBar>(HudPartStep.BottomBar);

    /// <summary>The skill bar of the bottom bar.</summary>
    public UISkillBar? UISkillBar => UIBottomBar?.UISkillBar;

    public UITopFunctionButtons? UITopFunctionButtons => Hud<UITopFunctionButtons>(HudPartStep.TopFunctionButtons);

    public UIShortcutNPCTalk? UIShortcutNPCTalk => Hud<UIShortcutNPCTalk>(HudPartStep.ShortcutNPCTalk);

    public UIRolePart? UIRolePart => Hud<UIRolePart>(HudPartStep.RolePart);

    public UIOtherRoleFace? UIOtherRoleFace => Hud<UIOtherRoleFace>(HudPartStep.OtherRoleFace);

    public UIMonsterFace? UIMonsterFace => Hud<UIMonsterFace>(HudPartStep.MonsterFace);

    /// <summary>The other-role quick menu under the target faces.</summary>
    public UIBrowseOtherRoleInfo? UIBrowseOtherRoleInfo => Hud<UIBrowseOtherRoleInfo>(HudPartStep.BrowseOtherRoleInfo);

    public UIChatBoxMini? UIChatBoxMini => Hud<UIChatBoxMini>(HudPartStep.ChatBoxMini);

    public UISpecialChatBox? UISpecialChatBox => Hud<UISpecialChatBox>(HudPartStep.SpecialChatBox);

    public UIMiniTaskAndTeamFrame? UIMiniTaskAndTeamFrame => Hud<UIMiniTaskAndTeamFrame>(HudPartStep.MiniTaskAndTeamFrame);

    public UINearbyEnemyPlayer? UINearbyEnemyPlayer => Hud<UINearbyEnemyPlayer>(HudPartStep.NearbyEnemyPlayer);

    public UINearbyPlayer? UINearbyPlayer => Hud<UINearbyPlayer>(HudPartStep.NearbyPlayers);

    public UIRadarMap? UIRadarMap => Hud<UIRadarMap>(HudPartStep.RadarMap);
}
