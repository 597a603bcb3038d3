using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Root;

/// <summary>What each HUD part's actions are bound to, once it is made (the routines sit beside their parts' other helpers).</summary>
public sealed partial class PlayZone
{
    private static void BindHudPart(UIElement part)
    {
        switch (part)
        {
            case UIEventBroadboardMini board:
                BindUIEventBroadboardMini(board);
                break;
            case UISpecialEventButtons buttons:
                BindUISpecialEventButtons(buttons);
                break;
        }
    }
}
