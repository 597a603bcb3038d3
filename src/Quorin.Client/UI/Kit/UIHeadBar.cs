using Microsoft.Xna.Framework;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// What the role and monster head bars share over <see cref="UIHeadPlate"/>: the title and name
/// lines (the name typed by players, shown as plain text; the title from the server's tables, its
/// tags kept), the HP bar and the two system-setting switches. Each bar lays the parts out and
/// decides what shows in <see cref="Refresh"/>.
/// </summary>
public abstract class UIHeadBar : UIHeadPlate
{
    private string _nameText = string.Empty;
    private string _titleText = string.Empty;
    private int _hpPercent = 100;
    private bool _systemSettingShowHPBar = true;
    private bool _systemSettingShowName = true;

    protected UIHeadBar(int width, int height, PlateBar hpBar)
        : base(width, height)
    {
        HPBar = hpBar;
    }

    /// <summary>The shown name, as plain text.</summary>
    public new string Name
    {
        get => _nameText;
        set
        {
            _nameText = value ?? string.Empty;
            NameLabel.Text = RichTextParser.Escape(_nameText);
            Refresh();
        }
    }

    /// <summary>The name's own colour.</summary>
    public abstract Color NameColor { get; set; }

    public string Title
    {
        get => _titleText;
        set
        {
            _titleText = value ?? string.Empty;
            TitleLabel.Text = _titleText;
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
            HPBar.Value = value / 100f;
        }
    }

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

    protected PlateText TitleLabel { get; } = Line(14f, new Color(255, 211, 107));

    protected PlateText NameLabel { get; } = Line(16f, Color.White);

    protected PlateBar HPBar { get; }

    /// <summary>The name line shows when the settings allow it and there is a name.</summary>
    protected bool NameShown => _systemSettingShowName && _nameText.Length > 0;

    protected bool TitleShown => _titleText.Length > 0;

    /// <summary>Puts the shared values back for the bar's next use (the caller refreshes).</summary>
    protected void ClearShared()
    {
        Name = Title = string.Empty;
        HPPercent = 100;
        _systemSettingShowHPBar = _systemSettingShowName = true;
    }

    /// <summary>Shows and hides the parts after a change.</summary>
    protected abstract void Refresh();
}
