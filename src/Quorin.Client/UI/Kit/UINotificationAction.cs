/*
 * Keeps one current event and one hide timer for a notice with a go button. AddEvent stores the
 * event, writes its name and restarts the timer; it does not show the element itself, so the timer
 * starts only if the notice is already shown. A press reads the stored event, picks an NPC and
 * hands the walk to the navigator from UIKitSeams, whose callback then does the click.
 */
using System.Collections;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The action notice: an event's name and a go button, shown for the event's <c>WaitTime</c> seconds.
/// The go button walks to one of the event's NPCs (picked at random) and clicks it on arrival.
/// </summary>
public sealed class UINotificationAction : UIElement
{
    public const string GotoCaption = "Đi ngay";
    public const string NpcNotFoundNotice = "Không tìm thấy NPC tương ứng!";

    private Routine? _hideRoutine;

    public UINotificationAction()
        : base(new HorizontalStackPanel
        {
            Spacing = 16,
            Left = -24,
            Top = 200,
            HorizontalAlignment = HorizontalAlignment.Right,
            Background = new SolidBrush(UISkin.PanelFill),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(1),
            Padding = new Thickness(16, 10),
        })
    {
        UIText_ActionName = UISkin.RichText(color: UISkin.TitleText);
        UIText_ActionName.VerticalAlignment = VerticalAlignment.Center;
        UIText_ActionName.MaxWidth = 260;
        UIText_ActionName.Wrap = true;
        UIButton_Goto = UISkin.Button(GotoCaption, 110, 36);
        var row = (HorizontalStackPanel)Root;
        row.Widgets.Add(UIText_ActionName);
        row.Widgets.Add(UIButton_Goto);
        UIButton_Goto.Click += (_, _) => PressGoto();
    }

    public RichTextLabel UIText_ActionName { get; }

    public Button UIButton_Goto { get; }

    /// <summary>The event shown.</summary>
    public EventShowTip? EventShowTip { get; private set; }

    /// <summary>Shows <paramref name="eventShow"/> and hides the notice after its wait time.</summary>
    public void AddEvent(EventShowTip eventShow)
    {
        ArgumentNullException.ThrowIfNull(eventShow);
        EventShowTip = eventShow;
        UIText_ActionName.Text = eventShow.ActionName ?? string.Empty;
        // The previous event's timer must go first, or it would hide the new event early: with 30
        // seconds each and the second event arriving at 20, the notice would close after 10.
        StopRoutine(_hideRoutine);
        _hideRoutine = IsShown ? StartSafeRoutine(HideLater(eventShow.WaitTime)) : null;
    }

    public void PressGoto()
    {
        if (EventShowTip is not { } shown)
        {
            return;
        }

        // A null list and an empty one both end here, which also keeps the random pick below
        // within range.
        if (shown.IDNPCs is not { Count: > 0 } npcs)
        {
            QNGlobal.AddNotification(NpcNotFoundNotice);
            return;
        }

        if (UIKitSeams.NpcNavigator is not { } navigator)
        {
            QNDebug.LogWarning("No NPC navigator to walk to the event's NPC.");
            return;
        }

        // The upper bound is exclusive, so three NPCs give index 0, 1 or 2. The callback captures
        // this pick, so the NPC clicked is the one walked to.
        var npc = npcs[Random.Shared.Next(npcs.Count)];
        navigator.WalkToNpc(shown.IDMap, npc, () =>
        {
            if (!navigator.ClickNearestNpc(npc))
            {
                QNGlobal.AddNotification(NpcNotFoundNotice);
            }
        });
    }

    private IEnumerator HideLater(int seconds)
    {
        // A negative wait time counts as 0.
        yield return new WaitSeconds(Math.Max(0, seconds));
        SetActive(false);
    }
}
