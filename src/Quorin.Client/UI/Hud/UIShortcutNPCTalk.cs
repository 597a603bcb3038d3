using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Hosting;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The shortcut to talk to the NPC the player stands by: a button naming the NPC, shown while one is
/// set, raising <see cref="Click"/> with the NPC's identifier.
/// </summary>
[UIPrefab("MainGame/MainUI/UIShortcutNPCTalk")]
public sealed class UIShortcutNPCTalk : UIElement
{
    public const string TalkFormat = "Đối thoại: {0}";
    public const int ButtonWidth = 220;

    private string _npcName = string.Empty;

    public UIShortcutNPCTalk()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = DesignResolution.Width - 84 - ButtonWidth, Top = 360 })
    {
        UIButton_Talk = HudLook.Button(string.Empty, ButtonWidth, 40, face: HudLook.ActiveFace, size: HudLook.BodyText);
        UIButton_Talk.Click += (_, _) => SafeInvoke.Run(Click, NPCID);
        ((Panel)Root).Widgets.Add(UIButton_Talk);
        UIButton_Talk.Visible = false;
    }

    public Button UIButton_Talk { get; }

    /// <summary>The NPC's identifier; -1 for none.</summary>
    public int NPCID { get; set; } = -1;

    /// <summary>The NPC's name; the button shows while it is not empty.</summary>
    public string NPCName
    {
        get => _npcName;
        set
        {
            _npcName = value ?? string.Empty;
            if (HudLook.Caption(UIButton_Talk) is { } caption)
            {
                caption.Text = string.Format(CultureInfo.InvariantCulture, TalkFormat, _npcName);
            }

            UIButton_Talk.Visible = _npcName.Length > 0;
        }
    }

    /// <summary>Talk to the NPC of this identifier.</summary>
    public Action<int>? Click { get; set; }
}
