using Microsoft.Xna.Framework;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The head bar of a monster-like object (pool name <see cref="PoolName"/>): title and name over an
/// HP bar, with the element mark beside the name. A boss's name is drawn larger and bold. The
/// system settings can hide the name and the HP bar.
/// </summary>
public sealed class UIMonsterHeader : UIHeadBar
{
    public const string PoolName = "UIMonsterHeader";

    private const int PlateWidth = 180;
    private const int PlateHeight = 60;

    private static readonly Color[] ElementColors =
    [
        new(240, 200, 40), new(60, 180, 75), new(160, 112, 60), new(46, 100, 200), new(210, 40, 60),
    ];

    private readonly PlateMark _element = new(8, 8);
    private bool _showHPBar = true;
    private bool _showElemental = true;
    private int _elemental;
    private bool _isBoss;

    public UIMonsterHeader()
        : base(PlateWidth, PlateHeight, Bar(72, 6, new Color(230, 60, 50)))
    {
        Body.Add(TitleLabel);
        Body.Add(NameLabel);
        Body.Add(_element);
        Body.Add(HPBar);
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

    public override Color NameColor
    {
        get => NameLabel.TextColor;
        set => NameLabel.TextColor = value;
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
            NameLabel.Bold = value;
            NameLabel.FontSize = value ? 18f : 16f;
        }
    }

    protected override void OnCleared()
    {
        ClearShared();
        NameColor = Color.White;
        IsBoss = false;
        _showHPBar = _showElemental = true;
        _elemental = 0;
        HeadOffset = Vector2.Zero;
        Refresh();
    }

    protected override void Refresh()
    {
        NameLabel.Visible = NameShown;
        TitleLabel.Visible = TitleShown;
        HPBar.Visible = _showHPBar && SystemSettingShowHPBar;
        var hasElement = _elemental >= 1 && _elemental <= ElementColors.Length;
        _element.Visible = _showElemental && hasElement;
        if (hasElement)
        {
            _element.Color = ElementColors[_elemental - 1];
        }
    }
}
