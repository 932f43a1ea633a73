namespace BRASK.Tweening
{
    /// <summary>
    /// The easing curves, one per <see cref="Ease"/> value. t is not limited to [0, 1]; powers and trigonometry are
    /// computed in double precision and the result rounded to float. For a family with in-curve f, the out-curve is
    /// 1 − f(1 − t) and the in-out-curve 0.5 f(2t) below t = 0.5, 1 − 0.5 f(2(1 − t)) from there on.
    /// </summary>
    public static class EasingFunctions
    {
        const double BackOvershoot = 1.70158;
        const double ElasticPeriod = 0.3;
        const double ElasticPhase = 0.075;
        const double BounceK = 7.5625;

        static float Out(Func<double, double> f, float t) => (float)(1.0 - f(1.0 - t));

        static float InOut(Func<double, double> f, float t) =>
            t < 0.5f ? (float)(0.5 * f(2.0 * t)) : (float)(1.0 - 0.5 * f(2.0 * (1.0 - t)));

        static readonly Func<double, double> s_quad = static t => t * t;
        static readonly Func<double, double> s_cubic = static t => t * t * t;
        static readonly Func<double, double> s_quart = static t => t * t * t * t;
        static readonly Func<double, double> s_quint = static t => t * t * t * t * t;
        static readonly Func<double, double> s_expo = static t => Math.Pow(2.0, 10.0 * (t - 1.0));
        static readonly Func<double, double> s_circ = static t => 1.0 - Math.Sqrt(1.0 - t * t);
        static readonly Func<double, double> s_back = static t => t * t * ((BackOvershoot + 1.0) * t - BackOvershoot);
        static readonly Func<double, double> s_elastic = static t => 1.0 - ElasticOut(1.0 - t);
        static readonly Func<double, double> s_bounce = static t => 1.0 - BounceOut(1.0 - t);

        static double ElasticOut(double t) =>
            Math.Pow(2.0, -10.0 * t) * Math.Sin((t - ElasticPhase) * (2.0 * Math.PI) / ElasticPeriod) + 1.0;

        static double BounceOut(double t)
        {
            // Each breakpoint is a strict upper bound; the first two compare in single precision.
            float tf = (float)t;
            if (tf < 4f / 11f) return BounceK * t * t;
            if (tf < 8f / 11f)
            {
                double u = t - 6.0 / 11.0;
                return BounceK * u * u + 0.75;
            }
            if (t < 10.0 / 11.0)
            {
                double u = t - 9.0 / 11.0;
                return BounceK * u * u + 0.9375;
            }
            double v = t - 21.0 / 22.0;
            return BounceK * v * v + 0.984375;
        }

        /// <summary>t.</summary>
        public static float Linear(float t) => t;

        /// <summary>t².</summary>
        public static float InQuad(float t) => (float)s_quad(t);
        /// <summary>Out-curve of t².</summary>
        public static float OutQuad(float t) => Out(s_quad, t);
        /// <summary>In-out-curve of t².</summary>
        public static float InOutQuad(float t) => InOut(s_quad, t);

        /// <summary>t³.</summary>
        public static float InCubic(float t) => (float)s_cubic(t);
        /// <summary>Out-curve of t³.</summary>
        public static float OutCubic(float t) => Out(s_cubic, t);
        /// <summary>In-out-curve of t³.</summary>
        public static float InOutCubic(float t) => InOut(s_cubic, t);

        /// <summary>t⁴.</summary>
        public static float InQuart(float t) => (float)s_quart(t);
        /// <summary>Out-curve of t⁴.</summary>
        public static float OutQuart(float t) => Out(s_quart, t);
        /// <summary>In-out-curve of t⁴.</summary>
        public static float InOutQuart(float t) => InOut(s_quart, t);

        /// <summary>t⁵.</summary>
        public static float InQuint(float t) => (float)s_quint(t);
        /// <summary>Out-curve of t⁵.</summary>
        public static float OutQuint(float t) => Out(s_quint, t);
        /// <summary>In-out-curve of t⁵.</summary>
        public static float InOutQuint(float t) => InOut(s_quint, t);

        /// <summary>1 − cos(πt / 2).</summary>
        public static float InSine(float t) => (float)(1.0 - Math.Cos(Math.PI * t / 2.0));
        /// <summary>sin(πt / 2).</summary>
        public static float OutSine(float t) => (float)Math.Sin(Math.PI * t / 2.0);
        /// <summary>0.5 (1 − cos(πt)).</summary>
        public static float InOutSine(float t) => (float)(0.5 * (1.0 - Math.Cos(Math.PI * t)));

        /// <summary>2^(10 (t − 1)); 2^−10 at t = 0.</summary>
        public static float InExpo(float t) => (float)s_expo(t);
        /// <summary>Out-curve of 2^(10 (t − 1)).</summary>
        public static float OutExpo(float t) => Out(s_expo, t);
        /// <summary>In-out-curve of 2^(10 (t − 1)).</summary>
        public static float InOutExpo(float t) => InOut(s_expo, t);

        /// <summary>1 − √(1 − t²).</summary>
        public static float InCirc(float t) => (float)s_circ(t);
        /// <summary>Out-curve of 1 − √(1 − t²).</summary>
        public static float OutCirc(float t) => Out(s_circ, t);
        /// <summary>In-out-curve of 1 − √(1 − t²).</summary>
        public static float InOutCirc(float t) => InOut(s_circ, t);

        /// <summary>1 − e(1 − t) with the out-curve e(t) = 2^(−10t) sin((t − 0.075) 2π / 0.3) + 1.</summary>
        public static float InElastic(float t) => (float)s_elastic(t);
        /// <summary>2^(−10t) sin((t − 0.075) 2π / 0.3) + 1.</summary>
        public static float OutElastic(float t) => Out(s_elastic, t);
        /// <summary>In-out-curve of the elastic family.</summary>
        public static float InOutElastic(float t) => InOut(s_elastic, t);

        /// <summary>t² (2.70158 t − 1.70158): dips below 0 before rising.</summary>
        public static float InBack(float t) => (float)s_back(t);
        /// <summary>Out-curve of the back family: overshoots above 1.</summary>
        public static float OutBack(float t) => Out(s_back, t);
        /// <summary>In-out-curve of the back family.</summary>
        public static float InOutBack(float t) => InOut(s_back, t);

        /// <summary>1 − b(1 − t) with the bounce out-curve b.</summary>
        public static float InBounce(float t) => (float)s_bounce(t);
        /// <summary>The bounce out-curve: four parabolic arcs with k = 7.5625.</summary>
        public static float OutBounce(float t) => Out(s_bounce, t);
        /// <summary>In-out-curve of the bounce family.</summary>
        public static float InOutBounce(float t) => InOut(s_bounce, t);
    }
}
