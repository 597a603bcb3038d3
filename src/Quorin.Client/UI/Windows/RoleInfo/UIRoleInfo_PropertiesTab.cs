/*
 * Keeps the tab's numbers in one dictionary keyed by property name and mirrors them into the
 * labels. The plain figures go through Write; the life, inner power and vitality pairs go through
 * WriteBar, where setting either half redraws from both. The getters read the dictionary, not the
 * labels, so a number is kept even when nothing is drawn. The constructor creates the labels, bars
 * and buttons and stacks the rows; after that only texts and bar values change here, and the two
 * buttons pass their presses to delegates that the owner sets.
 */
using System.Globalization;
using KitProgressBar = Quorin.Client.UI.Kit.UIProgressBar;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// The properties tab of the character sheet: life, inner power and vitality with their bars, energy
/// and potential, the free potential points with the button of the potential-point window, and the
/// combat figures. Each value writes its decimal text into its label; the three bars change only
/// while their maximum is at least 1.
/// </summary>
public sealed class UIRoleInfo_PropertiesTab
{
    public const string RemainPointCaption = "Điểm tiềm năng";
    public const string HPCaption = "Sinh lực";
    public const string MPCaption = "Nội lực";
    public const string VitalityCaption = "Thể lực";
    public const string EnergyCaption = "Tinh lực";
    public const string PotentialCaption = "Hoạt lực";
    public const string DamageCaption = "Sát thương";
    public const string CritCaption = "Chí mạng";
    public const string MoveSpeedCaption = "Tốc độ di chuyển";
    public const string AtkSpeedCaption = "Tốc độ đánh";
    public const string HitCaption = "Chính xác";
    public const string DodgeCaption = "Né tránh";
    public const string DefCaption = "Phòng thủ";
    public const string PoisonResCaption = "Kháng độc";
    public const string LightningResCaption = "Kháng lôi";
    public const string IceResCaption = "Kháng băng";
    public const string FireResCaption = "Kháng hỏa";
    public const string OpenRemainPointCaption = "Cộng điểm";
    public const string FixAllEquipsCaption = "Sửa trang bị";
    public const string BarFormat = "{0}/{1}";

    private const int CaptionWidth = 170;
    private const int BarWidth = 150;

    private static readonly Color HPFill = new(214, 64, 58);
    private static readonly Color MPFill = new(66, 128, 232);
    private static readonly Color VitalityFill = new(226, 180, 60);

    /// <summary>
    /// Backs the int properties, keyed by property name; a key is missing until its property is
    /// first set.
    /// </summary>
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public UIRoleInfo_PropertiesTab()
    {
        Widget = new VerticalStackPanel { Spacing = 4 };
        UIText_HPText = Value();
        UIText_MPText = Value();
        UIText_VitalityText = Value();
        UISlider_HPBar = Bar(HPFill);
        UISlider_MPBar = Bar(MPFill);
        UISlider_VitalityBar = Bar(VitalityFill);
        Widget.Widgets.Add(BarRow(HPCaption, UISlider_HPBar, UIText_HPText));
        Widget.Widgets.Add(BarRow(MPCaption, UISlider_MPBar, UIText_MPText));
        Widget.Widgets.Add(BarRow(VitalityCaption, UISlider_VitalityBar, UIText_VitalityText));
        UIText_Energy = Add(EnergyCaption);
        UIText_Potential = Add(PotentialCaption);
        UIText_RemainPoint = Value();
        // The lambda looks up the delegate at press time, so it can be assigned after
        // construction; while it is null a press does nothing.
        UIButton_OpenRoleRemainPointFrame = WindowWidgets.ActionButton(OpenRemainPointCaption, 120, () => OpenRoleRemainPointFrame?.Invoke(), 28);
        Widget.Widgets.Add(WindowWidgets.Field(RemainPointCaption, WindowWidgets.Line(UIText_RemainPoint, UIButton_OpenRoleRemainPointFrame), CaptionWidth));
        UIText_Damage = Add(DamageCaption);
        UIText_CritAtk = Add(CritCaption);
        UIText_MoveSpeed = Add(MoveSpeedCaption);
        UIText_AtkSpeed = Add(AtkSpeedCaption);
        UIText_Hit = Add(HitCaption);
        UIText_Dodge = Add(DodgeCaption);
        UIText_Def = Add(DefCaption);
        UIText_PoisonRes = Add(PoisonResCaption);
        UIText_LightningRes = Add(LightningResCaption);
        UIText_IceRes = Add(IceResCaption);
        UIText_FireRes = Add(FireResCaption);
        UIButton_FixAllEquips = WindowWidgets.ActionButton(FixAllEquipsCaption, 160, () => FixAllEquip?.Invoke(), 30);
        Widget.Widgets.Add(UIButton_FixAllEquips);
    }

    public VerticalStackPanel Widget { get; }

    public Label UIText_RemainPoint { get; }

    public Label UIText_HPText { get; }

    public Label UIText_MPText { get; }

    public Label UIText_VitalityText { get; }

    public Label UIText_Energy { get; }

    public Label UIText_Potential { get; }

    public Label UIText_Damage { get; }

    public Label UIText_CritAtk { get; }

    public Label UIText_MoveSpeed { get; }

    public Label UIText_AtkSpeed { get; }

    public Label UIText_Hit { get; }

    public Label UIText_Dodge { get; }

    public Label UIText_Def { get; }

    public Label UIText_PoisonRes { get; }

    public Label UIText_LightningRes { get; }

    public Label UIText_IceRes { get; }

    public Label UIText_FireRes { get; }

    public KitProgressBar UISlider_HPBar { get; }

    public KitProgressBar UISlider_MPBar { get; }

    public KitProgressBar UISlider_VitalityBar { get; }

    public Button UIButton_FixAllEquips { get; }

    public Button UIButton_OpenRoleRemainPointFrame { get; }

    /// <summary>Raised by the repair button; nothing binds it.</summary>
    public Action? FixAllEquip { get; set; }

    /// <summary>Raised by the potential-point button.</summary>
    public Action? OpenRoleRemainPointFrame { get; set; }

    /// <summary>
    /// Get and Write receive the property's own name from the compiler, so getter and setter share
    /// the key "RemainPoint" without spelling it out.
    /// </summary>
    public int RemainPoint { get => Get(); set => Write(UIText_RemainPoint, value); }

    /// <summary>
    /// Passes the new value with the stored maximum. With HPMax still 0, setting HP to 50 only
    /// stores it; setting HPMax to 200 then draws "50/200", so the two can be set in either order.
    /// </summary>
    public int HP { get => Get(); set => WriteBar(value, HPMax, UIText_HPText, UISlider_HPBar, nameof(HP)); }

    public int HPMax { get => Get(); set => WriteBar(HP, value, UIText_HPText, UISlider_HPBar, nameof(HPMax)); }

    public int MP { get => Get(); set => WriteBar(value, MPMax, UIText_MPText, UISlider_MPBar, nameof(MP)); }

    public int MPMax { get => Get(); set => WriteBar(MP, value, UIText_MPText, UISlider_MPBar, nameof(MPMax)); }

    public int Vitality { get => Get(); set => WriteBar(value, VitalityMax, UIText_VitalityText, UISlider_VitalityBar, nameof(Vitality)); }

    public int VitalityMax { get => Get(); set => WriteBar(Vitality, value, UIText_VitalityText, UISlider_VitalityBar, nameof(VitalityMax)); }

    public int Energy { get => Get(); set => Write(UIText_Energy, value); }

    public int Potential { get => Get(); set => Write(UIText_Potential, value); }

    public int Damage { get => Get(); set => Write(UIText_Damage, value); }

    public int MoveSpeed { get => Get(); set => Write(UIText_MoveSpeed, value); }

    public int CritAtk { get => Get(); set => Write(UIText_CritAtk, value); }

    public int AtkSpeed { get => Get(); set => Write(UIText_AtkSpeed, value); }

    public int Hit { get => Get(); set => Write(UIText_Hit, value); }

    public int Dodge { get => Get(); set => Write(UIText_Dodge, value); }

    public int Def { get => Get(); set => Write(UIText_Def, value); }

    public int PoisonRes { get => Get(); set => Write(UIText_PoisonRes, value); }

    public int LightningRes { get => Get(); set => Write(UIText_LightningRes, value); }

    public int IceRes { get => Get(); set => Write(UIText_IceRes, value); }

    public int FireRes { get => Get(); set => Write(UIText_FireRes, value); }

    /// <summary>
    /// Starts empty: a label stays blank until its property is set, although the getter already
    /// returns 0.
    /// </summary>
    private static Label Value() => UISkin.Text(string.Empty, WindowWidgets.CellFontSize);

    private static KitProgressBar Bar(Color fill) => new(BarWidth, 14) { FillColor = fill, VerticalAlignment = VerticalAlignment.Center };

    private static HorizontalStackPanel BarRow(string caption, KitProgressBar bar, Label text) => WindowWidgets.Field(caption, WindowWidgets.Line(bar, text), CaptionWidth);

    /// <summary>
    /// Creates the label, appends its captioned row to the end of Widget and returns the label for
    /// the constructor to keep; Widget has to exist before the first call.
    /// </summary>
    private Label Add(string caption)
    {
        var value = Value();
        Widget.Widgets.Add(WindowWidgets.Field(caption, value, CaptionWidth));
        return value;
    }

    /// <summary>
    /// CallerMemberName fills in the calling property's name, so it is called without an argument
    /// from inside a getter; called from another member it would look up that member's name. A name
    /// not stored yet gives 0.
    /// </summary>
    private int Get([System.Runtime.CompilerServices.CallerMemberName] string name = "") => _values.GetValueOrDefault(name);

    /// <summary>
    /// Stores under the calling property's name and writes the label in the same step, so the two
    /// agree. The invariant culture keeps the number's form the same under any system language.
    /// </summary>
    private void Write(Label label, int value, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        _values[name] = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    // A value of a bar pair is kept; the text and the bar follow only while the maximum is at least 1.
    private void WriteBar(int current, int max, Label text, KitProgressBar bar, string name)
    {
        // Only the half named by the caller is stored, picked by the ending: "HPMax" stores max,
        // "HP" stores current. The other argument is just the value already held. A new pair must
        // follow this naming.
        _values[name] = name.EndsWith("Max", StringComparison.Ordinal) ? max : current;
        // Avoids a division by zero. When a maximum falls to 0, the label and the bar keep what
        // they last showed while the getters return the new numbers.
        if (max < 1)
        {
            return;
        }

        text.Text = string.Format(CultureInfo.InvariantCulture, BarFormat, current, max);
        // The cast comes before the division so that it isn't an integer one: 50 of 200 gives
        // 0.25, not 0. The result is not limited here, so 300 of 200 passes 1.5.
        bar.Value = (float)current / max;
    }
}
