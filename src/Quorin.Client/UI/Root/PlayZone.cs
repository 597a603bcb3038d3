using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The in-game root: the component of the scene object "PlayZone" that exists while the player is in
/// the game world. <see cref="GlobalPlayZone"/> is the live one (null before play).
/// </summary>
public sealed class PlayZone : BasePlayZone
{
    public const string ObjectName = "PlayZone";

    public static PlayZone? GlobalPlayZone { get; private set; }

    /// <summary>
    /// Closes the game socket: disconnects the game connection, keeps the session's role record as
    /// <see cref="Global.RoleDataBackUp"/> when game data exists, puts a new connection in place of the
    /// old one and hands it the kept record (<see cref="Global.SetGameRoleData"/>).
    /// </summary>
    public void CloseSocket()
    {
        var game = GameInstance.Game;
        game.Disconnect();
        if (Global.Data is { } data)
        {
            Global.RoleDataBackUp = data.RoleData;
        }

        GameInstance.Game = new TCPGame();
        Global.SetGameRoleData();
    }

    /// <summary>Forgets the live root without a teardown; for tests that drop a whole scene.</summary>
    internal static void ClearInstance() => GlobalPlayZone = null;

    protected override void OnAwake() => GlobalPlayZone = this;

    protected override void OnDestroyed()
    {
        if (GlobalPlayZone == this)
        {
            GlobalPlayZone = null;
        }
    }
}
