using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// One description panel of the tooltip window: the item's icon in its frame, the title in its
/// colour, the star row, a short description, the content text (scrolled when long), the author and
/// price lines and a row of function buttons. Set the properties, then <see cref="Build"/>.
/// </summary>
public sealed class UISuperToolTip_Component
{
    public const int PaneWidth = 420;
    public const int ContentMaxHeight = 460;
    public const int MaxStars = 12;
    public const int ButtonWidth = 124;
    public const int ButtonsPerRow = 3;

    private const int Inset = 14;
    private const int IconFrameSize = 72;
    private const float ContentFontSize = 16f;

    private readonly UISuperToolTip? _owner;
    private readonly List<UIEquipStarIcon> _stars = new();
    private readonly List<Button> _buttons = new();
    private string _title = string.Empty;
    private Color _titleColor = Color.White;

    public UISuperToolTip_Component(UISuperToolTip? owner = null)
    {
        _owner = owner;
        Root = new VerticalStackPanel
        {
            Width = PaneWidth,
            VerticalAlignment = VerticalAlignment.Center,
            Background = new SolidBrush(UISkin.PanelFill),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(2),
            Padding = new Thickness(Inset, Inset, Inset, Inset),
            Spacing = 8,
        };

        UIImage_ItemBoxBackground = new Panel
        {
            Width = IconFrameSize,
            Height = IconFrameSize,
            VerticalAlignment = VerticalAlignment.Top,
            Background = new SolidBrush(UISkin.FieldFill),
            Border = new SolidBrush(UISkin.PanelEdge),
            BorderThickness = new Thickness(1),
        };
        UIItemBox_Icon = new SpriteFromAssetBundle(new SpriteImage
        {
            Width = UIItemBox.Size,
            Height = UIItemBox.Size,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        });
        UIText_IconInitials = UISkin.Text(string.Empty, 24f, UISkin.HintText);
        UIImage_ItemBoxBackground.Widgets.Add(UIText_IconInitials);
        UIImage_ItemBoxBackground.Widgets.Add(UIItemBox_Icon.Widget);

        UIText_Title = UISkin.RichText(string.Empty, UISkin.TitleFontSize, wrap: true);
        UIText_Title.Bold = true;
        UIText_Title.Width = PaneWidth - (2 * Inset) - IconFrameSize - 12;
        UIImage_StarPrefab = new UIEquipStarIcon();
        UIStar_Row = new HorizontalStackPanel { Spacing = 1 };
        UIText_ShortDescription = UISkin.RichText(string.Empty, ContentFontSize, UISkin.HintText, wrap: true);
        UIText_ShortDescription.Width = UIText_Title.Width;
        var heading = new VerticalStackPanel { Spacing = 4, VerticalAlignment = VerticalAlignment.Center };
        heading.Widgets.Add(UIText_Title);
        heading.Widgets.Add(UIStar_Row);
        heading.Widgets.Add(UIText_ShortDescription);
        var header = new HorizontalStackPanel { Spacing = 12 };
        header.Widgets.Add(UIImage_ItemBoxBackground);
        header.Widgets.Add(heading);

        UIText_Content = UISkin.RichText(string.Empty, ContentFontSize, wrap: true);
        UIText_Content.Sprites = UIGemIconSprites.Instance;
        UIText_Content.Width = PaneWidth - (2 * Inset) - 16;
        UIScroll_Content = ContentView(UIText_Content);

        UIText_AuthorName = UISkin.RichText(string.Empty, ContentFontSize, UISkin.HintText, wrap: true);
        UIText_AuthorName.Width = UIText_Content.Width;
        UIText_Price = UISkin.RichText(string.Empty, ContentFontSize, UISkin.TitleText, wrap: true);
        UIText_Price.Width = UIText_Content.Width;
        UIBottom_Desc = new VerticalStackPanel { Spacing = 2 };
        UIBottom_Desc.Widgets.Add(UIText_AuthorName);
        UIBottom_Desc.Widgets.Add(UIText_Price);

        UIButton_FunctionPrefab = UISkin.Button(string.Empty, ButtonWidth, 36);
        UIGrid_Buttons = new Grid { ColumnSpacing = 8, RowSpacing = 8, HorizontalAlignment = HorizontalAlignment.Center };
        for (var i = 0; i < ButtonsPerRow; i++)
        {
            UIGrid_Buttons.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        }

        Root.Widgets.Add(header);
        Root.Widgets.Add(Separator());
        Root.Widgets.Add(UIScroll_Content);
        Root.Widgets.Add(UIBottom_Desc);
        Root.Widgets.Add(UIGrid_Buttons);
        Clear();
    }

    public VerticalStackPanel Root { get; }

    public SpriteFromAssetBundle UIItemBox_Icon { get; }

    /// <summary>The first letters of the title, shown where the icon cannot be drawn.</summary>
    public Label UIText_IconInitials { get; }

    public Panel UIImage_ItemBoxBackground { get; }

    /// <summary>The title: plain text, so nothing in a name acts as markup.</summary>
    public RichTextLabel UIText_Title { get; }

    /// <summary>The star template; the row holds its copies.</summary>
    public UIEquipStarIcon UIImage_StarPrefab { get; }

    public HorizontalStackPanel UIStar_Row { get; }

    public RichTextLabel UIText_ShortDescription { get; }

    public RichTextLabel UIText_Content { get; }

    /// <summary>What holds the content: a scroll view, or a plain panel on a host without scroll bar styles (nothing is drawn there).</summary>
    public Widget UIScroll_Content { get; }

    public RichTextLabel UIText_AuthorName { get; }

    public RichTextLabel UIText_Price { get; }

    public VerticalStackPanel UIBottom_Desc { get; }

    /// <summary>The function-button template: its size is the copies' size.</summary>
    public Button UIButton_FunctionPrefab { get; }

    public Grid UIGrid_Buttons { get; }

    /// <summary>The stars shown by the last build.</summary>
    public IReadOnlyList<UIEquipStarIcon> Stars => _stars;

    /// <summary>The function buttons made by the last build, in order.</summary>
    public IReadOnlyList<Button> FunctionButtons => _buttons;

    public string Title
    {
        get => _title;
        set
        {
            _title = value ?? string.Empty;
            UIText_Title.Text = RichTextParser.Escape(_title);
        }
    }

    public Color TitleColor
    {
        get => _titleColor;
        set
        {
            _titleColor = value;
            UIText_Title.TextColor = value;
        }
    }

    public bool ShowItemBoxBackground { get; set; }

    public string ShortDesc { get; set; } = string.Empty;

    public string IconBundleDir { get; set; } = string.Empty;

    public string IconAtlasName { get; set; } = string.Empty;

    public string IconSpriteName { get; set; } = string.Empty;

    public bool IconPixelPerfect { get; set; }

    /// <summary>The function buttons, in order: each a caption and what a press does.</summary>
    public IReadOnlyList<UIItemButton>? Buttons { get; set; }

    public bool ShowFunctionButtons { get; set; }

    public bool ShowBottomDesc { get; set; }

    /// <summary>The rating in stars; halves count (3.5 is three stars and a half).</summary>
    public float TotalStar { get; set; }

    public SuperToolTipEquipStarColor EquipStarColor { get; set; }

    /// <summary>The maker's line (rich text; a name in it is escaped by whoever writes it).</summary>
    public string AuthorName { get; set; } = string.Empty;

    public string PriceText { get; set; } = string.Empty;

    /// <summary>The description (rich text).</summary>
    public string Content { get; set; } = string.Empty;

    public Action? Close { get; set; }

    /// <summary>
    /// Shows what the properties hold: the icon (its frame when <see cref="ShowItemBoxBackground"/>),
    /// the texts, the stars of <see cref="TotalStar"/> (at most twelve, then a half star for a half),
    /// the bottom block when <see cref="ShowBottomDesc"/>, and one button per entry of
    /// <see cref="Buttons"/> when <see cref="ShowFunctionButtons"/>. The layout is rebuilt one frame
    /// later, once every panel of the window is filled.
    /// </summary>
    public void Build()
    {
        UIItemBox_Icon.SetSprite(IconBundleDir, IconAtlasName, IconSpriteName);
        UIItemBox_Icon.PixelPerfect = IconPixelPerfect;
        UIText_IconInitials.Text = UIItemBox_Icon.Sprite is null ? UIItemBox.Initials(_title) : string.Empty;
        UIImage_ItemBoxBackground.Visible = ShowItemBoxBackground;
        UIText_ShortDescription.Text = ShortDesc;
        UIText_ShortDescription.Visible = ShortDesc.Length > 0;
        UIText_Content.Text = Content;
        UIText_AuthorName.Text = AuthorName;
        UIText_AuthorName.Visible = AuthorName.Length > 0;
        UIText_Price.Text = PriceText;
        UIText_Price.Visible = PriceText.Length > 0;
        UIBottom_Desc.Visible = ShowBottomDesc && (UIText_AuthorName.Visible || UIText_Price.Visible);
        BuildStars();
        BuildButtons();
        if (_owner is not null)
        {
            _owner.RebuildLayoutNextFrame();
        }
        else
        {
            InterfaceLayout.RebuildNow(Root);
        }
    }

    /// <summary>Empties the panel: texts and icon names, the frame, bottom block and buttons off. Title colour, stars, author and price stay.</summary>
    public void Clear()
    {
        Content = string.Empty;
        Title = string.Empty;
        ShortDesc = string.Empty;
        IconBundleDir = string.Empty;
        IconAtlasName = string.Empty;
        IconSpriteName = string.Empty;
        ShowItemBoxBackground = false;
        IconPixelPerfect = false;
        ShowFunctionButtons = false;
        ShowBottomDesc = false;
        Buttons = null;
    }

    private void BuildStars()
    {
        UIStar_Row.Widgets.Clear();
        _stars.Clear();
        if (TotalStar > 0)
        {
            var whole = (int)MathF.Floor(TotalStar);
            for (var i = 0; i < Math.Min(MaxStars, whole); i++)
            {
                AddStar(half: false);
            }

            if (TotalStar - whole >= 0.5f)
            {
                AddStar(half: true);
            }
        }

        UIStar_Row.Visible = _stars.Count > 0;
    }

    private void AddStar(bool half)
    {
        var star = new UIEquipStarIcon { EquipStarType = UIEquipStarIcon.Of(EquipStarColor, half) };
        _stars.Add(star);
        UIStar_Row.Widgets.Add(star.Widget);
    }

    private void BuildButtons()
    {
        UIGrid_Buttons.Visible = ShowFunctionButtons;
        UIGrid_Buttons.Widgets.Clear();
        UIGrid_Buttons.RowsProportions.Clear();
        _buttons.Clear();
        if (!ShowFunctionButtons)
        {
            return;
        }

        foreach (var entry in Buttons ?? [])
        {
            var index = _buttons.Count;
            if (index % ButtonsPerRow == 0)
            {
                UIGrid_Buttons.RowsProportions.Add(new Proportion(ProportionType.Auto));
            }

            var button = UISkin.Button(entry.Text, UIButton_FunctionPrefab.Width ?? ButtonWidth, UIButton_FunctionPrefab.Height ?? UISkin.ButtonHeight);
            var action = entry.Action;
            button.Click += (_, _) => SafeInvoke.Run(action);
            Grid.SetColumn(button, index % ButtonsPerRow);
            Grid.SetRow(button, index / ButtonsPerRow);
            UIGrid_Buttons.Widgets.Add(button);
            _buttons.Add(button);
        }
    }

    private static Widget Separator() => new Panel
    {
        Height = 1,
        HorizontalAlignment = HorizontalAlignment.Stretch,
        Background = new SolidBrush(UISkin.FieldEdge),
    };

    // A scroll view needs its bar styles to be laid out at all; a host without them (no graphics
    // device) gets a plain column of the same height limit.
    private static Widget ContentView(Widget content)
    {
        if (Stylesheet.Current?.ScrollViewerStyles.ContainsKey(Stylesheet.DefaultStyleName) != true)
        {
            var column = new VerticalStackPanel { MaxHeight = ContentMaxHeight };
            column.Widgets.Add(content);
            return column;
        }

        return new ScrollViewer(Stylesheet.DefaultStyleName)
        {
            Content = content,
            MaxHeight = ContentMaxHeight,
            ShowHorizontalScrollBar = false,
        };
    }
}
