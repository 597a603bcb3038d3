namespace Quorin.Network;

/// <summary>
/// Route lookup by command number: one byte per 16-bit number, filled once from
/// <see cref="TCPCmdRouteLists"/>, so a lookup is a bounds check and an array read.
/// </summary>
public static class TCPCmdRouteTable
{
    private static readonly TCPCmdRoute[] Routes = Build();

    /// <summary>The route of <paramref name="nID"/>; <see cref="TCPCmdRoute.None"/> for every number outside the lists.</summary>
    public static TCPCmdRoute GetRoute(int nID) =>
        (uint)nID < (uint)Routes.Length ? Routes[nID] : TCPCmdRoute.None;

    private static TCPCmdRoute[] Build()
    {
        var routes = new TCPCmdRoute[ushort.MaxValue + 1];
        Fill(routes, TCPCmdRouteLists.TextRoute, TCPCmdRoute.Text);
        Fill(routes, TCPCmdRouteLists.RecordRoute, TCPCmdRoute.Record);
        Fill(routes, TCPCmdRouteLists.LoginRoute, TCPCmdRoute.Login);
        return routes;
    }

    private static void Fill(TCPCmdRoute[] routes, IReadOnlyList<TCPGameServerCmds> commands, TCPCmdRoute route)
    {
        foreach (var command in commands)
        {
            routes[(int)command] = route;
        }
    }
}
