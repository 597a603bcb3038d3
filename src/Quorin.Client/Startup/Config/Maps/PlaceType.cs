namespace Quorin.Client.Startup;

/// <summary>Kind of a place on the world navigation map and the cross-server map list.</summary>
public enum PlaceType
{
    Village = 0,
    City = 1,
    Faction = 2,
    OutMap = 3,
}
