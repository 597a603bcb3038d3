/*
 * Turns a kill count into a row of digit sprites and runs one timed routine that fades and hides
 * it. A number set while the notice is hidden is only stored, and Show draws it; both paths meet
 * in RebuildDigits, which reuses its icons. A number changed while shown redraws the digits but
 * leaves the running timer and opacity alone, so Show must be called to restart them.
 */
using System.Collections;
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Engine.Scene;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The HUD's kill-streak notice: a background and the streak count drawn digit by digit with number
/// sprites. <see cref="Show"/> displays it at full opacity for <see cref="VisibleDuration"/>, fades it
/// out over <see cref="FadeDuration"/> and hides it.
/// </summary>
[UIPrefab("MainGame/MainUI/UIStreakKillNotification")]
public sealed class UIStreakKillNotification : UIElement
{
    private readonly HorizontalStackPanel _digits;
    /// <summary>
    /// Slot i is the i-th digit from the left and matches child i of _digits. The list only grows;
    /// spare icons are hidden, not removed.
    /// </summary>
    private readonly List<SpriteFromAssetBundle> _icons = new();
    private int _killNumber;

    public UIStreakKillNotification()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Center, Top = 180 })
    {
        UIImage_Background = new SpriteFromAssetBundle { BundleDir = "MainGame/UIHud.respak", AtlasName = "UIHud", SpriteName = "StreakKill_Background", PixelPerfect = true };
        UIImage_NumberIconPrefab = new SpriteFromAssetBundle { BundleDir = "MainGame/UIHud.respak", AtlasName = "UIHud", PixelPerfect = true };
        _digits = new HorizontalStackPanel { Spacing = 2, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
        var panel = (Panel)Root;
        panel.Widgets.Add(UIImage_Background.Widget);
        panel.Widgets.Add(_digits);
        Sprites = Enumerable.Range(0, 10).Select(d => new NumberSprite(d, "StreakKill_" + d.ToString(CultureInfo.InvariantCulture))).ToArray();
    }

    public SpriteFromAssetBundle UIImage_Background { get; }

    /// <summary>The template of the digit icons: package and sheet; each digit gets its sprite from <see cref="Sprites"/>.</summary>
    public SpriteFromAssetBundle UIImage_NumberIconPrefab { get; }

    public NumberSprite[] Sprites { get; set; }

    public float VisibleDuration { get; set; } = 2f;

    public float FadeDuration { get; set; } = 0.5f;

    /// <summary>The digit icons in use, most significant first.</summary>
    public IEnumerable<SpriteFromAssetBundle> DigitIcons => _icons.Where(i => i.Widget.Visible);

    public int KillNumber
    {
        get => _killNumber;
        set
        {
            _killNumber = value;
            if (IsShown)
            {
                RebuildDigits();
            }
        }
    }

    public void Show()
    {
        SetActive(true);
        UIImage_Background.Load();
        RebuildDigits();
        Root.Opacity = 1f;
        // Ends the routine of an earlier call, whose fade would otherwise dim the new notice and
        // hide it early.
        StopAllRoutines();
        StartSafeRoutine(ShowThenFade());
    }

    public void Hide() => SetActive(false);

    private void RebuildDigits()
    {
        // The sign is dropped, and widening to long first keeps int.MinValue from overflowing in
        // Math.Abs. Zero still gives one digit.
        var digits = Math.Abs((long)_killNumber).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < digits.Length; i++)
        {
            if (i == _icons.Count)
            {
                var made = new SpriteFromAssetBundle
                {
                    BundleDir = UIImage_NumberIconPrefab.BundleDir,
                    AtlasName = UIImage_NumberIconPrefab.AtlasName,
                    PixelPerfect = UIImage_NumberIconPrefab.PixelPerfect,
                };
                _icons.Add(made);
                _digits.Widgets.Add(made.Widget);
            }

            var digit = digits[i] - '0';
            var icon = _icons[i];
            icon.Widget.Visible = true;
            // Matched by Number, not array position, so Sprites may be in any order; a digit
            // without an entry gets an empty sprite name.
            icon.SpriteName = Array.Find(Sprites, s => s.Number == digit)?.SpriteName ?? string.Empty;
            icon.Load();
        }

        // Going from 120 to 7 leaves slots 1 and 2 over, so they are hidden here.
        for (var i = digits.Length; i < _icons.Count; i++)
        {
            _icons[i].Widget.Visible = false;
        }
    }

    private IEnumerator ShowThenFade()
    {
        if (VisibleDuration > 0f)
        {
            yield return new WaitSeconds(VisibleDuration);
        }

        // With a duration of 0.5, 0.25 elapsed gives opacity 0.5. Zero or less skips the loop, so
        // nothing divides by zero and the notice hides at once.
        for (var elapsed = 0f; elapsed < FadeDuration; elapsed += Clock.DeltaTime)
        {
            Root.Opacity = 1f - (elapsed / FadeDuration);
            yield return null;
        }

        Hide();
    }
}
