/*
 * Each showing restores full opacity and starts a routine that holds the notice, lowers the
 * opacity of the root frame by frame, then raises the callback. Nothing here removes the element,
 * so whoever shows it handles that, for instance from Finish.
 */
using System.Collections;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// One short notice: shown at full strength for <see cref="DelayTime"/>, faded out over
/// <see cref="FadeDuration"/>, then <see cref="Finish"/> is raised. Activating it starts the timing over.
/// </summary>
public sealed class UIFadeOutText : UIElement
{
    public UIFadeOutText()
        : base(new Panel
        {
            HorizontalAlignment = HorizontalAlignment.Center,
            Background = new SolidBrush(UISkin.NoticeFill),
            Padding = new Thickness(22, 6),
        })
    {
        UIText = UISkin.RichText(color: UISkin.TitleText);
        UIText.HorizontalAlignment = HorizontalAlignment.Center;
        ((Panel)Root).Widgets.Add(UIText);
    }

    public RichTextLabel UIText { get; }

    public float DelayTime { get; set; } = 2.5f;

    public float FadeDuration { get; set; } = 0.6f;

    public Action? Finish { get; set; }

    public string Text
    {
        get => UIText.Text;
        set => UIText.Text = value;
    }

    protected override void OnShow()
    {
        Root.Opacity = 1f;
        StartSafeRoutine(FadeOut());
    }

    private IEnumerator FadeOut()
    {
        if (DelayTime > 0f)
        {
            yield return new WaitSeconds(DelayTime);
        }

        // A FadeDuration of zero or less skips the loop, so the division never sees zero. With
        // 0.6, an elapsed time of 0.15 gives opacity 0.75.
        for (var elapsed = 0f; elapsed < FadeDuration; elapsed += Clock.DeltaTime)
        {
            Root.Opacity = 1f - (elapsed / FadeDuration);
            yield return null;
        }

        // The loop ends before the ratio reaches 1, so full transparency is set here, before
        // Finish runs.
        Root.Opacity = 0f;
        SafeInvoke.Run(Finish);
    }
}
