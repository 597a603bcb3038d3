namespace Quorin.Sandbox.Account;

/// <summary>The endpoints of the account service, for fault injection and request counts.</summary>
public enum SandboxAccountEndpoint
{
    Login,
    Register,
    Verify,
    ServerList,
    ServerListBackUp,
}
