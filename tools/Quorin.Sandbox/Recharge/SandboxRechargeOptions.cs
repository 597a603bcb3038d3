namespace Quorin.Sandbox.Recharge;

/// <summary>
/// Settings of the sandbox recharge service (section "Recharge" of the sandbox's settings). Tests
/// change them between requests; reads happen per request.
/// </summary>
public sealed class SandboxRechargeOptions
{
    /// <summary>The packages on sale: product identifier and price. An order must name one at its price.</summary>
    public Dictionary<string, int> Products { get; set; } = new(StringComparer.Ordinal)
    {
        ["goi_20k"] = 20_000,
        ["goi_50k"] = 50_000,
        ["goi_100k"] = 100_000,
        ["goi_200k"] = 200_000,
    };

    /// <summary>
    /// Whether an account session token is valid; the sandbox program asks its account service. When
    /// unset, any token that is not empty is accepted.
    /// </summary>
    public Func<string, bool>? TokenCheck { get; set; }

    /// <summary>When set, every order is answered with this status (and <see cref="ForcedMsg"/>) whatever it holds.</summary>
    public int? ForcedStatus { get; set; }

    /// <summary>The text sent with <see cref="ForcedStatus"/>.</summary>
    public string? ForcedMsg { get; set; }

    /// <summary>What the endpoint does in place of its answer.</summary>
    public SandboxRechargeFault Fault { get; set; }
}
