using Deepbite.Engine;

namespace Brask.Lattice.Utils
{
    /// <summary>Shared wait objects: one per duration (to a ten-thousandth of a second) instead of one per wait.</summary>
    public static class WaitFor
    {
        /// <summary>Units of the duration key per second (ten-thousandths, despite the name).</summary>
        public const int MillisecondsInSecond = 10000;

        static readonly Dictionary<int, WaitForSeconds> SecondsWaitCache = new(16);
        static readonly object s_gate = new();

        /// <summary>The shared wait for the next physics step.</summary>
        public static readonly WaitForFixedUpdate FixedStepWait = WaitForFixedUpdate.Instance;

        /// <summary>The shared wait for the end of the frame.</summary>
        public static readonly WaitForEndOfFrame EndOfFrameWait = WaitForEndOfFrame.Instance;

        /// <summary>
        /// The shared scaled-time wait for <paramref name="seconds"/>; durations that round to the same ten-thousandth
        /// (halves to even) share the wait made first.
        /// </summary>
        public static WaitForSeconds Seconds(float seconds)
        {
            int key = (int)MathF.Round(seconds * MillisecondsInSecond, MidpointRounding.ToEven);
            lock (s_gate)
            {
                if (!SecondsWaitCache.TryGetValue(key, out var wait))
                {
                    wait = new WaitForSeconds(seconds);
                    SecondsWaitCache.Add(key, wait);
                }
                return wait;
            }
        }

        /// <summary>A new real-time wait on every call (never shared).</summary>
        public static WaitForSecondsRealtime RealSeconds(float seconds) => new(seconds);

        /// <summary>The shared wait for the next physics step.</summary>
        public static WaitForFixedUpdate FixedStep() => FixedStepWait;

        /// <summary>The shared wait for the end of the frame.</summary>
        public static WaitForEndOfFrame EndOfFrame() => EndOfFrameWait;
    }
}
