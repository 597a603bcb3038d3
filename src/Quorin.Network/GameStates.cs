namespace Quorin.Network;

/// <summary>Where the game connection stands: ready, connecting, connected (login sent), logged on.</summary>
public enum GameStates
{
    CLIENT_READY = 0,
    CLIENT_CONNECTING = 1,
    CLIENT_CONNECTED = 2,
    CLIENT_LOGON = 3,
}
