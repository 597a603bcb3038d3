using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The success or failure box ("MainGame/UISuccessBox"): a message box whose frame shows the success
/// picture (and a green edge) or the failure picture (and a red edge) by <see cref="IsSuccess"/>.
/// </summary>
[UIPrefab("MainGame/UISuccessBox")]
public sealed class UISuccessBox : UIAnswerBox
{
    public UISuccessBox()
    {
        Frame = new SpriteFromAssetBundle(new SpriteImage
        {
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        })
        {
            BundleDir = "MainGame/UICommon.respak",
            AtlasName = "UICommon",
            PixelPerfect = true,
        };
        FramePanel.Widgets.Insert(1, Frame.Widget);
    }

    public SpriteFromAssetBundle Frame { get; }

    public string NameImageSuccess { get; set; } = "Frame_Success";

    public string NameImageFault { get; set; } = "Frame_Fault";

    public bool IsSuccess { get; set; }

    protected override void Start()
    {
        Frame.SpriteName = IsSuccess ? NameImageSuccess : NameImageFault;
        Frame.Load();
        FramePanel.Border = new SolidBrush(IsSuccess ? UISkin.SuccessEdge : UISkin.FaultEdge);
    }
}
