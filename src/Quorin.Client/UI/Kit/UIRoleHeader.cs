using Microsoft.Xna.Framework;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The head bar of a character (pool name <see cref="PoolName"/>): guild title, title and name over
/// an HP bar and, when asked, an MP bar. Names and guild titles are typed by players and are shown
/// as plain text (their tags escaped); titles come from the server's tables and keep their tags.
/// The system settings can hide the name and the HP bar of others. The bar's own colours are the
/// ones last given to <see cref="NameColor"/> and <see cref="HPBarColor"/>; the relation colours
/// are shown over them with <see cref="ShowRelationColor"/> and taken away with <see cref="RestoreColor"/>.
/// </summary>
public sealed class UIRoleHeader : UIHeadBar
{
    public const string PoolName = "UIRoleHeader";

    /// <summary>Where the bar's bottom sits over a character's feet (design pixels).</summary>
    public static readonly Vector2 DefaultHeadOffset = new(0f, 96f);

    private const int PlateWidth = 180;
    private const int PlateHeight = 84;
    private const int BarWidth = 72;

    private readonly PlateText _guildTitle = Line(14f, new Color(120, 220, 255));
    private readonly PlateBar _mpBar = Bar(BarWidth, 4, UISkin.ButtonOver);
    private string _guildTitleText = string.Empty;
    private Color _nameColor = Color.White;
    private Color _hpBarColor = new(46, 255, 95);
    private int _mpPercent = 100;
    private bool _isShowMPBar;

    public UIRoleHeader()
        : base(PlateWidth, PlateHeight, Bar(BarWidth, 6, UISkin.ButtonOver))
    {
        Body.Add(_guildTitle);
        Body.Add(TitleLabel);
        Body.Add(NameLabel);
        Body.Add(HPBar);
        Body.Add(_mpBar);
        HeadOffset = DefaultHeadOffset;
        Refresh();
    }

    public bool IsLeader { get; set; }

    public override Color NameColor
    {
        get => _nameColor;
        set
        {
            _nameColor = value;
            NameLabel.TextColor = value;
        }
    }

    public Color HPBarColor
    {
        get => _hpBarColor;
        set
        {
            _hpBarColor = value;
            HPBar.FillColor = value;
        }
    }

    public bool IsShowMPBar
    {
        get => _isShowMPBar;
        set
        {
            _isShowMPBar = value;
            Refresh();
        }
    }

    /// <summary>The guild title (guild name and rank), shown as plain text.</summary>
    public string GuildTitle
    {
        get => _guildTitleText;
        set
        {
            _guildTitleText = value ?? string.Empty;
            _guildTitle.Text = RichTextParser.Escape(_guildTitleText);
            Refresh();
        }
    }

    /// <summary>0 to 100.</summary>
    public int MPPercent
    {
        get => _mpPercent;
        set
        {
            _mpPercent = value;
            _mpBar.Value = value / 100f;
        }
    }

    public long RoleValue { get; set; }

    public int RoleOfficeRank { get; set; }

    public int CurrentRoleTitle { get; set; }

    public float NumReincarnation { get; set; }

    /// <summary>0 no team, 1 a team leader, 2 a team member.</summary>
    public int TeamType { get; set; }

    public int PKValue { get; set; }

    /// <summary>The name and HP colours shown now (the own ones, or a relation colour).</summary>
    public (Color Name, Color HPBar) ShownColors => (NameLabel.TextColor, HPBar.FillColor);

    /// <summary>Shows the name and the HP bar in a relation colour; the bar's own colours stay for <see cref="RestoreColor"/>.</summary>
    public void ShowRelationColor(Color color)
    {
        NameLabel.TextColor = color;
        HPBar.FillColor = color;
    }

    /// <summary>Shows the bar's own name and HP colours again.</summary>
    public void RestoreColor()
    {
        NameLabel.TextColor = _nameColor;
        HPBar.FillColor = _hpBarColor;
    }

    protected override void OnCleared()
    {
        IsLeader = false;
        _isShowMPBar = false;
        ClearShared();
        GuildTitle = string.Empty;
        MPPercent = 100;
        RoleValue = 0;
        RoleOfficeRank = CurrentRoleTitle = TeamType = PKValue = 0;
        NumReincarnation = 0f;
        HeadOffset = DefaultHeadOffset;
        Refresh();
    }

    protected override void Refresh()
    {
        NameLabel.Visible = NameShown;
        TitleLabel.Visible = TitleShown;
        _guildTitle.Visible = _guildTitleText.Length > 0;
        HPBar.Visible = SystemSettingShowHPBar;
        _mpBar.Visible = _isShowMPBar && SystemSettingShowHPBar;
    }
}
