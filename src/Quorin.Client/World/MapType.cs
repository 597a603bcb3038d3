namespace Quorin.Client.World;

/// <summary>The kind of a map, from the "MapType" text of its configuration record.</summary>
public enum MapType
{
    City = 0,
    Village = 1,
    Faction = 2,
    Fight = 3,
}
