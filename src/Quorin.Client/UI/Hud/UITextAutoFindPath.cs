using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>The text shown while the player walks along an automatic path.</summary>
[UIPrefab("MainGame/MainUI/UITextAutoFindPath")]
public sealed class UITextAutoFindPath : UIDecorationText
{
    public const string Text = "Đang tự động tìm đường...";

    public UITextAutoFindPath()
        : base(Text, AboveCentre(1))
    {
    }
}
