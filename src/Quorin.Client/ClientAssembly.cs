namespace Quorin.Client;

/// <summary>Marker for the client assembly (used to locate it from tools and tests).</summary>
public static class ClientAssembly
{
}
