using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The registry of the live bag grids (the bag window's, the character sheet's bag tab, the equipment
/// screens'): the server's goods commands tell every open grid at once through it. A grid joins when
/// it is made and leaves when destroyed; the in-game root makes the registry with
/// <see cref="NewInstance"/>. One grid's failure is logged and the others are still told.
/// </summary>
public sealed class UIBagManager : ChainOfResponsibility<UIBag_Grid>
{
    public static UIBagManager? Instance { get; private set; }

    public static UIBagManager NewInstance() => Instance = new UIBagManager();

    /// <summary>Every grid shows the bag again from the role record.</summary>
    public void Reload() => Tell(grid => grid.Reload());

    public void AddItem(GoodsData? item) => Tell(grid => grid.AddItem(item));

    public void RemoveItem(GoodsData? item) => Tell(grid => grid.RemoveItem(item));

    public void RefreshItem(GoodsData? item) => Tell(grid => grid.RefreshItem(item));

    public void OpenSlot(int slot) => Tell(grid => grid.OpenSlot(slot));

    /// <summary>Forgets the registry (the in-game root is gone; tests).</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;

    private void Tell(Action<UIBag_Grid> call) => NotifyAllElements(grid => SafeInvoke.Run(() => call(grid)));
}
