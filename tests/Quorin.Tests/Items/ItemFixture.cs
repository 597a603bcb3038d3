using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Config;

namespace Quorin.Tests.Items;

/// <summary>
/// Small tables for the item rules: templates added to <see cref="Loader.Items"/>, the player's own
/// role record, and a reset of every table and list the rules read.
/// </summary>
internal static class ItemFixture
{
    public static void Reset()
    {
        ConfigTables.Reset();
        Loader.Elements.Clear();
        Loader.LoadCharacterActionSetXML(null);
        QNGlobal.ResetItemLists();
        Global.Data = null;
        GameInstance.Game = new TCPGame();
    }

    /// <summary>Adds a template under its number and returns it.</summary>
    public static ItemData Add(ItemData template)
    {
        Loader.Items[template.ItemID] = template;
        return template;
    }

    /// <summary>An ordinary weapon template (genre 1, detail type 1) of the given level and base worth.</summary>
    public static ItemData Weapon(int id, byte level = 1, long value = 0) =>
        Add(new ItemData { ItemID = id, Name = "Kiếm " + id, Category = 0, Genre = 1, DetailType = 1, Level = level, ItemValue = value, BindType = 0 });

    /// <summary>Makes <paramref name="role"/> the player's own role record and returns it.</summary>
    public static RoleData SetOwnRole(RoleData role)
    {
        Global.Data = new GData();
        GameInstance.Game.CurrentSession.roleData = role;
        return role;
    }

    /// <summary>Makes a role wearing or carrying these items the player's own.</summary>
    public static RoleData SetOwnItems(params GoodsData[] items) => SetOwnRole(new RoleData { GoodsDataList = [.. items] });

    public static GoodsData Owned(int goodsID, int forgeLevel = 0, int usingSlot = -1, int count = 1, int binding = 0) =>
        new() { GoodsID = goodsID, Forge_level = forgeLevel, Using = usingSlot, GCount = count, Binding = binding };

    public static void AddElement(Elemental element, string name) =>
        Loader.Elements[element] = new ElementData { ElementType = element, Name = name };

    /// <summary>The five elements under their usual names.</summary>
    public static void AddFiveElements()
    {
        AddElement(Elemental.METAL, "Kim");
        AddElement(Elemental.WOOD, "Mộc");
        AddElement(Elemental.WATER, "Thủy");
        AddElement(Elemental.FIRE, "Hỏa");
        AddElement(Elemental.EARTH, "Thổ");
    }

    public static MagicAttribLevel AddMagicLevel(string magicName, int level, string suffix = "", int itemValue = 0)
    {
        var row = new MagicAttribLevel { MagicName = magicName, Level = level, Suffix = suffix, ItemValue = itemValue };
        Loader.MagicAttribLevels.Add(row);
        return row;
    }

    public static PropMagic Magic(string magicName, byte level, byte index = 0) => new() { MagicName = magicName, MagicLevel = level, Index = index };
}
