using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;

namespace Quorin.Client.Startup;

/// <summary>
/// The splash window ("FirstScreen/UIFirstScreen") shown while the start-up chain checks the network,
/// the version and the updates: the game's name over a dark field, a turning spinner and a waiting
/// line. It covers the whole frame; the message boxes of the chain open above it, and the download
/// panel over its lower part (<see cref="LowerBandHeight"/>), which its own column leaves free.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UIFirstScreen : UIElement
{
    public const string TemplatePath = "FirstScreen/UIFirstScreen";
    public const string GameName = "Quorin";
    public const string WaitingText = "Đang khởi động trò chơi, xin đợi giây lát...";

    /// <summary>The height at the bottom of the frame that the column keeps clear for the panels of the screens that follow.</summary>
    public const int LowerBandHeight = 270;

    public static readonly Color Field = new(14, 20, 33);

    public UIFirstScreen()
        : base(Background())
    {
        // Standing just above the lower band.
        var column = new VerticalStackPanel
        {
            Spacing = 18,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Bottom,
            Margin = new Myra.Graphics2D.Thickness(0, 0, 0, LowerBandHeight),
        };
        UIText_GameName = UISkin.RichText(GameName, 96f, UISkin.TitleText);
        UIText_GameName.Bold = true;
        UIText_GameName.HorizontalAlignment = HorizontalAlignment.Center;
        var rule = new Panel
        {
            Width = 420,
            Height = 2,
            HorizontalAlignment = HorizontalAlignment.Center,
            Background = new SolidBrush(UISkin.PanelEdge),
        };
        // The spinner draws inside its own bounds, so the gap above it is a spacer, not a margin.
        var gap = new Panel { Height = 48 };
        UISpinner = new LoadingSpinner { HorizontalAlignment = HorizontalAlignment.Center };
        UIText_Waiting = UISkin.RichText(WaitingText, UISkin.BodyFontSize, UISkin.HintText);
        UIText_Waiting.HorizontalAlignment = HorizontalAlignment.Center;
        column.Widgets.Add(UIText_GameName);
        column.Widgets.Add(rule);
        column.Widgets.Add(gap);
        column.Widgets.Add(UISpinner);
        column.Widgets.Add(UIText_Waiting);
        ((Panel)Root).Widgets.Add(column);
    }

    public RichTextLabel UIText_GameName { get; }

    public LoadingSpinner UISpinner { get; }

    public RichTextLabel UIText_Waiting { get; }

    private static Panel Background()
    {
        var panel = UISkin.Overlay();
        panel.Background = new SolidBrush(Field);
        return panel;
    }
}
