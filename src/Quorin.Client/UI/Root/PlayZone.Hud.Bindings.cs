/*
 * Connects a newly made HUD part to the root's handlers by picking a bind routine from the part's
 * runtime type. CreateHudPart and InitRadarMap call it through SafeInvoke.Run, after the part is
 * on the canvas and recorded in hudParts. CreateHudPart applies StartsHidden only afterwards, so a
 * bind routine that shows its part can still be overruled.
 */
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using HudProgressBar = Quorin.Client.UI.Hud.UIProgressBar;

namespace Quorin.Client.UI.Root;

/// <summary>What each HUD part's actions are bound to, once it is made (the routines sit beside their parts' other helpers).</summary>
public sealed partial class PlayZone
{
    private void BindHudPart(UIElement part)
    {
        // The first matching case wins; a part that matches none stays unbound, with no log line.
        switch (part)
        {
            // BindUIBottomBar also binds the nested skill bar, menu and tool bar, so those need no
            // case here.
            case UIBottomBar bar:
                BindUIBottomBar(bar);
                break;
            case UITopFunctionButtons buttons:
                BindUITopFunctionButtons(buttons);
                break;
            case UIRolePart face:
                BindUIRolePart(face);
                break;
            case UIOtherRoleFace face:
                BindUIOtherRoleFace(face);
                break;
            case UIBrowseOtherRoleInfo menu:
                BindUIBrowseOtherRoleInfo(menu);
                break;
            case UIChatBoxMini box:
                BindUIChatBoxMini(box);
                break;
            case UIMiniTaskAndTeamFrame frame:
                BindUIMiniTaskAndTeamFrame(frame);
                break;
            case UINearbyEnemyPlayer list:
                BindUINearbyEnemyPlayer(list);
                break;
            case UINearbyPlayer list:
                BindUINearbyPlayer(list);
                break;
            case UIShortcutNPCTalk talk:
                BindUIShortcutNPCTalk(talk);
                break;
            // InitRadarMap replaces an earlier radar with a new object, which needs its own
            // binding.
            case UIRadarMap radar:
                BindUIRadarMap(radar);
                break;
            case UIEventBroadboardMini board:
                BindUIEventBroadboardMini(board);
                break;
            case UISpecialEventButtons buttons:
                BindUISpecialEventButtons(buttons);
                break;

            // Shown only while they have something to show.
            case HudProgressBar bar:
                // Hides the bar whatever the step's StartsHidden says; no handler is set.
                bar.Hide();
                break;
            case UISpecialChatBox special:
                special.Visible = false;
                break;
        }
    }
}
