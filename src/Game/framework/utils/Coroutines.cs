using System.Collections;
using Deepbite.Engine;

namespace Brask.Lattice.Utils
{
    /// <summary>
    /// Runs routines for code without a scene object of its own, on host objects made on demand: one that goes with
    /// the current scene and one that survives scene loads. Remembers which owner started which routine so an owner
    /// can stop all of its routines at once. Main thread only.
    /// </summary>
    public static class Coroutines
    {
        /// <summary>Name of the host object.</summary>
        public const string HostName = "[Coroutines]";

        /// <summary>Routines started and not yet stopped through <see cref="Stop"/> (finished ones stay until then).</summary>
        public static readonly List<RoutineInfo> ActiveCoroutines = new(8);

        static RoutineHost? host;
        static RoutineHost? persistentHost;

        /// <summary>The host of the current scene, made again after a scene change destroyed it.</summary>
        public static RoutineHost Host
        {
            get
            {
                if (!EngineObject.Exists(host)) host = new GameObject(HostName).AddComponent<RoutineHost>();
                return host!;
            }
        }

        /// <summary>The host that survives scene loads.</summary>
        public static RoutineHost PersistentHost
        {
            get
            {
                if (!EngineObject.Exists(persistentHost))
                {
                    var go = new GameObject(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} Persistent", HostName));
                    EngineObject.DontDestroyOnLoad(go);
                    persistentHost = go.AddComponent<RoutineHost>();
                }
                return persistentHost!;
            }
        }

        /// <summary><see cref="PersistentHost"/> when <paramref name="dontStopOnLoad"/>, else <see cref="Host"/>.</summary>
        public static RoutineHost GetHost(bool dontStopOnLoad) => dontStopOnLoad ? PersistentHost : Host;

        /// <summary>Starts <paramref name="routine"/> for <paramref name="owner"/> and returns its handle.</summary>
        public static RoutineHandle Start(object owner, IEnumerator routine, bool dontStopOnLoad = false)
        {
            ArgumentNullException.ThrowIfNull(owner);
            ArgumentNullException.ThrowIfNull(routine);
            var handle = GetHost(dontStopOnLoad).StartRoutine(routine);
            ActiveCoroutines.Add(new RoutineInfo(owner, handle, dontStopOnLoad));
            return handle;
        }

        /// <summary>
        /// Stops and forgets the routines of <paramref name="owner"/> (the same object): the one whose handle is
        /// <paramref name="handle"/>, or all of them when no handle is given.
        /// </summary>
        public static void Stop(object owner, RoutineHandle? handle = null)
        {
            for (int i = ActiveCoroutines.Count - 1; i >= 0; i--)
            {
                var info = ActiveCoroutines[i];
                if (!ReferenceEquals(info.Owner, owner)) continue;
                if (handle is not null && !ReferenceEquals(info.Routine, handle)) continue;
                // The routine runs on the host that started it; a destroyed host has already stopped it.
                if (info.Routine.owner is RoutineHost runner && EngineObject.Exists(runner)) runner.StopRoutine(info.Routine);
                ActiveCoroutines.RemoveAt(i);
            }
        }

        /// <summary>Forgets every record and both hosts (tests start from a clean state).</summary>
        internal static void Reset()
        {
            ActiveCoroutines.Clear();
            host = null;
            persistentHost = null;
        }

        /// <summary>Who started a routine, its handle and which host runs it.</summary>
        public readonly struct RoutineInfo
        {
            /// <summary>The caller that started the routine.</summary>
            public readonly object Owner;

            /// <summary>The running routine.</summary>
            public readonly RoutineHandle Routine;

            /// <summary>True when the persistent host runs it.</summary>
            public readonly bool DontStopOnLoad;

            /// <summary>Creates a record.</summary>
            public RoutineInfo(object owner, RoutineHandle routine, bool dontStopOnLoad)
            {
                Owner = owner;
                Routine = routine;
                DontStopOnLoad = dontStopOnLoad;
            }
        }

        /// <summary>A component with no behaviour of its own that routines run on.</summary>
        public sealed class RoutineHost : MonoBehaviour
        {
        }
    }
}
