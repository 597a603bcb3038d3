using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.PlayerShop;

/// <summary>The goods rows the two stall windows share: the item, its count, its asking price and one button.</summary>
internal static class StallRows
{
    public const string PriceFormat = "Giá: <color=#ffd36b>{0}</color> Bạc";
    public const string CountFormat = "x{0}";

    /// <summary>One row per good of the stall, in the stall's order, each priced from the stall's price table.</summary>
    public static void Fill(UIRowList list, StallData? stall, string caption, Action<GoodsData> press)
    {
        list.Clear();
        foreach (var item in stall?.GoodsList?.Where(g => g is not null) ?? [])
        {
            var price = stall!.GoodsPriceDict?.GetValueOrDefault(item.Id) ?? 0;
            list.Add(Row(item, Price(price), WindowWidgets.ActionButton(caption, 110, () => press(item))));
        }
    }

    public static HorizontalStackPanel Row(GoodsData item, string price, Button button) =>
        WindowWidgets.ItemRow(
            item,
            280,
            WindowWidgets.Cell(string.Format(CultureInfo.InvariantCulture, CountFormat, Math.Max(1, item.GCount)), 60),
            WindowWidgets.Cell(price, 220),
            button);

    public static string Price(int price) => string.Format(CultureInfo.InvariantCulture, PriceFormat, QNGlobal.GetDisplayMoney(price));
}
