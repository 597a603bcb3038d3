using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// The reputes tab of the character sheet: for each camp of the repute table in table order, its
/// header and then the role's reputes of that camp. Rebuilt each time it is shown and on
/// <see cref="Refresh"/>.
/// </summary>
public sealed class UIRoleInfo_ReputesTab
{
    public const string EmptyText = "Chưa có danh vọng.";

    public UIRoleInfo_ReputesTab(int width, int height)
    {
        UIList = new UIRowList(width, height, EmptyText);
    }

    public UIRowList UIList { get; }

    public List<UIRoleInfo_ReputesTab_ReputeCategory> Categories { get; } = new();

    public List<UIRoleInfo_ReputesTab_ReputeCategory_Item> Items { get; } = new();

    public void Refresh()
    {
        UIList.Clear();
        Categories.Clear();
        Items.Clear();
        var reputes = Global.Data?.RoleData?.Repute ?? [];
        foreach (var camp in Loader.Reputes.Camp)
        {
            var category = new UIRoleInfo_ReputesTab_ReputeCategory(camp.Name);
            Categories.Add(category);
            UIList.Add(category.Widget);
            foreach (var repute in reputes.Where(r => r is not null && r.Camp == camp.Id))
            {
                var item = new UIRoleInfo_ReputesTab_ReputeCategory_Item(camp, repute);
                Items.Add(item);
                UIList.Add(item.Widget);
            }
        }
    }
}
