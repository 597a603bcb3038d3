namespace Quorin.Network;

public static class ProtocolTypes
{
    /// <summary>When set, the TCP client writes a gateway forwarding header right after connecting.</summary>
    public static bool EnableGatewayHeader { get; set; }
}
