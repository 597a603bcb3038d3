using Quorin.Client;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Startup.Config;

namespace Quorin.Tests.Items;

/// <summary>
/// The sample world's tables an item tooltip reads (items, worth, attribute symbols, skills,
/// elements, factions, reputations, titles, seals), owned items made from the sample templates with
/// their generated attributes, and the reset of all of it.
/// </summary>
internal static class TooltipTables
{
    public static void Load()
    {
        Reset();
        SampleItemTables.Load();
        Loader.LoadPropertyDictionary(SampleConfig.Root("PropertyDictionary.xml"));
        Loader.LoadSkillAttribute(SampleConfig.Root("SkillPropertiesLua.xml"));
        Loader.LoadSkillData(SampleConfig.Root("SkillData.xml"));
        Loader.LoadEnchantSkill(SampleConfig.Root("EnchantSkill.xml"));
        Loader.LoadAutoSkill(SampleConfig.Root("AutoSkill.xml"));
        ItemFixture.AddFiveElements();
        Loader.LoadReputes(SampleConfig.Root("repute.xml"));
        Loader.LoadMantleTitles(SampleConfig.Root("AnimatedTitle/MantleTItle.xml"));
        SkillTextSeams.GetSeriesText = QNGlobal.GetSeriesText;
    }

    public static void Reset()
    {
        ItemFixture.Reset();
        ItemTextTables.Reset();
        Loader.LoadReputes(null);
        Loader.MantleTitles.Clear();
    }

    /// <summary>The generated attributes as the server sends them: Base64 of the encoded record.</summary>
    public static string Props(ItemGenByteData data) => Convert.ToBase64String(DataHelper.ObjectToBytes(data));

    /// <summary>An owned item of a sample template.</summary>
    public static GoodsData Item(int goodsID, int id = 0, int usingSlot = -1, int forge = 0, int series = 0, int strong = 100,
        int binding = 0, string props = "", int count = 1, Dictionary<ItemPramenter, string>? parameters = null, string endTime = "") => new()
    {
        Id = id, GoodsID = goodsID, Using = usingSlot, Forge_level = forge, Series = series, Strong = strong,
        Binding = binding, Props = props, GCount = count, OtherParams = parameters, Endtime = endTime,
    };

    /// <summary>
    /// The player: a level-50 woman of the water faction (Thủy Nguyệt Cung, branch 1) with
    /// <paramref name="items"/> carried or worn.
    /// </summary>
    public static RoleData Player(params GoodsData[] items) => ItemFixture.SetOwnRole(new RoleData
    {
        RoleID = 7, Level = 50, RoleSex = 1, FactionID = 2, SubID = 1, GoodsDataList = [.. items],
    });

    /// <summary>The text as its lines (the last, empty one after a final line break left out).</summary>
    public static string[] Lines(string text) =>
        text.EndsWith('\n') ? text[..^1].Split('\n') : text.Split('\n');
}
