using Quorin.Client.World;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The registry of the live money boxes: when the server changes the role's money, the boxes of that
/// kind redraw through <see cref="UpdateValue"/>. A box joins when it is made and leaves when
/// destroyed; the in-game root makes the registry with <see cref="NewInstance"/>.
/// </summary>
public sealed class UIMoneyManager : ChainOfResponsibility<UIMoneyBox>
{
    public static UIMoneyManager? Instance { get; private set; }

    public static UIMoneyManager NewInstance() => Instance = new UIMoneyManager();

    /// <summary>The registered boxes of <paramref name="type"/> show the role's amount of it again.</summary>
    public void UpdateValue(MoneyType type) => NotifyAllElements(box =>
    {
        if (box.Type == type)
        {
            SafeInvoke.Run(box.Refresh);
        }
    });

    /// <summary>Forgets the registry (the in-game root is gone; tests).</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;
}
