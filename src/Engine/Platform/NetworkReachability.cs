namespace Deepbite.Engine;

/// <summary>How the device reaches the network; the numbers are stable.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable = 0,
    /// <summary>Through a mobile data network.</summary>
    ReachableViaCarrierDataNetwork = 1,
    /// <summary>Through a local network (wired or wireless).</summary>
    ReachableViaLocalAreaNetwork = 2,
}
