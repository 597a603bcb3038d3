namespace Quorin.Client.Startup;

/// <summary>What kind of network the device has, as the start-up network check sees it.</summary>
public enum InternetReachability
{
    NotReachable = 0,

    /// <summary>A mobile carrier's data network (may cost the player money).</summary>
    ReachableViaCarrierDataNetwork = 1,

    ReachableViaLocalAreaNetwork = 2,
}
