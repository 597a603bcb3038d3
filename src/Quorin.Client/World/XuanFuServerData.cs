namespace Quorin.Client.World;

/// <summary>The chosen server as the game data keeps it (<see cref="GData.ServerData"/>): its identifier, name and game address.</summary>
public sealed class XuanFuServerData
{
    public int ServerID { get; set; }

    public string ServerName { get; set; } = string.Empty;

    public string GameServerIP { get; set; } = string.Empty;

    public int GameServerPort { get; set; }
}
