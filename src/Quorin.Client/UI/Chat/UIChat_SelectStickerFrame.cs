using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The sticker chooser of both chat views: one button per picture of <see cref="UI_Stickers"/>, in
/// order, four to a row; a press raises <see cref="SelectSticker"/> with the sticker's index and the
/// frame stays open.
/// </summary>
public sealed class UIChat_SelectStickerFrame : UIElement
{
    public const int Columns = 4;
    private const int Gap = 4;

    private readonly Panel grid = new();
    private readonly List<UIChat_SelectStickerFrame_StickerButton> buttons = [];
    private IReadOnlyList<Sprite> stickers = [];

    public UIChat_SelectStickerFrame()
        : base(ChatLook.Frame())
    {
        ((Panel)Root).Widgets.Add(grid);
    }

    public override Container ChildContainer => grid;

    /// <summary>The sticker pictures, in the order of their indices.</summary>
    public IReadOnlyList<Sprite> UI_Stickers
    {
        get => stickers;
        set
        {
            stickers = value ?? [];
            if (SceneObject is not null)
            {
                BuildButtons();
            }
        }
    }

    public Action<int>? SelectSticker { get; set; }

    /// <summary>The buttons, in index order.</summary>
    public IReadOnlyList<UIChat_SelectStickerFrame_StickerButton> StickerButtons => buttons;

    protected override void Awake() => BuildButtons();

    private void BuildButtons()
    {
        foreach (var button in buttons)
        {
            button.Remove();
        }

        buttons.Clear();
        const int step = UIChat_SelectStickerFrame_StickerButton.ButtonSize + Gap;
        for (var i = 0; i < stickers.Count; i++)
        {
            var button = new Quorin.Engine.Scene.SceneObject(SceneObject.Scene, "UIChat_SelectStickerFrame_StickerButton").AddComponent<UIChat_SelectStickerFrame_StickerButton>();
            button.Sprite = stickers[i];
            button.Index = i;
            button.Click = index => SafeInvoke.Run(SelectSticker, index);
            button.SetParent(this);
            button.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(i % Columns * step, i / Columns * step);
            buttons.Add(button);
        }

        var rows = (stickers.Count + Columns - 1) / Columns;
        grid.Width = Math.Max(0, (Math.Min(stickers.Count, Columns) * step) - Gap);
        grid.Height = Math.Max(0, (rows * step) - Gap);
    }
}
