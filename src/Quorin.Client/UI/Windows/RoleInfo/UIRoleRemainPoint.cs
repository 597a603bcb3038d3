/*
 * Works on a draft: each attribute's label holds the number being edited and Stored the role's
 * own, so the difference between them is the pending addition. The opener sets Str, Dex, Sta, Int
 * and RemainPoint; a RemainPoint of at least 1 turns the "+" buttons on. Update advances the
 * HoldRepeat objects, their callbacks run Step, and Step moves a point between tmpRemainPoint and
 * a label and sets the buttons again. Restart writes the stored values back over the draft, and
 * Confirm turns the draft into four additions for Accept and the game call.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// The potential-point window: the role's strength, agility, vitality and intellect with the free
/// points; "+" and "-" move free points onto an attribute and back (held, they repeat faster and
/// faster), "Làm lại" puts everything back, "Xác nhận" hands the additions over and sends them.
/// Closing with additions not sent asks first.
/// </summary>
[UIPrefab("MainGame/RoleInfo/UIRoleRemainPoint")]
public sealed class UIRoleRemainPoint : UIWindowView
{
    public const string WindowTitle = "Điểm tiềm năng";
    public const string StrCaption = "Sức mạnh";
    public const string DexCaption = "Thân pháp";
    public const string StaCaption = "Sinh khí";
    public const string IntCaption = "Nội công";
    public const string RemainCaption = "Điểm còn lại";
    public const string AcceptCaption = "Xác nhận";
    public const string CancelCaption = "Làm lại";
    public const string CloseQuestion = "Điểm tiềm năng cộng vào vẫn chưa được lưu lại, nếu đóng khung lúc này, các giá trị đã được phân phối sẽ mất, và bạn phải bắt đầu lại từ lần kế tiếp mở khung. Xác nhận đóng khung?";
    public const string CancelQuestion = "Sau khi làm mới dữ liệu, các giá trị đã được phân phối sẽ mất, bạn phải tiến hành nhập lại. Xác nhận làm mới dữ liệu lại từ đầu?";
    public const string AcceptQuestion = "Xác nhận cộng điểm vào các thuộc tính này?";
    public const string BadDataNotice = "Có sai sót trong thao tác dữ liệu, hãy thử mở lại khung!";

    private const int CaptionWidth = 170;

    /// <summary>
    /// The order is fixed: Confirm picks strength, agility, vitality and intellect by index, and
    /// the rows are added in the same order.
    /// </summary>
    private readonly Attribute[] _attributes;
    private int _remainPoint;
    private int _tmpRemainPoint;

    public UIRoleRemainPoint()
        : base(WindowTitle, 520, 420)
    {
        UIText_RemainPoint = Number();
        StrAttribute = new Attribute(this, StrCaption);
        DexAttribute = new Attribute(this, DexCaption);
        StaAttribute = new Attribute(this, StaCaption);
        IntAttribute = new Attribute(this, IntCaption);
        _attributes = [StrAttribute, DexAttribute, StaAttribute, IntAttribute];
        foreach (var attribute in _attributes)
        {
            Body.Widgets.Add(attribute.Row);
        }

        Body.Widgets.Add(WindowWidgets.Field(RemainCaption, UIText_RemainPoint, CaptionWidth));
        UIButton_Accept = WindowWidgets.ActionButton(AcceptCaption, 150, PressAccept, UISkin.ButtonHeight);
        UIButton_Cancel = WindowWidgets.ActionButton(CancelCaption, 150, PressCancel, UISkin.ButtonHeight);
        Body.Widgets.Add(WindowWidgets.Line(UIButton_Accept, UIButton_Cancel));
        // Buttons start disabled because there are no points to spend and no changes yet;
        // RemainPoint and Step enable them.
        foreach (var attribute in _attributes)
        {
            attribute.Add.Enabled = false;
            attribute.Sub.Enabled = false;
        }

        UIButton_Accept.Enabled = false;
        UIButton_Cancel.Enabled = false;
    }

    public Label UIText_Str => StrAttribute.Text;

    public Label UIText_Dex => DexAttribute.Text;

    public Label UIText_Sta => StaAttribute.Text;

    public Label UIText_Int => IntAttribute.Text;

    public Label UIText_RemainPoint { get; }

    public Button UIButton_AddStr => StrAttribute.Add;

    public Button UIButton_SubStr => StrAttribute.Sub;

    public Button UIButton_AddDex => DexAttribute.Add;

    public Button UIButton_SubDex => DexAttribute.Sub;

    public Button UIButton_AddSta => StaAttribute.Add;

    public Button UIButton_SubSta => StaAttribute.Sub;

    public Button UIButton_AddInt => IntAttribute.Add;

    public Button UIButton_SubInt => IntAttribute.Sub;

    public Button UIButton_Accept { get; }

    public Button UIButton_Cancel { get; }

    public Attribute StrAttribute { get; }

    public Attribute DexAttribute { get; }

    public Attribute StaAttribute { get; }

    public Attribute IntAttribute { get; }

    /// <summary>The additions were confirmed: strength, agility, vitality, intellect.</summary>
    public Action<int, int, int, int>? Accept { get; set; }

    /// <summary>The free points of the role; setting it starts the window's own count over.</summary>
    public int RemainPoint
    {
        get => _remainPoint;
        set
        {
            // Keeps the count that Restart goes back to; steps change only tmpRemainPoint.
            _remainPoint = value;
            tmpRemainPoint = value;
            if (value >= 1)
            {
                SetAdds(true);
            }
        }
    }

    /// <summary>
    /// Setting it also overwrites the number shown, so a pending addition on this attribute is
    /// dropped.
    /// </summary>
    public int Str { get => StrAttribute.Stored; set => StrAttribute.Stored = value; }

    public int Dex { get => DexAttribute.Stored; set => DexAttribute.Stored = value; }

    public int Sta { get => StaAttribute.Stored; set => StaAttribute.Stored = value; }

    public int Int { get => IntAttribute.Stored; set => IntAttribute.Stored = value; }

    /// <summary>Free points not yet moved onto an attribute in this window.</summary>
    public int tmpRemainPoint
    {
        get => _tmpRemainPoint;
        private set
        {
            _tmpRemainPoint = value;
            UIText_RemainPoint.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool IsStrChanged => StrAttribute.IsChanged;

    public bool IsDexChanged => DexAttribute.IsChanged;

    public bool IsStaChanged => StaAttribute.IsChanged;

    public bool IsIntChanged => IntAttribute.IsChanged;

    public bool IsPointChanged => _attributes.Any(a => a.IsChanged);

    /// <summary>Nothing to rebuild: the values are what the opener set.</summary>
    public override void Refresh()
    {
    }

    /// <summary>With additions pending the player confirms first; then the window goes and <c>Close</c> is raised.</summary>
    public override void PressClose()
    {
        // CloseNow is only handed to the message box here; the return keeps the window and its
        // draft in place meanwhile.
        if (IsPointChanged)
        {
            QNGlobal.ShowMessageBox(CloseQuestion, CloseNow, isShowButtonCancel: true);
            return;
        }

        CloseNow();
    }

    /// <summary>
    /// Passes the same elapsed time to both HoldRepeat objects of each attribute, the ones whose
    /// callbacks run Step.
    /// </summary>
    protected override void Update()
    {
        var delta = Clock.DeltaTime;
        foreach (var attribute in _attributes)
        {
            attribute.AddHold.Advance(delta);
            attribute.SubHold.Advance(delta);
        }
    }

    private static Label Number() => UISkin.Text("0", WindowWidgets.CellFontSize);

    /// <summary>
    /// Null means that the text is not an integer, and callers choose their own answer: Step falls
    /// back to the stored value, IsChanged says unchanged and Confirm refuses.
    /// </summary>
    private static int? ReadNumber(Label label) =>
        int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private void SetAdds(bool usable)
    {
        foreach (var attribute in _attributes)
        {
            attribute.Add.Enabled = usable;
        }
    }

    /// <summary>
    /// Moves one point: change is 1 for "+" and -1 for "-". With Stored 10 and 2 free points, two
    /// "+" steps show 11 then 12 and leave 1 then 0, which turns every "+" off; a "-" step then
    /// shows 11, leaves 1 and turns them on again.
    /// </summary>
    private void Step(Attribute attribute, int change)
    {
        // The enabled state is the only limit checked here, so the button updates below are what
        // stops a step at the free points or at the stored value.
        if (!(change > 0 ? attribute.Add : attribute.Sub).Enabled)
        {
            return;
        }

        // What leaves the free count goes onto the label and the reverse, so the sum of both stays
        // the same.
        tmpRemainPoint -= change;
        attribute.Text.Text = ((ReadNumber(attribute.Text) ?? attribute.Stored) + change).ToString(CultureInfo.InvariantCulture);
        if (change > 0 && tmpRemainPoint <= 0)
        {
            SetAdds(false);
        }
        else if (change < 0 && tmpRemainPoint >= 1)
        {
            SetAdds(true);
        }

        // Has to come after the label is written, since IsChanged reads the label; back at the
        // stored value, "-" goes off.
        attribute.Sub.Enabled = attribute.IsChanged;
        UIButton_Accept.Enabled = UIButton_Cancel.Enabled = IsPointChanged;
    }

    private void CloseNow()
    {
        Remove();
        Close?.Invoke();
    }

    private void PressCancel() => QNGlobal.ShowMessageBox(CancelQuestion, Restart, isShowButtonCancel: true);

    private void Restart()
    {
        foreach (var attribute in _attributes)
        {
            // Not a no-op: the setter rewrites the label from the stored value, which discards the
            // addition.
            attribute.Stored = attribute.Stored;
            attribute.Sub.Enabled = false;
        }

        tmpRemainPoint = RemainPoint;
        if (tmpRemainPoint >= 1)
        {
            SetAdds(true);
        }

        // Evaluated after the labels are restored, so both buttons go off.
        UIButton_Accept.Enabled = UIButton_Cancel.Enabled = IsPointChanged;
    }

    private void PressAccept() => QNGlobal.ShowMessageBox(AcceptQuestion, Confirm, isShowButtonCancel: true);

    private void Confirm()
    {
        // The addition per attribute, in the order of _attributes: 12 shown over a stored 10 gives
        // 2, an unreadable label gives null.
        var deltas = _attributes.Select(a => ReadNumber(a.Text) is { } shown ? shown - a.Stored : (int?)null).ToArray();
        // One bad entry stops the whole confirmation: neither Accept nor the send runs.
        if (deltas.Any(d => d is null or < 0))
        {
            QNGlobal.AddNotification(BadDataNotice);
            return;
        }

        int str = deltas[0]!.Value, dex = deltas[1]!.Value, sta = deltas[2]!.Value, @int = deltas[3]!.Value;
        // The additions are already in locals, so an Accept handler that sets Str or the others
        // does not change what is sent next.
        Accept?.Invoke(str, dex, sta, @int);
        // The argument order differs from Accept's: intellect comes second here, before agility
        // and vitality.
        SafeInvoke.Send(game => game.SpriteRecommendPoint(str, @int, dex, sta));
    }

    /// <summary>One attribute's row: its caption, the number shown, and its "+" and "-" buttons that repeat while held.</summary>
    public sealed class Attribute
    {
        private int _stored;

        /// <summary>
        /// The label starts at "0" and _stored at 0, so a new attribute counts as unchanged.
        /// </summary>
        internal Attribute(UIRoleRemainPoint owner, string caption)
        {
            Text = Number();
            // The empty click action leaves the stepping to HoldRepeat; a step here as well would
            // count a press twice.
            Add = WindowWidgets.ActionButton("+", 40, () => { });
            Sub = WindowWidgets.ActionButton("-", 40, () => { });
            AddHold = new HoldRepeat(Add, () => owner.Step(this, 1));
            SubHold = new HoldRepeat(Sub, () => owner.Step(this, -1));
            Text.Width = 70;
            Row = WindowWidgets.Field(caption, WindowWidgets.Line(Sub, Text, Add), CaptionWidth);
        }

        public Label Text { get; }

        public Button Add { get; }

        public Button Sub { get; }

        public HoldRepeat AddHold { get; }

        public HoldRepeat SubHold { get; }

        public HorizontalStackPanel Row { get; }

        /// <summary>The role's value; setting it writes its text.</summary>
        public int Stored
        {
            get => _stored;
            set
            {
                _stored = value;
                Text.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }

        /// <summary>The number shown differs from the role's value (a text that does not read counts as unchanged).</summary>
        public bool IsChanged => ReadNumber(Text) is { } shown && shown != _stored;
    }
}
