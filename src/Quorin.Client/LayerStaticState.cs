using Quorin.Engine.Input;
using Quorin.Network;

namespace Quorin.Client;

/// <summary>The statics of the network and engine layers, reset from the client's registry (those layers cannot see it).</summary>
internal static class LayerStaticState
{
    /// <summary>The game connection is ended and made anew; its services, the server clock offset and the ping meter start over.</summary>
    [ResetsStaticState(-10)]
    internal static void ResetConnection()
    {
        GameInstance.Game.GameClient.Destroy();
        GameInstance.Game = new TCPGame();
        GameConnectionServices.Current = null!;
        TimeManager.LocalTimeSubServerTime = 0;
    }

    [ResetsStaticState]
    internal static void ResetInput() => InputState.Reset();
}
