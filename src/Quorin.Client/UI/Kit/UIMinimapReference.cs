using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The mini-map marker of a world object (pool name <see cref="PoolName"/>): an icon from an
/// interface package and the object's name. The mini-map places it; this element only keeps what
/// it shows. <see cref="Destroy"/> gives it back to the element pool.
/// </summary>
public sealed class UIMinimapReference : UIElement
{
    public const string PoolName = "UIMinimapReference";

    private readonly SpriteImage _icon = new() { HorizontalAlignment = HorizontalAlignment.Center };
    private readonly Label _name = UISkin.Text(size: 12f);
    private string _nameText = string.Empty;
    private string _spriteName = string.Empty;
    private bool _showIcon;
    private bool _showName;

    public UIMinimapReference()
        : base(new VerticalStackPanel())
    {
        var stack = (VerticalStackPanel)Root;
        stack.Widgets.Add(_icon);
        stack.Widgets.Add(_name);
        Refresh();
    }

    public SceneObject? ReferenceObject { get; set; }

    public bool ShowIcon
    {
        get => _showIcon;
        set
        {
            _showIcon = value;
            Refresh();
        }
    }

    public bool ShowName
    {
        get => _showName;
        set
        {
            _showName = value;
            Refresh();
        }
    }

    public new string Name
    {
        get => _nameText;
        set
        {
            _nameText = value ?? string.Empty;
            _name.Text = _nameText;
        }
    }

    public Color NameColor
    {
        get => _name.TextColor;
        set => _name.TextColor = value;
    }

    public string BundleDir { get; set; } = string.Empty;

    public string AtlasName { get; set; } = string.Empty;

    /// <summary>The icon's sprite name; setting it loads the icon from <see cref="BundleDir"/> and <see cref="AtlasName"/>.</summary>
    public string SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value ?? string.Empty;
            _icon.Sprite = _spriteName.Length > 0 ? UIKitSeams.Sprites.Load(BundleDir, AtlasName, _spriteName) : null;
        }
    }

    public Vector2 IconSize
    {
        get => new(_icon.Width ?? 0, _icon.Height ?? 0);
        set
        {
            _icon.Width = (int)MathF.Round(value.X);
            _icon.Height = (int)MathF.Round(value.Y);
        }
    }

    /// <summary>The quest mark of an NPC.</summary>
    public int NPCTaskState { get; set; }

    /// <summary>Clears the marker and gives it back to the element pool (removed when there is none).</summary>
    public new void Destroy()
    {
        ReferenceObject = null;
        Name = string.Empty;
        BundleDir = AtlasName = string.Empty;
        SpriteName = string.Empty;
        NPCTaskState = 0;
        _showIcon = _showName = false;
        Refresh();
        if (QNUIElementPoolManager.Instance is { } pool)
        {
            pool.ReturnToPool(this);
        }
        else
        {
            Remove();
        }
    }

    private void Refresh()
    {
        _icon.Visible = _showIcon;
        _name.Visible = _showName;
    }
}
