using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// Slides a HUD part between its two resting places, linearly and frame by frame over
/// <see cref="AnimationDuration"/> seconds, with its hide and show buttons hidden during the slide.
/// At rest the hide button shows at the visible place and the show button anywhere else. A part
/// that is not shown (or a duration of 0) jumps there at once.
/// </summary>
public sealed class HudSlide
{
    private readonly UIElement part;
    private readonly Button hide;
    private readonly Button show;
    private Routine? sliding;

    public HudSlide(UIElement part, Button hide, Button show, Vector2 visiblePosition, Vector2 invisiblePosition, float animationDuration)
    {
        this.part = part ?? throw new ArgumentNullException(nameof(part));
        this.hide = hide ?? throw new ArgumentNullException(nameof(hide));
        this.show = show ?? throw new ArgumentNullException(nameof(show));
        VisiblePosition = visiblePosition;
        InvisiblePosition = invisiblePosition;
        AnimationDuration = animationDuration;
        hide.Click += (_, _) => Hide();
        show.Click += (_, _) => Show();
        part.AnchoredPosition = visiblePosition;
        Arrived();
    }

    public Vector2 VisiblePosition { get; set; }

    public Vector2 InvisiblePosition { get; set; }

    /// <summary>How long a slide takes (s).</summary>
    public float AnimationDuration { get; set; }

    public bool IsSliding => sliding is { IsRunning: true };

    /// <summary>Whether the part rests at its visible place.</summary>
    public bool AtVisiblePosition => part.AnchoredPosition == VisiblePosition;

    /// <summary>Slides the part to its visible place.</summary>
    public void Show() => Slide(InvisiblePosition, VisiblePosition);

    /// <summary>Slides the part off to its hidden place.</summary>
    public void Hide() => Slide(VisiblePosition, InvisiblePosition);

    /// <summary>Ends a slide under way where it is and puts the buttons back (the part is being hidden).</summary>
    public void Stop()
    {
        if (sliding is not null)
        {
            sliding.Stop();
            sliding = null;
            Arrived();
        }
    }

    private void Slide(Vector2 from, Vector2 to)
    {
        sliding?.Stop();
        sliding = null;
        if (part.SceneObject is null || !part.IsShown || AnimationDuration <= 0f)
        {
            part.AnchoredPosition = to;
            Arrived();
            return;
        }

        sliding = part.StartSafeRoutine(Move(from, to), _ => Arrived());
    }

    private IEnumerator Move(Vector2 from, Vector2 to)
    {
        hide.Visible = false;
        show.Visible = false;
        for (var elapsed = 0f; elapsed < AnimationDuration; elapsed += part.Clock.DeltaTime)
        {
            part.AnchoredPosition = from + ((to - from) * (elapsed / AnimationDuration));
            yield return null;
        }

        part.AnchoredPosition = to;
        sliding = null;
        Arrived();
    }

    private void Arrived()
    {
        var visible = AtVisiblePosition;
        hide.Visible = visible;
        show.Visible = !visible;
    }
}
