using Myra.Graphics2D.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>What the kit's item windows need of an item slot widget (the item box of the item widgets).</summary>
public interface IUIItemSlot
{
    Widget Widget { get; }

    /// <summary>The item shown; null for an empty slot.</summary>
    GoodsData? Data { get; set; }

    /// <summary>Raised by a press on the slot.</summary>
    Action? Click { get; set; }
}
