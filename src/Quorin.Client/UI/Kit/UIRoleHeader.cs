using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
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
public sealed class UIRoleHeader : UIHeadPlate
{
    public const string PoolName = "UIRoleHeader";

    /// <summary>Where the bar's bottom sits over a character's feet (design pixels).</summary>
    public static readonly Vector2 DefaultHeadOffset = new(0f, 96f);

    private const int PlateWidth = 180;
    private const int PlateHeight = 84;
    private const int BarWidth = 72;

    private readonly RichTextLabel _guildTitle = Line(14f, new Color(120, 220, 255));
    private readonly RichTextLabel _title = Line(14f, new Color(255, 211, 107));
    private readonly RichTextLabel _name = Line(16f, Color.White);
    private readonly UIProgressBar _hpBar = new(BarWidth, 6) { Value = 1f };
    private readonly UIProgressBar _mpBar = new(BarWidth, 4) { Value = 1f };
    private string _nameText = string.Empty;
    private string _titleText = string.Empty;
    private string _guildTitleText = string.Empty;
    private Color _nameColor = Color.White;
    private Color _hpBarColor = new(46, 255, 95);
    private int _hpPercent = 100;
    private int _mpPercent = 100;
    private bool _isShowMPBar;
    private bool _systemSettingShowHPBar = true;
    private bool _systemSettingShowName = true;

    public UIRoleHeader()
        : base(PlateWidth, PlateHeight)
    {
        var stack = new VerticalStackPanel { VerticalAlignment = VerticalAlignment.Bottom, HorizontalAlignment = HorizontalAlignment.Stretch, Spacing = 1 };
        stack.Widgets.Add(_guildTitle);
        stack.Widgets.Add(_title);
        stack.Widgets.Add(_name);
        stack.Widgets.Add(_hpBar);
        stack.Widgets.Add(_mpBar);
        Body.Widgets.Add(stack);
        HeadOffset = DefaultHeadOffset;
        Refresh();
    }

    public bool IsLeader { get; set; }

    public Color NameColor
    {
        get => _nameColor;
        set
        {
            _nameColor = value;
            _name.TextColor = value;
        }
    }

    public Color HPBarColor
    {
        get => _hpBarColor;
        set
        {
            _hpBarColor = value;
            _hpBar.FillColor = value;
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

    /// <summary>The role's name, shown as plain text.</summary>
    public new string Name
    {
        get => _nameText;
        set
        {
            _nameText = value ?? string.Empty;
            _name.Text = RichTextParser.Escape(_nameText);
            Refresh();
        }
    }

    public string Title
    {
        get => _titleText;
        set
        {
            _titleText = value ?? string.Empty;
            _title.Text = _titleText;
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
    public int HPPercent
    {
        get => _hpPercent;
        set
        {
            _hpPercent = value;
            _hpBar.Value = value / 100f;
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

    public bool SystemSettingShowHPBar
    {
        get => _systemSettingShowHPBar;
        set
        {
            _systemSettingShowHPBar = value;
            Refresh();
        }
    }

    public bool SystemSettingShowName
    {
        get => _systemSettingShowName;
        set
        {
            _systemSettingShowName = value;
            Refresh();
        }
    }

    /// <summary>0 no team, 1 a team leader, 2 a team member.</summary>
    public int TeamType { get; set; }

    public int PKValue { get; set; }

    /// <summary>The name and HP colours shown now (the own ones, or a relation colour).</summary>
    public (Color Name, Color HPBar) ShownColors => (_name.TextColor, _hpBar.FillColor);

    /// <summary>Shows the name and the HP bar in a relation colour; the bar's own colours stay for <see cref="RestoreColor"/>.</summary>
    public void ShowRelationColor(Color color)
    {
        _name.TextColor = color;
        _hpBar.FillColor = color;
    }

    /// <summary>Shows the bar's own name and HP colours again.</summary>
    public void RestoreColor()
    {
        _name.TextColor = _nameColor;
        _hpBar.FillColor = _hpBarColor;
    }

    protected override void OnCleared()
    {
        IsLeader = false;
        _isShowMPBar = false;
        Name = Title = GuildTitle = string.Empty;
        HPPercent = MPPercent = 100;
        RoleValue = 0;
        RoleOfficeRank = CurrentRoleTitle = TeamType = PKValue = 0;
        NumReincarnation = 0f;
        _systemSettingShowHPBar = _systemSettingShowName = true;
        HeadOffset = DefaultHeadOffset;
        Refresh();
    }

    private void Refresh()
    {
        _name.Visible = _systemSettingShowName && _nameText.Length > 0;
        _title.Visible = _titleText.Length > 0;
        _guildTitle.Visible = _guildTitleText.Length > 0;
        _hpBar.Visible = _systemSettingShowHPBar;
        _mpBar.Visible = _isShowMPBar && _systemSettingShowHPBar;
    }
}
