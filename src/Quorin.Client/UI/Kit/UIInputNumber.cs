using System.Globalization;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The number input box ("MainGame/InputBox/UIInputNumber"): a prompt, minus and plus buttons around a
/// number field, Cancel and OK. Every frame the field is checked: a number outside
/// [<see cref="MinValue"/>, <see cref="MaxValue"/>] is replaced by the nearer bound, the step buttons are
/// enabled while a step is possible, and anything that is not a number disables the steps and OK.
/// </summary>
[UIPrefab("MainGame/InputBox/UIInputNumber")]
public sealed class UIInputNumber : UIElement, IUIKeyTarget
{
    private const int StepButtonSize = 44;

    public UIInputNumber()
        : base(UISkin.ModalBackdrop())
    {
        UIButton_Sub = UISkin.Button("-", StepButtonSize, StepButtonSize);
        UIButton_Add = UISkin.Button("+", StepButtonSize, StepButtonSize);
        UIInput_Number = UISkin.TextField(200, StepButtonSize);
        var stepper = new HorizontalStackPanel { Spacing = 12, HorizontalAlignment = HorizontalAlignment.Center };
        stepper.Widgets.Add(UIButton_Sub);
        stepper.Widgets.Add(UIInput_Number);
        stepper.Widgets.Add(UIButton_Add);
        var layout = new InputBoxLayout((Panel)Root, 460, stepper);
        UIText_Text = layout.Prompt;
        UIButton_Cancel = layout.Cancel;
        UIButton_OK = layout.OK;

        UIButton_Sub.Click += (_, _) => Step(-1);
        UIButton_Add.Click += (_, _) => Step(+1);
        UIButton_OK.Click += (_, _) => PressOK();
        UIButton_Cancel.Click += (_, _) => PressCancel();
    }

    /// <summary>The prompt.</summary>
    public RichTextLabel UIText_Text { get; }

    public Button UIButton_Sub { get; }

    public Button UIButton_Add { get; }

    public TextBox UIInput_Number { get; }

    public Button UIButton_Cancel { get; }

    public Button UIButton_OK { get; }

    public int InitValue { get; set; }

    public int MinValue { get; set; } = int.MinValue;

    public int MaxValue { get; set; } = int.MaxValue;

    public Action<int>? OK { get; set; }

    Button? IUIKeyTarget.DefaultButton => UIButton_OK;

    Button? IUIKeyTarget.CancelButton => UIButton_Cancel;

    public Action? Cancel { get; set; }

    public string Text
    {
        get => UIText_Text.Text;
        set => UIText_Text.Text = value;
    }

    /// <summary>OK: a number in the field is clamped, handed to <see cref="OK"/> and the box closes; anything else does nothing.</summary>
    public void PressOK()
    {
        if (IsDestroyed || !TryRead(out var value))
        {
            return;
        }

        SafeInvoke.Run(OK, value);
        Remove();
    }

    public void PressCancel()
    {
        if (IsDestroyed)
        {
            return;
        }

        SafeInvoke.Run(Cancel);
        Remove();
    }

    protected override void Start() => UIInput_Number.Text = Format(InitValue);

    protected override void Update()
    {
        if (!TryParse(UIInput_Number.Text, out var typed))
        {
            UIButton_Sub.Enabled = false;
            UIButton_Add.Enabled = false;
            UIButton_OK.Enabled = false;
            return;
        }

        var value = Clamp(typed);
        if (value != typed)
        {
            UIInput_Number.Text = Format(value);
        }

        UIButton_Sub.Enabled = value > MinValue;
        UIButton_Add.Enabled = value < UpperBound;
        UIButton_OK.Enabled = true;
    }

    private void Step(int direction)
    {
        var button = direction < 0 ? UIButton_Sub : UIButton_Add;
        if (!TryRead(out var value))
        {
            button.Enabled = false;
            return;
        }

        if (direction < 0 ? value > MinValue : value < UpperBound)
        {
            UIInput_Number.Text = Format(value + direction);
        }
        else
        {
            button.Enabled = false;
        }
    }

    private bool TryRead(out int value)
    {
        if (TryParse(UIInput_Number.Text, out var typed))
        {
            value = Clamp(typed);
            return true;
        }

        value = 0;
        return false;
    }

    private int Clamp(long value)
    {
        if (value < MinValue)
        {
            return MinValue;
        }

        return value > UpperBound ? UpperBound : (int)value;
    }

    // Bounds given the wrong way round keep the box at the lower one instead of flickering between them.
    private int UpperBound => Math.Max(MinValue, MaxValue);

    // A whole number of any length parses; one beyond 64 bits saturates, so "99999999999" still
    // becomes the upper bound instead of reading as no number at all.
    private static bool TryParse(string? text, out long value)
    {
        value = 0;
        var trimmed = text?.Trim();
        if (string.IsNullOrEmpty(trimmed))
        {
            return false;
        }

        if (long.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        var digits = trimmed[0] is '-' or '+' ? trimmed[1..] : trimmed;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit))
        {
            return false;
        }

        value = trimmed[0] == '-' ? long.MinValue : long.MaxValue;
        return true;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
