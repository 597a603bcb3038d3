using System.Globalization;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>The ':'-joined text bodies of the world's commands, numbers in invariant form.</summary>
internal static class WorldText
{
    public static string Fields(params long[] values) =>
        string.Join(':', values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
