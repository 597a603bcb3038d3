/*
 * Stacks a spinner above a hint label in a centred column on a modal backdrop. Show and Hide only
 * switch the element's active state and do not remove it, so one instance can be shown again with
 * its hint text kept.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>The loading panel: a modal backdrop with a turning progress picture and a hint text.</summary>
public sealed class UILoadingProgress : UIElement
{
    public UILoadingProgress()
        : base(UISkin.ModalBackdrop())
    {
        var column = new VerticalStackPanel
        {
            Spacing = 14,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        ProgressImage = new LoadingSpinner { HorizontalAlignment = HorizontalAlignment.Center };
        column.Widgets.Add(ProgressImage);
        UIText_Hint = UISkin.RichText(color: UISkin.BodyText);
        UIText_Hint.HorizontalAlignment = HorizontalAlignment.Center;
        UIText_Hint.Margin = new Thickness(0, 4, 0, 0);
        column.Widgets.Add(UIText_Hint);
        ((Panel)Root).Widgets.Add(column);
    }

    /// <summary>The turning progress picture.</summary>
    public LoadingSpinner ProgressImage { get; }

    public RichTextLabel UIText_Hint { get; }

    public string Hint
    {
        get => UIText_Hint.Text;
        // Null is stored as empty text, so assigning null clears the hint.
        set => UIText_Hint.Text = value ?? string.Empty;
    }

    public void Show() => SetActive(true);

    /// <summary>
    /// Leaves the hint as it is; set Hint before the next Show if the text should differ.
    /// </summary>
    public void Hide() => SetActive(false);
}
