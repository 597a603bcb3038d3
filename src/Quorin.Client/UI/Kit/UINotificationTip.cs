using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The strip of short notices near the top of the screen. <see cref="AddText"/> appends a fade-out
/// text; while the strip already holds <see cref="MaxCapacity"/> texts the oldest goes at once, so it
/// never shows more. Each text leaves the strip when it has faded.
/// </summary>
public sealed class UINotificationTip : UIElement
{
    /// <summary>Where the first notice sits: above the frames of the centred windows, so it covers no heading.</summary>
    public const int StripTop = 24;

    private readonly VerticalStackPanel _column;
    private readonly List<UIFadeOutText> _texts = new();
    private int _maxCapacity = 4;

    public UINotificationTip()
        : base(UISkin.Overlay())
    {
        _column = new VerticalStackPanel
        {
            Spacing = 6,
            Top = StripTop,
            HorizontalAlignment = HorizontalAlignment.Center,
        };
        ((Panel)Root).Widgets.Add(_column);
        UIText_ContentPrefab = new UIPrefab("Canvas/UIFadeOutText", () => new UIFadeOutText());
    }

    /// <summary>The template each notice is made from.</summary>
    public UIPrefab UIText_ContentPrefab { get; set; }

    public override Container ChildContainer => _column;

    /// <summary>Notices shown at most; values below 1 count as 1. Lowering it drops the oldest at once.</summary>
    public int MaxCapacity
    {
        get => _maxCapacity;
        set
        {
            _maxCapacity = Math.Max(1, value);
            while (_texts.Count > _maxCapacity)
            {
                DropOldest();
            }

            Rebuild();
        }
    }

    /// <summary>The notices shown, oldest first.</summary>
    public IReadOnlyList<UIFadeOutText> Texts => _texts;

    public void AddText(string text)
    {
        while (_texts.Count > 0 && _texts.Count >= _maxCapacity)
        {
            DropOldest();
        }

        if (UIText_ContentPrefab.Instantiate(SceneObject.Scene) is not UIFadeOutText notice)
        {
            QNDebug.LogError("The notice template '{0}' makes no fade-out text.", UIText_ContentPrefab.Path);
            return;
        }

        notice.SetActive(false);
        notice.SetParent(this);
        notice.Text = text ?? string.Empty;
        notice.Finish = () => OnFinished(notice);
        _texts.Add(notice);
        notice.SetActive(true);
        Rebuild();
    }

    private void OnFinished(UIFadeOutText notice)
    {
        if (_texts.Remove(notice))
        {
            notice.Remove();
            Rebuild();
        }
    }

    private void DropOldest()
    {
        var oldest = _texts[0];
        _texts.RemoveAt(0);
        oldest.Remove();
    }

    private void Rebuild() => InterfaceLayout.RebuildNow(_column);
}
