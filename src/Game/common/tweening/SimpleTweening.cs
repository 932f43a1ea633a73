using System.Collections;
using Deepbite.Engine;

namespace BRASK.Tweening
{
    /// <summary>
    /// Routines that move a value from a start to an end over a duration, or shake a point around a rest position,
    /// handing each new value to the caller's setter; the caller runs them on its own routine host. They advance
    /// by the frame's scaled delta time, so a time scale of 0 freezes them.
    /// </summary>
    public static class SimpleTweening
    {
        static readonly Func<float, float, float, float> s_lerpFloat = static (a, b, k) => a + (b - a) * k;
        static readonly Func<Vector3, Vector3, float, Vector3> s_lerpVector3 = static (a, b, k) => a + (b - a) * k;
        static readonly Func<Vector2, Vector2, float, Vector2> s_lerpVector2 = static (a, b, k) => a + (b - a) * k;

        /// <summary>Tweens a float; the start value is set in the step the routine starts, the exact end value last.</summary>
        public static IEnumerator Tween(Action<float> setter, float startValue, float endValue, float duration, Ease ease) =>
            Tween(startValue, endValue, duration, setter, s_lerpFloat, Easing.GetFunction(ease));

        /// <summary>Tweens a 3D vector (unclamped per-component blend, so overshooting curves overshoot).</summary>
        public static IEnumerator Tween(Action<Vector3> setter, Vector3 startValue, Vector3 endValue, float duration, Ease ease) =>
            Tween(startValue, endValue, duration, setter, s_lerpVector3, Easing.GetFunction(ease));

        /// <summary>Tweens a 2D vector (unclamped per-component blend).</summary>
        public static IEnumerator Tween(Action<Vector2> setter, Vector2 startValue, Vector2 endValue, float duration, Ease ease) =>
            Tween(startValue, endValue, duration, setter, s_lerpVector2, Easing.GetFunction(ease));

        /// <summary>
        /// The generic tween: each frame while the elapsed time is below the duration the setter receives the eased
        /// blend; then it receives <paramref name="endValue"/> exactly. A duration of 0 or less sets the end at once.
        /// </summary>
        internal static IEnumerator Tween<T>(T startValue, T endValue, float duration, Action<T> setter, Func<T, T, float, T> interpolator, Func<float, float> easingFunction)
        {
            ArgumentNullException.ThrowIfNull(setter);
            ArgumentNullException.ThrowIfNull(interpolator);
            ArgumentNullException.ThrowIfNull(easingFunction);
            float elapsed = 0f;
            while (elapsed < duration)
            {
                setter(interpolator(startValue, endValue, easingFunction(elapsed / duration)));
                yield return null;
                elapsed += Time.deltaTime;
            }
            setter(endValue);
        }

        /// <summary>
        /// Shakes a point in the x-y plane around <paramref name="startValue"/>: about every 1 / <paramref name="vibrato"/>
        /// seconds it jumps to a new offset of radius <paramref name="intensity"/>, the direction turning by up to
        /// ± <paramref name="randomness"/> degrees; with <paramref name="doDecay"/> the radius shrinks linearly to 0
        /// over vibrato × duration steps. Ends by setting the start value.
        /// </summary>
        public static IEnumerator Shake(Action<Vector3> setter, Vector3 startValue, float duration, float intensity, float vibrato, float randomness, bool doDecay)
        {
            ArgumentNullException.ThrowIfNull(setter);
            float elapsed = 0f;
            float stepTime = 0f;
            float period = 1f / vibrato;
            int steps = doDecay ? (int)(vibrato * duration) : 0;
            float decay = steps > 0 ? intensity / steps : 0f;
            float angle = Rng.Range(0f, 360f);
            while (elapsed < duration)
            {
                angle += Rng.Range(-randomness, randomness);
                setter(startValue + Vector3FromAngle(angle) * intensity);
                while (stepTime < period && elapsed < duration)
                {
                    yield return null;
                    float dt = Time.deltaTime;
                    elapsed += dt;
                    stepTime += dt;
                }
                stepTime -= period;
                intensity -= decay;
            }
            setter(startValue);
        }

        /// <summary>(cos a, sin a, 0) for a in degrees.</summary>
        internal static Vector3 Vector3FromAngle(float degrees)
        {
            float a = degrees * 0.017453292f;
            return new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        }
    }
}
