using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.PlayerShop;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The windows the goods, trade, stall and quest commands reach, kept while they are open: the task
/// box, the portable bag, the trade window and the stall windows, each opened once from its template
/// under the dynamic root with its close action bound to its closer. The window registry takes these
/// over with the rest of the windows.
/// </summary>
public sealed partial class PlayZone
{
    private readonly Dictionary<Type, UIElement> pendingWindows = new();

    public UITaskBox? UITaskBox => Pending<UITaskBox>();

    public UIPortableBag? UIPortableBag => Pending<UIPortableBag>();

    public UIExchange? UIExchange => Pending<UIExchange>();

    public UIPlayerShop_Buy? UIPlayerShop_Buy => Pending<UIPlayerShop_Buy>();

    public UIPlayerShop_Sell? UIPlayerShop_Sell => Pending<UIPlayerShop_Sell>();

    public UIPlayerShop_SetShopName? UIPlayerShop_SetShopName => Pending<UIPlayerShop_SetShopName>();

    public void OpenUITaskBox() => OpenPending<UITaskBox>("MainGame/UITaskBox", CloseUITaskBox);

    public void CloseUITaskBox() => ClosePending<UITaskBox>();

    public void OpenUIPortableBag() => OpenPending<UIPortableBag>("MainGame/UIPortableBag", CloseUIPortableBag);

    public void CloseUIPortableBag() => ClosePending<UIPortableBag>();

    /// <summary>The trade window with the partner <paramref name="otherRoleID"/>.</summary>
    public void ShowUIExchange(int otherRoleID)
    {
        if (OpenPending<UIExchange>("MainGame/UIExchange", CloseUIExchange) is { } window)
        {
            window.OtherRoleID = otherRoleID;
            window.RefreshExchangeData();
        }
    }

    public void CloseUIExchange() => ClosePending<UIExchange>();

    public void ShowUIPlayerShop_Buy() => OpenPending<UIPlayerShop_Buy>("MainGame/PlayerShop/UIPlayerShop_Buy", HideUIPlayerShop_Buy);

    public void HideUIPlayerShop_Buy() => ClosePending<UIPlayerShop_Buy>();

    public void ShowUIPlayerShop_Sell() => OpenPending<UIPlayerShop_Sell>("MainGame/PlayerShop/UIPlayerShop_Sell", HideUIPlayerShop_Sell);

    public void HideUIPlayerShop_Sell() => ClosePending<UIPlayerShop_Sell>();

    public void ShowUIPlayerShop_SetShopName() => OpenPending<UIPlayerShop_SetShopName>("MainGame/PlayerShop/UIPlayerShop_SetShopName", HideUIPlayerShop_SetShopName);

    public void HideUIPlayerShop_SetShopName() => ClosePending<UIPlayerShop_SetShopName>();

    private T? Pending<T>()
        where T : UIElement
    {
        if (!pendingWindows.TryGetValue(typeof(T), out var window))
        {
            return null;
        }

        if (window.IsDestroyed)
        {
            pendingWindows.Remove(typeof(T));
            return null;
        }

        return (T)window;
    }

    private T? OpenPending<T>(string template, Action closer)
        where T : UIWindowView
    {
        if (Pending<T>() is not null || Canvas() is not { } canvas || canvas.LoadUIPrefab<T>(template) is not { } window)
        {
            return null;
        }

        canvas.AddUI(window);
        window.Close = closer;
        pendingWindows[typeof(T)] = window;
        return window;
    }

    private void ClosePending<T>()
        where T : UIElement
    {
        if (pendingWindows.Remove(typeof(T), out var window) && !window.IsDestroyed)
        {
            window.Remove();
        }
    }
}
