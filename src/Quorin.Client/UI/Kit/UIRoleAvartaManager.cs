namespace Quorin.Client.UI.Kit;

/// <summary>The registry of live role portraits; the in-game root makes it once with <see cref="NewInstance"/>.</summary>
public sealed class UIRoleAvartaManager : ChainOfResponsibility<UIRoleAvarta>
{
    public static UIRoleAvartaManager? Instance { get; private set; }

    public static UIRoleAvartaManager NewInstance() => Instance = new UIRoleAvartaManager();

    /// <summary>Gives every registered portrait of <paramref name="roleID"/> the portrait <paramref name="avartaID"/>.</summary>
    public void UpdateAvarta(int roleID, int avartaID) =>
        NotifyAllElements(avarta =>
        {
            if (avarta.RoleID == roleID)
            {
                avarta.AvartaID = avartaID;
            }
        });

    /// <summary>Forgets the registry (the in-game root is gone; tests).</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => Instance = null;
}
