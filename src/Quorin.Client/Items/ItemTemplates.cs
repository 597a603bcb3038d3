using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Items;

/// <summary>The look-ups every item rule starts from: a template by number, and the player's own role record.</summary>
internal static class ItemTemplates
{
    /// <summary>The template of <paramref name="goodsID"/> in <see cref="Loader.Items"/>, or none.</summary>
    public static ItemData? Find(int goodsID) => Loader.Items.TryGetValue(goodsID, out var item) ? item : null;

    /// <summary>The template of an owned item, or none for no item or a missing template.</summary>
    public static ItemData? Of(GoodsData? item) => item is null ? null : Find(item.GoodsID);

    /// <summary>The player's role record as it stands now (read at each use, never kept).</summary>
    public static RoleData? OwnRole => Global.Data?.RoleData;

    /// <summary>The player's carried and worn items; none when there is no role record or no list.</summary>
    public static List<GoodsData>? OwnItems => OwnRole?.GoodsDataList;

    /// <summary>The first row of <see cref="Loader.MagicAttribLevels"/> with this attribute name and level, or none.</summary>
    public static MagicAttribLevel? MagicLevel(string magicName, int level)
    {
        foreach (var row in Loader.MagicAttribLevels)
        {
            if (row is not null && row.Level == level && string.Equals(row.MagicName, magicName, StringComparison.Ordinal))
            {
                return row;
            }
        }

        return null;
    }
}
