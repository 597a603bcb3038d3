namespace Quorin.Client.Startup;

/// <summary>Weights of the ways between maps: a route prefers teleport items over transfer NPCs over teleports.</summary>
public enum PathFindingPriority
{
    TeleportItems = 1,
    TransferNPC = 10,
    Teleport = 100,
}
