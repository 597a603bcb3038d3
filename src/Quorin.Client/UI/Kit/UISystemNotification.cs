using System.Collections;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The scrolling system-message strip. Messages wait in a queue and play one at a time: each crosses
/// the strip from its right edge until it has left on the left at <see cref="Velocity"/> pixels per
/// second, then the strip pauses <see cref="DelayTime"/> seconds. The strip shows only while a message
/// waits or plays.
/// </summary>
public sealed class UISystemNotification : UIElement
{
    public const int StripWidth = 760;
    public const int StripHeight = 36;

    private readonly Queue<string> _waiting = new();

    public UISystemNotification()
        : base(UISkin.Overlay())
    {
        UITextRoot = new Panel
        {
            Width = StripWidth,
            Height = StripHeight,
            Top = 64,
            HorizontalAlignment = HorizontalAlignment.Center,
            Background = new SolidBrush(UISkin.NoticeFill),
            ClipToBounds = true,
            Visible = false,
        };
        UIText = UISkin.RichText();
        UIText.VerticalAlignment = VerticalAlignment.Center;
        UITextRoot.Widgets.Add(UIText);
        ((Panel)Root).Widgets.Add(UITextRoot);
    }

    public Panel UITextRoot { get; }

    public RichTextLabel UIText { get; }

    /// <summary>Pixels per second.</summary>
    public float Velocity { get; set; } = 140f;

    /// <summary>Seconds of pause after each message.</summary>
    public float DelayTime { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public int WaitingCount => _waiting.Count;

    public void AddMessage(string message) => _waiting.Enqueue(message ?? string.Empty);

    protected override void Start() => StartSafeRoutine(Watch());

    private IEnumerator Watch()
    {
        while (true)
        {
            if (_waiting.Count > 0 && !IsPlaying)
            {
                UITextRoot.Visible = true;
                IsPlaying = true;
                yield return Play(_waiting.Dequeue());
                IsPlaying = false;
            }
            else if (_waiting.Count == 0 && !IsPlaying)
            {
                UITextRoot.Visible = false;
            }

            yield return null;
        }
    }

    private IEnumerator Play(string message)
    {
        UIText.Text = message;
        UIText.RebuildLayout();
        float start = StripWidth;
        float end = -UIText.Bounds.Width;
        UIText.Left = (int)start;
        if (Velocity > 0f)
        {
            var duration = (start - end) / Velocity;
            for (var elapsed = 0f; elapsed < duration; elapsed += Clock.DeltaTime)
            {
                UIText.Left = (int)MathF.Round(start + ((end - start) * (elapsed / duration)));
                yield return null;
            }
        }
        else
        {
            // Without a speed the message stands still in the strip for its pause.
            UIText.Left = 0;
        }

        UIText.Left = (int)end;
        if (DelayTime > 0f)
        {
            yield return new WaitSeconds(DelayTime);
        }
    }
}
