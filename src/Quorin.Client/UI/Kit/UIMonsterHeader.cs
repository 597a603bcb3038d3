using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The head bar of a monster-like object (pool name <see cref="PoolName"/>): title and name over an
/// HP bar, with the element mark beside the name. A boss's name is drawn larger and bold. The
/// system settings can hide the name and the HP bar.
/// </summary>
public sealed class UIMonsterHeader : UIHeadPlate
{
    public const string PoolName = "UIMonsterHeader";

    private const int PlateWidth = 180;
    private const int PlateHeight = 60;

    private static readonly Color[] ElementColors =
    [
        new(240, 200, 40), new(60, 180, 75), new(160, 112, 60), new(46, 100, 200), new(210, 40, 60),
    ];

    private readonly RichTextLabel _title = Line(14f, new Color(255, 211, 107));
    private readonly RichTextLabel _name = Line(16f, Color.White);
    private readonly Panel _element = new() { Width = 8, Height = 8, HorizontalAlignment = HorizontalAlignment.Center };
    private readonly UIProgressBar _hpBar = new(72, 6) { Value = 1f, FillColor = new Color(230, 60, 50) };
    private string _nameText = string.Empty;
    private string _titleText = string.Empty;
    private bool _showHPBar = true;
    private bool _showElemental = true;
    private bool _systemSettingShowHPBar = true;
    private bool _systemSettingShowName = true;
    private int _elemental;
    private bool _isBoss;
    private int _hpPercent = 100;

    public UIMonsterHeader()
        : base(PlateWidth, PlateHeight)
    {
        var stack = new VerticalStackPanel { VerticalAlignment = VerticalAlignment.Bottom, HorizontalAlignment = HorizontalAlignment.Stretch, Spacing = 1 };
        stack.Widgets.Add(_title);
        stack.Widgets.Add(_name);
        stack.Widgets.Add(_element);
        stack.Widgets.Add(_hpBar);
        Body.Widgets.Add(stack);
        Refresh();
    }

    public bool ShowHPBar
    {
        get => _showHPBar;
        set
        {
            _showHPBar = value;
            Refresh();
        }
    }

    public bool ShowElemental
    {
        get => _showElemental;
        set
        {
            _showElemental = value;
            Refresh();
        }
    }

    /// <summary>The object's name, shown as plain text.</summary>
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

    public Color NameColor
    {
        get => _name.TextColor;
        set => _name.TextColor = value;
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

    /// <summary>The element (1 to 5 as the element table numbers them; other values show no mark).</summary>
    public int Elemental
    {
        get => _elemental;
        set
        {
            _elemental = value;
            Refresh();
        }
    }

    /// <summary>The bar's place over the object's feet (design pixels, y up).</summary>
    public Vector2 Offset
    {
        get => HeadOffset;
        set => HeadOffset = value;
    }

    public bool IsBoss
    {
        get => _isBoss;
        set
        {
            _isBoss = value;
            _name.Bold = value;
            _name.FontSize = value ? 18f : 16f;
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

    protected override void OnCleared()
    {
        Name = Title = string.Empty;
        NameColor = Color.White;
        IsBoss = false;
        _showHPBar = _showElemental = _systemSettingShowHPBar = _systemSettingShowName = true;
        _elemental = 0;
        HPPercent = 100;
        HeadOffset = Vector2.Zero;
        Refresh();
    }

    private void Refresh()
    {
        _name.Visible = _systemSettingShowName && _nameText.Length > 0;
        _title.Visible = _titleText.Length > 0;
        _hpBar.Visible = _showHPBar && _systemSettingShowHPBar;
        var hasElement = _elemental >= 1 && _elemental <= ElementColors.Length;
        _element.Visible = _showElemental && hasElement;
        if (hasElement)
        {
            _element.Background = new Myra.Graphics2D.Brushes.SolidBrush(ElementColors[_elemental - 1]);
        }
    }
}
