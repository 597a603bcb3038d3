using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Tests.UI.Kit;

/// <summary>Item services over a fixed bag that record every item information box opened.</summary>
internal sealed class FakeItemServices(params GoodsData[] bag) : IUIItemServices
{
    public List<(GoodsData Item, IReadOnlyList<UIItemButton> Buttons)> Opened { get; } = new();

    public IUIItemSlot CreateItemSlot() => new PlainItemSlot();

    public IReadOnlyList<GoodsData> GetBagItems() => bag;

    public void ShowItemInfo(GoodsData item, IReadOnlyList<UIItemButton> buttons) => Opened.Add((item, buttons));

    public string GetItemName(GoodsData item) => $"<color=#ffd36b>Vật phẩm {item.GoodsID}</color>";

    public SpriteAddress? GetItemIcon(GoodsData item) => new("MainGame/Item.respak", "Item", "Icon_" + item.GoodsID);

    /// <summary>Presses the only button of the last information box.</summary>
    public void PressLast(string caption) => Opened[^1].Buttons.Single(b => b.Text == caption).Action();
}
