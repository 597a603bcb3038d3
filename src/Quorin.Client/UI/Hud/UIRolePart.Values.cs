/*
 * Holds the state behind the own face and pushes each change into the widgets built by the
 * constructor in the other half of the class. Life, inner power, vitality and experience each keep
 * a value and a maximum, and setting either one redraws the bar from both. The PK mode goes
 * through a lookup in the sprite table, which Awake also triggers to paint the starting mode.
 */
using System.Globalization;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

// The own face's values: each setter stores the value and redraws its widget at once.
public sealed partial class UIRolePart
{
    private string _roleName = string.Empty;
    private int _roleLevel;
    private int _roleAvartaID;
    private int _hp;
    private int _hpMax;
    private int _mp;
    private int _mpMax;
    private int _vitality;
    private int _vitalityMax;
    private long _exp;
    private long _expMax;
    private int _factionID;
    private PKMode _pkMode;

    public string RoleName
    {
        get => _roleName;
        set
        {
            _roleName = value ?? string.Empty;
            UIText_RoleName.Text = _roleName;
            _portrait.Refresh(_roleName);
        }
    }

    public int RoleLevel
    {
        get => _roleLevel;
        set
        {
            _roleLevel = value;
            UIText_RoleLevel.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int RoleAvartaID
    {
        get => _roleAvartaID;
        set
        {
            _roleAvartaID = value;
            // The portrait is refreshed after the new identifier is in place, with the name passed
            // along again because Refresh takes it.
            UIRoleAvarta.AvartaID = value;
            _portrait.Refresh(_roleName);
        }
    }

    public int HP
    {
        get => _hp;
        // The assignment inside the argument stores the value before the call, so it is kept even
        // when the redraw is skipped. With HP set to 50 while the maximum is 0 the bar stays as it
        // was; HPMax set to 200 then draws it at 0.25.
        set => RedrawPair(UISlider_HP, _hp = value, _hpMax);
    }

    public int HPMax
    {
        get => _hpMax;
        set => RedrawPair(UISlider_HP, _hp, _hpMax = value);
    }

    public int MP
    {
        get => _mp;
        set => RedrawPair(UISlider_MP, _mp = value, _mpMax);
    }

    public int MPMax
    {
        get => _mpMax;
        set => RedrawPair(UISlider_MP, _mp, _mpMax = value);
    }

    public int Vitality
    {
        get => _vitality;
        set => RedrawPair(UISlider_Vitality, _vitality = value, _vitalityMax);
    }

    public int VitalityMax
    {
        get => _vitalityMax;
        set => RedrawPair(UISlider_Vitality, _vitality, _vitalityMax = value);
    }

    public long Exp
    {
        get => _exp;
        set => RedrawExp(_exp = value, _expMax);
    }

    public long ExpMax
    {
        get => _expMax;
        set => RedrawExp(_exp, _expMax = value);
    }

    /// <summary>The faction; 0 (or a faction the table lacks) hides the element icon, any other shows its element.</summary>
    public int FactionID
    {
        get => _factionID;
        set
        {
            _factionID = value;
            // Show's result decides the visibility, so icon and flag are updated together.
            UIImage_Element.Visible = HudElements.Show(UIImage_Element, HudElements.OfFaction(value), big: false);
        }
    }

    /// <summary>The PK mode; the PK button takes that mode's picture and colour, or mode 0's when it has none.</summary>
    public PKMode PKMode
    {
        get => _pkMode;
        set
        {
            _pkMode = value;
            RedrawPKMode();
        }
    }

    // A maximum of 0 leaves the bar and its text as they were.
    private static void RedrawPair(UIHudBar bar, int value, int max)
    {
        if (max == 0)
        {
            return;
        }

        // The cast to double prevents integer division, which would turn 150 of 200 into 0 instead
        // of 0.75. The ratio is not clamped here: a value above the maximum gives more than 1.
        bar.Value = (float)((double)value / max);
        bar.Text = HudValues.Pair(value, max);
    }

    private void RedrawExp(long exp, long max)
    {
        if (max == 0)
        {
            return;
        }

        // Same rule as the pairs, but on long values and with a percentage as text.
        UISlider_Exp.Value = (float)((double)exp / max);
        UISlider_Exp.Text = HudValues.Percent(exp, max);
    }

    private void RedrawPKMode()
    {
        // Falls back to the Peace entry when the current mode has none. The caption below comes
        // from the entry found, so picture, colour and name always agree, even if they then differ
        // from the stored mode.
        var entry = Array.Find(UI_PKModeSprites, s => s.PKMode == _pkMode)
            ?? Array.Find(UI_PKModeSprites, s => s.PKMode == PKMode.Peace);
        // Without a Peace entry either, the button keeps its last look.
        if (entry is null)
        {
            return;
        }

        UIButton_PKMode.NormalSpriteName = entry.SpriteName;
        UIButton_PKMode.DisabledSpriteName = entry.SpriteName;
        // Called after both sprite names are set, so the refresh works with the new ones.
        UIButton_PKMode.Refresh(true);
        UIButton_PKMode.Color = Microsoft.Xna.Framework.Color.White;
        UIButton_PKMode.Name = PKModeNames.Name(entry.PKMode);
        _pkFace.Face = entry.Color;
    }
}
