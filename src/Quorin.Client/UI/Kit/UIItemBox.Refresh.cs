using Quorin.Client.Items;
using Quorin.Client.Startup;

namespace Quorin.Client.UI.Kit;

/// <summary>How an item box draws its item from the item rules.</summary>
public sealed partial class UIItemBox
{
    private const int NoValue = -1;

    /// <summary>The first letters of the first two words of a name, upper case ("Thiết Kiếm" gives "TK").</summary>
    public static string Initials(string? name) =>
        string.Concat((name ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Take(2).Select(word => char.ToUpperInvariant(word[0])));

    // Glow off; with a known item: its icon, whether it can be used, count or durability and glow,
    // binding and time left; without one: the type caption alone.
    private void DoRefresh() => DoRefresh(DateTime.Now);

    internal void DoRefresh(DateTime now)
    {
        EnhanceType = 0;
        if (ItemTemplates.Of(_data) is not { } template)
        {
            ShowEmpty();
            return;
        }

        var item = _data!;
        UIText_ItemType.Visible = false;
        UIImage_ItemIcon.Widget.Visible = true;
        LoadIcon(template);
        CanBeUsed = !template.IsEquip || QNGlobal.IsCanUseEquip(item);
        if (template.IsEquip)
        {
            Durability = item.Strong;
            Quantity = 1;
            EnhanceType = QNGlobal.GetWeaponEnhanceType(item);
            Bound = true;
        }
        else
        {
            Durability = NoValue;
            Quantity = item.GCount;
            Bound = item.Binding == 1;
        }

        var left = QNGlobal.SecondsUntil(item.Endtime, now);
        Duration = left > 0 ? (int)Math.Min(left, int.MaxValue) : NoValue;
    }

    private void ShowEmpty()
    {
        UIText_ItemType.Visible = true;
        UIImage_ItemIcon.Widget.Visible = false;
        UIImage_ItemIcon.Widget.Sprite = null;
        UIText_Initials.Visible = false;
        CanBeUsed = true;
        Bound = true;
        Quantity = 0;
        Durability = NoValue;
        Duration = NoValue;
    }

    // The template's icon; when it cannot be drawn (a fault or a missing picture) the fallback icon,
    // and without that too the item's initials.
    private void LoadIcon(ItemData template)
    {
        UIImage_ItemIcon.BundleDir = template.IconBundleDir;
        UIImage_ItemIcon.AtlasName = template.IconAtlasName;
        UIImage_ItemIcon.SpriteName = template.Icon;
        UIImage_ItemIcon.Load();
        if (UIImage_ItemIcon.Sprite is null)
        {
            UIImage_ItemIcon.Widget.Sprite = SpriteFromAssetBundle.Load(FallbackIcon.BundleDir, FallbackIcon.AtlasName, FallbackIcon.SpriteName);
        }

        UIText_Initials.Visible = UIImage_ItemIcon.Sprite is null;
        UIText_Initials.Text = Initials(template.Name);
    }
}
