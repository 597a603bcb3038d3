namespace Quorin.Sandbox.GameServer.World;

/// <summary>One map in play: its data and every object on it.</summary>
internal sealed class WorldMapState
{
    public WorldMapState(SandboxMap map)
    {
        Map = map;
        Npcs = map.Npcs.Select(n => new WorldNpc(n)).ToList();
    }

    public SandboxMap Map { get; }

    public List<WorldNpc> Npcs { get; }

    public List<WorldMonster> Monsters { get; } = [];

    public List<WorldWalker> Walkers { get; } = [];

    public Dictionary<int, WorldGoodsPack> GoodsPacks { get; } = [];

    public List<WorldTrader> Traders { get; } = [];

    public List<WorldPlayer> Players { get; } = [];

    /// <summary>The carriages of the escort tasks under way on the map.</summary>
    public List<WorldCarriage> Carriages { get; } = [];

    /// <summary>Everything on the map a role may see, in a fixed order: NPCs, monsters, goods packs, walkers, traders, carriages, players.</summary>
    public IEnumerable<WorldObject> Objects()
    {
        foreach (var npc in Npcs)
        {
            yield return npc;
        }

        foreach (var monster in Monsters)
        {
            yield return monster;
        }

        foreach (var pack in GoodsPacks.Values)
        {
            yield return pack;
        }

        foreach (var walker in Walkers)
        {
            yield return walker;
        }

        foreach (var trader in Traders)
        {
            yield return trader;
        }

        foreach (var carriage in Carriages)
        {
            yield return carriage;
        }

        foreach (var player in Players)
        {
            yield return player;
        }
    }
}
