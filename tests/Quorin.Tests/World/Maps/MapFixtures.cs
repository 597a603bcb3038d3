/*
 * Builds a small map for tests in two halves that must agree: a Map record that names its assets,
 * and a package that holds them under those names. Package starts from the texts of Descriptions,
 * applies the caller's replacements, then adds the layer bytes and pictures. Register puts a
 * record into the shared Loader.Maps table, where it stays until something removes it.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;

namespace Quorin.Tests.World.Maps;

/// <summary>
/// Small hand-made map packages and their records: map 90 ("tiny") with every description, grid
/// layers given as bytes and one 2 × 1 background; the descriptions can be replaced one by one.
/// </summary>
internal static class MapFixtures
{
    /// <summary>
    /// Record uses this as the ID, so it is also the key under which Register stores the map.
    /// </summary>
    public const int TinyMap = 90;
    public const string TinyCode = "tiny";

    /// <summary>
    /// The asset names here must match the keys in Descriptions and the picture names in Package.
    /// Two parts of 50 × 60 cover the default 100 × 60 exactly; another width or height leaves the
    /// part sizes and counts as they are.
    /// </summary>
    public static Map Record(string code = TinyCode, string growPoints = "growpoints", int width = 100, int height = 60) => new()
    {
        ID = TinyMap,
        Code = code,
        Name = "Bản đồ nhỏ",
        Width = width,
        Height = height,
        ImageFolder = "tinypics",
        PartWidth = 50,
        PartHeight = 60,
        HorizontalCount = 2,
        VerticalCount = 1,
        Obstruction = "obstruction",
        Teleport = "teleports",
        Zone = "zones",
        NPCList = "npcs",
        MonsterList = "monsters",
        GrowPointList = growPoints,
        MapSetting = "setting",
        Level = 3,
        MapType = "village",
    };

    /// <summary>
    /// The cell counts are worked out by GMapData.CellCount for cells of 20, so they follow the
    /// given size. Descriptions calls this with the defaults, so a record of another size needs its
    /// "obstruction" text replaced to agree with it.
    /// </summary>
    public static string Obstruction(int width = 100, int height = 60) =>
        $"""<Obstruction MapWidth="{width}" MapHeight="{height}" OriginGridSizeXNum="{GMapData.CellCount(width, 20)}" OriginGridSizeYNum="{GMapData.CellCount(height, 20)}" />""";

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so the text starts
    /// directly with the Setting tag. The ban lists are separated by semicolons, as in "4;9".
    /// </summary>
    public const string Setting = """
        <Setting>
          <RateConfig DropRate="100" ExpRate="200" MoneyRate="100" />
          <Base IsCopyScene="False" FreePK="False" AllowPK="True" AllowStall="True" AllowTrade="True" PKAllSubStamina="0" SitHealHP="1" SitHealMP="1" SitHealStamina="1" />
          <PK SubPKValueTick="1000" ForceChangePKStatusTo="" AllowChangePKStatus="True" AllowFightTarget="True" />
          <Challenge AllowChallenge="True" />
          <Skill AllowUseSkill="True" AllowUseOffensiveSkill="True" BanSkills="4;9" />
          <Team AllowTeam="True" AllowCreateTeam="True" AllowInviteToTeam="True" AllowKickFromTeam="True" AllowLeaveTeam="True" AllowJoinTeam="True" AllowChangeTeamLeader="True" />
          <Item AllowUseItem="True" BanItems="7" />
          <Revive AllowReviveAtPos="True" AllowUseReviveMedicine="True" />
        </Setting>
        """;

    /// <summary>The descriptions of the tiny map by asset name.</summary>
    public static Dictionary<string, string> Descriptions() => new(StringComparer.Ordinal)
    {
        ["setting"] = Setting,
        ["obstruction"] = Obstruction(),
        ["teleports"] = """<Teleports><Teleport Code="3" Key="7" Tip="Đi trấn" X="40" Y="20" To="1" ToX="2800" ToY="1150" Radius="30" /></Teleports>""",
        ["monsters"] = """<Monsters><Monster Code="1001" X="10" Y="10" /><Monster Code="4242" X="30" Y="10" /></Monsters>""",
        ["npcs"] = """<NPCs><NPC VisibleOnMinimap="1" Code="2001" X="5" Y="5" /></NPCs>""",
        ["growpoints"] = """<GrowPoints><GrowPoint Code="1101" Name="" PosX="60" PosY="40" /><GrowPoint Code="1102" Name="Quặng" PosX="70" PosY="40" /></GrowPoints>""",
        ["zones"] = """<Zones><Zone Name="Góc" X="1" Y="2" /></Zones>""",
    };

    /// <summary>
    /// The tiny map's package: the descriptions (replaced or, with a null text, left out by
    /// <paramref name="descriptions"/>), the layer files (left out when null), the local map picture
    /// and the two background parts.
    /// </summary>
    public static ResPakWriter Package(
        IReadOnlyDictionary<string, string?>? descriptions = null,
        byte[]? obs = null,
        byte[]? blur = null,
        byte[]? dynamic = null,
        byte[]? safe = null,
        bool pictures = true)
    {
        // Descriptions returns a new dictionary on each call, so the changes below do not leak
        // into another package.
        var texts = Descriptions();
        foreach (var (name, text) in descriptions ?? new Dictionary<string, string?>())
        {
            if (text is null)
            {
                // Passing "zones" with null leaves six of the seven texts; a name that is not
                // there is ignored.
                texts.Remove(name);
            }
            else
            {
                // A name outside the default set is added as an extra text rather than rejected.
                texts[name] = text;
            }
        }

        var writer = new ResPakWriter();
        foreach (var (name, text) in texts)
        {
            writer.AddText(name, text);
        }

        AddBytes(writer, MapPackage.ObstructionFile, obs);
        AddBytes(writer, MapPackage.BlurFile, blur);
        AddBytes(writer, MapPackage.DynamicObstructionFile, dynamic);
        AddBytes(writer, MapPackage.SafeAreaFile, safe);
        if (pictures)
        {
            // The names begin with the record's ImageFolder, "tinypics"; a record with another
            // folder would not find these pictures here.
            writer.AddTexture("tinypics/minimap", PngEncoder.FromPixels(10, 6, (_, _) => 0x00FF00FF));
            // The two parts are as large as the record's PartWidth and PartHeight and differ in
            // colour, so a swapped pair can be told apart.
            writer.AddTexture("tinypics/0_0", PngEncoder.FromPixels(50, 60, (_, _) => 0xFF0000FF));
            writer.AddTexture("tinypics/1_0", PngEncoder.FromPixels(50, 60, (_, _) => 0x0000FFFF));
        }

        return writer;
    }

    /// <summary>Puts the tiny map's record into the map table.</summary>
    public static Map Register(Map? record = null)
    {
        record ??= Record();
        // Assigning by key replaces a record already stored under the same ID instead of throwing.
        Loader.Maps[record.ID] = record;
        return record;
    }

    /// <summary>
    /// Only null leaves the file out; an empty array is still written as an entry, so a missing
    /// layer and an empty one are different cases.
    /// </summary>
    private static void AddBytes(ResPakWriter writer, string name, byte[]? bytes)
    {
        if (bytes is not null)
        {
            writer.AddBytes(name, bytes);
        }
    }
}
