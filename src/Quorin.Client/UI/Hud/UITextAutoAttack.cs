using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>The text shown while the fight assistant fights for the player.</summary>
[UIPrefab("MainGame/MainUI/UITextAutoAttack")]
public sealed class UITextAutoAttack : UIDecorationText
{
    public const string Text = "Đang tự động chiến đấu...";

    public UITextAutoAttack()
        : base(Text, AboveCentre(0))
    {
    }
}
