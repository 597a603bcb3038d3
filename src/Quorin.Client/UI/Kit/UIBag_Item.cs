using Quorin.Client.Items;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// One slot of a bag grid: an item box, the lock of a slot not opened yet (the box's unopened mark),
/// and the template and count it showed last, so that a stack of a medicine or script item growing
/// smaller (one was used) flashes the box.
/// </summary>
public sealed class UIBag_Item
{
    public UIBag_Item()
    {
        UIItemBox = new UIItemBox();
    }

    public UIItemBox UIItemBox { get; }

    /// <summary>The lock mark of a closed slot.</summary>
    public SpriteImage LockIcon => UIItemBox.UIImage_UnopenedIcon;

    /// <summary>The template and count shown last; -1 for an empty slot.</summary>
    public int lastItemID { get; private set; } = -1;

    public int lastItemCount { get; private set; } = -1;

    /// <summary>Whether the slot is closed (its lock shown).</summary>
    public bool Locked
    {
        get => !UIItemBox.IsOpened;
        set => UIItemBox.IsOpened = !value;
    }

    /// <summary>The item shown (null: an empty slot).</summary>
    public GoodsData? Data
    {
        get => UIItemBox.Data;
        set
        {
            UIItemBox.Data = value;
            if (value is not null && value.GoodsID == lastItemID && value.GCount < lastItemCount
                && ItemTemplates.Find(value.GoodsID) is { } template && (template.IsMedicine || template.IsScriptItem))
            {
                UIItemBox.UIAnimatedImage_UseItemSuccessfully.Play();
            }

            lastItemID = value?.GoodsID ?? -1;
            lastItemCount = value?.GCount ?? -1;
        }
    }

    /// <summary>What a press on the slot does; null: nothing.</summary>
    public Action? Click
    {
        get => UIItemBox.Click;
        set => UIItemBox.Click = value;
    }

    public Myra.Graphics2D.UI.Widget Widget => UIItemBox.Widget;
}
