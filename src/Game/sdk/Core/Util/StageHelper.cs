using System.Collections;

namespace Korvan.Halcyon.Core.Util
{
    /// <summary>Runs a resumable routine on a hidden scene object of its own, which is destroyed when the routine ends.</summary>
    public static class StageHelper
    {
        /// <summary>The empty component that hosts a routine.</summary>
        public sealed class UtilBehavior : MonoBehaviour
        {
        }

        /// <summary>Starts <paramref name="routine"/> on a new object named <paramref name="name"/>; the handle can be waited on.</summary>
        public static RoutineHandle StartRoutineWithoutComponent(string name, IEnumerator routine)
        {
            var host = CreateHost(name);
            return host.StartRoutine(HelperRoutine(routine, host));
        }

        /// <summary>Starts <paramref name="routine"/> on a new object named <paramref name="name"/> and returns that object.</summary>
        public static GameObject RunRoutineWithoutComponent(string name, IEnumerator routine)
        {
            var host = CreateHost(name);
            host.StartRoutine(HelperRoutine(routine, host));
            return host.gameObject;
        }

        static UtilBehavior CreateHost(string name)
        {
            ArgumentNullException.ThrowIfNull(name);
            var go = new GameObject(name, typeof(UtilBehavior));
            return go.GetComponent<UtilBehavior>()!;
        }

        // Keeps the object across scene loads, waits for the routine, then destroys the object. Not restartable.
        static IEnumerator HelperRoutine(IEnumerator routine, UtilBehavior host)
        {
            EngineObject.DontDestroyOnLoad(host.gameObject);
            yield return host.StartRoutine(routine);
            EngineObject.Destroy(host.gameObject);
        }
    }
}
