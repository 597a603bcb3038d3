namespace Quorin.Sandbox.Recharge;

/// <summary>What the recharge endpoint does in place of its answer.</summary>
public enum SandboxRechargeFault
{
    /// <summary>Answers normally.</summary>
    None,

    /// <summary>Answers 500 with no body.</summary>
    ServerError,

    /// <summary>Answers 200 with bytes that are no record.</summary>
    Garbage,

    /// <summary>Answers 200 with an empty body.</summary>
    Empty,

    /// <summary>Holds the request without answering until the client gives up or the service stops.</summary>
    Stall,
}
