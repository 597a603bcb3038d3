namespace Quorin.Sandbox.Recharge;

/// <summary>
/// One order as the recharge service received it, with the status it was answered. The account
/// session token is kept only as its SHA-256 hash (upper-case hex).
/// </summary>
public sealed record SandboxRechargeOrder(
    int RoleID,
    string TokenHash,
    string TransID,
    string PackageName,
    int ServerID,
    string DeviceID,
    string PlatForm,
    int Price,
    string RoleName,
    int Status);
