using Deepbite.Engine;

namespace Brask.Lattice.Utils
{
    /// <summary>Network reachability read from the platform at most once per <see cref="RefreshIntervalSeconds"/> of real time. Main thread only.</summary>
    public static class InternetReachabilityCached
    {
        static float LastCalculatedInternetReachabilityInternal = -99999f;
        static Runtime? s_runtime;

        /// <summary>The last value read from the platform.</summary>
        public static NetworkReachability Cache { get; set; } = NetworkReachability.NotReachable;

        /// <summary>The least real time between two reads.</summary>
        public static float RefreshIntervalSeconds { get; set; } = 0.25f;

        /// <summary>The cached reachability, read again when more than the interval has passed (the first call always reads).</summary>
        public static NetworkReachability Get
        {
            get
            {
                var runtime = Runtime.Current;
                // A new runtime starts its clock at zero: its first call reads.
                if (!ReferenceEquals(runtime, s_runtime))
                {
                    s_runtime = runtime;
                    LastCalculatedInternetReachabilityInternal = -99999f;
                }
                float now = runtime.Time.realtimeSinceStartup;
                if (now - LastCalculatedInternetReachabilityInternal > RefreshIntervalSeconds)
                {
                    LastCalculatedInternetReachabilityInternal = now;
                    Cache = runtime.Network.Reachability;
                }
                return Cache;
            }
        }

        /// <summary>Back to the start state: nothing read, interval 0.25 s.</summary>
        internal static void Reset()
        {
            LastCalculatedInternetReachabilityInternal = -99999f;
            s_runtime = null;
            Cache = NetworkReachability.NotReachable;
            RefreshIntervalSeconds = 0.25f;
        }
    }
}
