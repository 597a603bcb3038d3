using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The target face of another player or a bot: portrait (a button raising <see cref="AvartaClicked"/>),
/// name, level, life, element and faction name. It hides itself once the role of <see cref="Data"/>
/// is neither among the other roles nor among the bots of the world.
/// </summary>
[UIPrefab("MainGame/MainUI/UIOtherRoleFace")]
public sealed class UIOtherRoleFace : UITargetFace
{
    private readonly HudPortrait _portrait;
    private int _factionID;
    private int _roleAvartaID;

    public UIOtherRoleFace()
    {
        UIRoleAvarta = new UIRoleAvarta();
        UIRoleAvarta.UIButton.Width = PortraitSize;
        UIRoleAvarta.UIButton.Height = PortraitSize;
        UIRoleAvarta.Root.Width = PortraitSize;
        UIRoleAvarta.Root.Height = PortraitSize;
        _portrait = new HudPortrait(UIRoleAvarta, PortraitSize);
        Face.PortraitSlot.Widgets.Add(UIRoleAvarta.Root);
        UIRoleAvarta.Click = () => SafeInvoke.Run(AvartaClicked);

        UIImage_Element = new HudIcon(20, HudShape.Circle) { Left = FaceWidth - 28, Top = 6, Visible = false };
        UIText_FactionName = HudLook.Label(string.Empty, 12f);
        UIText_FactionName.HorizontalAlignment = HorizontalAlignment.Right;
        UIText_FactionName.Left = -34;
        UIText_FactionName.Top = 8;
        var root = (Panel)Root;
        root.Widgets.Add(UIImage_Element);
        root.Widgets.Add(UIText_FactionName);
        _portrait.Refresh(string.Empty);
    }

    public UIRoleAvarta UIRoleAvarta { get; }

    public HudIcon UIImage_Element { get; }

    public Label UIText_FactionName { get; }

    /// <summary>The role shown, or null once the face was hidden.</summary>
    public RoleData? Data { get; set; }

    public Action? AvartaClicked { get; set; }

    /// <summary>Whether the portrait can be pressed.</summary>
    public bool AvartaClickable
    {
        get => UIRoleAvarta.UIButton.Enabled;
        set => UIRoleAvarta.UIButton.Enabled = value;
    }

    /// <summary>The faction: its name and colour in the faction text; 0 hides the element icon. The same value again does nothing.</summary>
    public int FactionID
    {
        get => _factionID;
        set
        {
            if (_factionID == value)
            {
                return;
            }

            _factionID = value;
            UIText_FactionName.Text = QNGlobal.GetFactionName(value, out var color);
            UIText_FactionName.TextColor = color;
            UIImage_Element.Visible = HudElements.Show(UIImage_Element, HudElements.OfFaction(value), big: false);
        }
    }

    /// <summary>The portrait identifier; the same value again does nothing.</summary>
    public int RoleAvartaID
    {
        get => _roleAvartaID;
        set
        {
            if (_roleAvartaID == value)
            {
                return;
            }

            _roleAvartaID = value;
            UIRoleAvarta.AvartaID = value;
            _portrait.Refresh(Name);
        }
    }

    protected override void Awake() => HudChildren.Attach(this, UIRoleAvarta, "UIRoleAvarta");

    protected override bool IsTargetInWorld() =>
        Global.Data is { } world && Data is { } role && (world.OtherRoles.ContainsKey(role.RoleID) || world.Bots.ContainsKey(role.RoleID));

    protected override void ForgetTarget() => Data = null;

    protected override void OnNameChanged(string name) => _portrait.Refresh(name);

    // The portrait joins the role's identifier, so a portrait change announced for the role reaches it.
    protected override void OnRoleIDChanged(int roleID) => UIRoleAvarta.RoleID = roleID;
}
