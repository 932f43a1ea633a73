using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Deepbite.Engine;

/// <summary>
/// Network reachability: <see cref="NetworkReachability.ReachableViaLocalAreaNetwork"/> when a non-loopback
/// network interface is up, else <see cref="NetworkReachability.NotReachable"/>. The answer is cached for
/// <see cref="CacheSeconds"/>; <see cref="Override"/> fixes it for tests. Thread-safe.
/// </summary>
public sealed class NetworkReachabilityService
{
    /// <summary>How long a probe result is reused, in seconds.</summary>
    public const double CacheSeconds = 3.0;

    readonly object _gate = new();
    readonly Func<double> _clock;
    readonly Func<bool> _probe;
    double _probedAt = double.NegativeInfinity;
    NetworkReachability _cached;
    NetworkReachability? _override;

    /// <summary>Probes the machine's network interfaces on a real-time clock.</summary>
    public NetworkReachabilityService()
        : this(() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, AnyNonLoopbackInterfaceUp)
    {
    }

    /// <summary>Uses <paramref name="clock"/> (seconds) and <paramref name="probe"/> (true when a network is up).</summary>
    public NetworkReachabilityService(Func<double> clock, Func<bool> probe)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _probe = probe ?? throw new ArgumentNullException(nameof(probe));
    }

    /// <summary>When set, <see cref="Reachability"/> returns this instead of probing.</summary>
    public NetworkReachability? Override
    {
        get { lock (_gate) return _override; }
        set { lock (_gate) _override = value; }
    }

    /// <summary>The current reachability (cached for a few seconds).</summary>
    public NetworkReachability Reachability
    {
        get
        {
            lock (_gate)
            {
                if (_override is { } fixedValue) return fixedValue;
                double now = _clock();
                if (now - _probedAt >= CacheSeconds || now < _probedAt)
                {
                    bool up;
                    try { up = _probe(); }
                    catch (Exception) { up = false; } // no answer from the system means no network
                    _cached = up ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                    _probedAt = now;
                }
                return _cached;
            }
        }
    }

    /// <summary>Forgets the cached answer so the next read probes again.</summary>
    public void Invalidate()
    {
        lock (_gate) _probedAt = double.NegativeInfinity;
    }

    static bool AnyNonLoopbackInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }
}
