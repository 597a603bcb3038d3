using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// A text that flies along <see cref="FlyVector"/> over <see cref="Duration"/> seconds and then goes
/// back to the element pool: the bottom texts of gained experience and money, and the damage texts
/// over characters. It starts from <see cref="ReferenceObject"/>'s place on screen (following it) or,
/// with none, from the place it was made at; <see cref="Offset"/> is added either way.
/// </summary>
public sealed class UIFlyingText : UIElement
{
    public const string BottomTextName = "UIBottomText";

    private const int BoxWidth = 420;
    private const int BoxHeight = 44;

    private readonly RichTextLabel _shadow;
    private Color _color;

    public UIFlyingText()
        : this(Color.White, 22f, new Vector2(DesignResolutionCentreX, 560f), new Vector2(0f, -90f), 3f)
    {
    }

    public UIFlyingText(Color color, float fontSize, Vector2 origin, Vector2 flyVector, float duration)
        : base(new Panel { Width = BoxWidth, Height = BoxHeight })
    {
        _shadow = UISkin.RichText(size: fontSize, color: Color.Black * 0.8f);
        _shadow.HorizontalAlignment = HorizontalAlignment.Center;
        _shadow.VerticalAlignment = VerticalAlignment.Center;
        _shadow.Left = 2;
        _shadow.Top = 2;
        UIText = UISkin.RichText(size: fontSize, color: color);
        UIText.HorizontalAlignment = HorizontalAlignment.Center;
        UIText.VerticalAlignment = VerticalAlignment.Center;
        UIText.Bold = _shadow.Bold = true;
        ((Panel)Root).Widgets.Add(_shadow);
        ((Panel)Root).Widgets.Add(UIText);
        _color = color;
        Origin = origin;
        FlyVector = flyVector;
        Duration = duration;
        PlaceAt(origin);
    }

    public RichTextLabel UIText { get; }

    /// <summary>The centre the text starts from when it follows no object (design pixels).</summary>
    public Vector2 Origin { get; }

    public Vector2 Offset { get; set; }

    public Vector2 FlyVector { get; set; }

    public float Duration { get; set; }

    public float Delay { get; set; }

    /// <summary>The world object to follow, or none.</summary>
    public SceneObject? ReferenceObject { get; set; }

    public Action? Destroyed { get; set; }

    public Action? Playing { get; set; }

    public string Text
    {
        get => UIText.Text;
        set
        {
            UIText.Text = value ?? string.Empty;
            _shadow.Text = RichTextColorless(UIText.Text);
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            UIText.TextColor = value;
        }
    }

    /// <summary>The centre of the text now.</summary>
    public Vector2 Centre => AnchoredPosition + new Vector2(BoxWidth / 2f, BoxHeight / 2f);

    private static float DesignResolutionCentreX => Engine.Hosting.DesignResolution.Width / 2f;

    /// <summary>Starts the flight over; a flight under way stops first.</summary>
    public void Play()
    {
        StopAllRoutines();
        Root.Opacity = 1f;
        PlaceAt(Origin + Offset);
        if (IsShown)
        {
            StartSafeRoutine(Fly());
        }
    }

    /// <summary>The standard pool models: the bottom text and the four damage texts.</summary>
    internal static IEnumerable<QNUIElementPoolManager.Model> PoolModels()
    {
        var above = new Vector2(DesignResolutionCentreX, 300f);
        yield return Model(BottomTextName, 6, 30, () => new UIFlyingText());
        yield return Model("UITextMiss", 10, 60, () => new UIFlyingText(new Color(210, 210, 210), 20f, above, new Vector2(0f, -50f), 0.8f));
        yield return Model("UITextLeaderDamage", 20, 80, () => new UIFlyingText(new Color(255, 236, 120), 24f, above, new Vector2(0f, -60f), 0.8f));
        yield return Model("UITextLeaderDamageCrit", 10, 40, () => new UIFlyingText(new Color(255, 128, 40), 32f, above, new Vector2(0f, -70f), 1f));
        yield return Model("UITextLeaderDamageTaken", 10, 40, () => new UIFlyingText(new Color(255, 72, 72), 24f, above, new Vector2(0f, -60f), 0.8f));
    }

    private static QNUIElementPoolManager.Model Model(string name, int count, int max, Func<UIElement> create) =>
        new(new UIPrefab("Pool/" + name, create), name, count, expandable: true, maxSpawn: max);

    private static string RichTextColorless(string markup) =>
        Engine.Text.RichTextParser.Escape(Engine.Text.RichTextParser.GetPlainText(markup));

    private IEnumerator Fly()
    {
        if (Delay > 0f)
        {
            yield return new WaitSeconds(Delay);
        }

        SafeInvoke.Run(Playing);
        for (var elapsed = 0f; elapsed < Duration; elapsed += Clock.DeltaTime)
        {
            PlaceAt(StartPoint() + Offset + (FlyVector * (elapsed / Duration)));
            yield return null;
        }

        PlaceAt(StartPoint() + Offset + FlyVector);
        Text = string.Empty;
        ReferenceObject = null;
        SafeInvoke.Run(Destroyed);
        if (QNUIElementPoolManager.Instance is { } pool)
        {
            pool.ReturnToPool(this);
        }
        else
        {
            Remove();
        }
    }

    private Vector2 StartPoint() =>
        ReferenceObject is { IsDestroyed: false } target ? UIKitSeams.WorldToInterface(target) : Origin;

    private void PlaceAt(Vector2 centre) => AnchoredPosition = centre - new Vector2(BoxWidth / 2f, BoxHeight / 2f);
}
