/*
 * Turns an Ease into a callable curve by indexing a table built once, so a lookup allocates
 * nothing; SimpleTweening looks the curve up once per tween and then calls it each frame.
 */
namespace BRASK.Tweening
{
    /// <summary>Looks up easing curves by <see cref="Ease"/> value.</summary>
    public static class Easing
    {
        /// <summary>
        /// The order must match the numbers in Ease: entry 13 is InSine because Ease.InSine is 13.
        /// A misplaced entry gives a wrong curve without an error.
        /// </summary>
        static readonly Func<float, float>[] s_functions =
        {
            EasingFunctions.Linear,
            EasingFunctions.InQuad, EasingFunctions.OutQuad, EasingFunctions.InOutQuad,
            EasingFunctions.InCubic, EasingFunctions.OutCubic, EasingFunctions.InOutCubic,
            EasingFunctions.InQuart, EasingFunctions.OutQuart, EasingFunctions.InOutQuart,
            EasingFunctions.InQuint, EasingFunctions.OutQuint, EasingFunctions.InOutQuint,
            EasingFunctions.InSine, EasingFunctions.OutSine, EasingFunctions.InOutSine,
            EasingFunctions.InExpo, EasingFunctions.OutExpo, EasingFunctions.InOutExpo,
            EasingFunctions.InCirc, EasingFunctions.OutCirc, EasingFunctions.InOutCirc,
            EasingFunctions.InElastic, EasingFunctions.OutElastic, EasingFunctions.InOutElastic,
            EasingFunctions.InBack, EasingFunctions.OutBack, EasingFunctions.InOutBack,
            EasingFunctions.InBounce, EasingFunctions.OutBounce, EasingFunctions.InOutBounce,
        };

        /// <summary>The curve named like <paramref name="ease"/>; <see cref="Ease.Linear"/> for any value outside the list.</summary>
        public static Func<float, float> GetFunction(Ease ease)
        {
            int i = (int)ease;
            // The unsigned cast covers both bounds in one test: -1 becomes 4294967295 and fails
            // it, as 31 does.
            return (uint)i < (uint)s_functions.Length ? s_functions[i] : s_functions[0];
        }
    }
}
