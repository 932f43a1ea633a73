namespace Deepbite.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// A value that is a constant, a random pick between two constants, a curve over normalised time or a
    /// random blend of two curves; curves are scaled by <see cref="curveMultiplier"/>.
    /// </summary>
    public struct MinMaxCurve
    {
        /// <summary>Which form is used.</summary>
        public ParticleSystemCurveMode mode;
        /// <summary>Lower constant (TwoConstants).</summary>
        public float constantMin;
        /// <summary>The constant (Constant) or upper constant (TwoConstants).</summary>
        public float constantMax;
        /// <summary>Curve (Curve) or upper curve (TwoCurves), over normalised time 0..1.</summary>
        public AnimationCurve? curve;
        /// <summary>Lower curve (TwoCurves).</summary>
        public AnimationCurve? curveMin;
        /// <summary>Scale of the curves.</summary>
        public float curveMultiplier;

        /// <summary>A constant.</summary>
        public MinMaxCurve(float constant)
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constantMax = constant;
            curve = curveMin = null;
            curveMultiplier = 1f;
        }

        /// <summary>A random value between two constants.</summary>
        public MinMaxCurve(float min, float max)
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
            curve = curveMin = null;
            curveMultiplier = 1f;
        }

        /// <summary>A curve times a multiplier.</summary>
        public MinMaxCurve(float multiplier, AnimationCurve curve)
        {
            mode = ParticleSystemCurveMode.Curve;
            constantMin = constantMax = 0f;
            this.curve = curve;
            curveMin = null;
            curveMultiplier = multiplier;
        }

        /// <summary>The constant (same as <see cref="constantMax"/>).</summary>
        public float constant
        {
            readonly get => constantMax;
            set => constantMax = value;
        }

        /// <summary>
        /// The scale of the value: the constant (Constant), the upper constant (TwoConstants; setting it scales
        /// both), or the curve multiplier.
        /// </summary>
        public float multiplier
        {
            readonly get => mode switch
            {
                ParticleSystemCurveMode.Constant or ParticleSystemCurveMode.TwoConstants => constantMax,
                _ => curveMultiplier,
            };
            set
            {
                switch (mode)
                {
                    case ParticleSystemCurveMode.Constant:
                        constantMax = constantMin = value;
                        break;
                    case ParticleSystemCurveMode.TwoConstants:
                        if (constantMax != 0f) constantMin *= value / constantMax;
                        else constantMin = value;
                        constantMax = value;
                        break;
                    default:
                        curveMultiplier = value;
                        break;
                }
            }
        }

        /// <summary>The value at normalised time <paramref name="t"/> for a random blend <paramref name="lerp"/> in [0, 1].</summary>
        public readonly float Evaluate(float t, float lerp = 1f) => mode switch
        {
            ParticleSystemCurveMode.Constant => constantMax,
            ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * lerp,
            ParticleSystemCurveMode.Curve => (curve?.Evaluate(t) ?? 0f) * curveMultiplier,
            _ => Mathf.LerpUnclamped(curveMin?.Evaluate(t) ?? 0f, curve?.Evaluate(t) ?? 0f, lerp) * curveMultiplier,
        };

        /// <summary>A constant.</summary>
        public static implicit operator MinMaxCurve(float constant) => new(constant);
    }

    /// <summary>A colour, a random pick between two colours, or a gradient over normalised time.</summary>
    public struct MinMaxGradient
    {
        /// <summary>Which form is used.</summary>
        public ParticleSystemGradientMode mode;
        /// <summary>Lower colour (TwoColors).</summary>
        public Color colorMin;
        /// <summary>The colour (Color) or upper colour (TwoColors).</summary>
        public Color colorMax;
        /// <summary>The gradient (Gradient).</summary>
        public Gradient? gradient;

        /// <summary>One colour.</summary>
        public MinMaxGradient(Color color)
        {
            mode = ParticleSystemGradientMode.Color;
            colorMin = colorMax = color;
            gradient = null;
        }

        /// <summary>A random colour between two.</summary>
        public MinMaxGradient(Color min, Color max)
        {
            mode = ParticleSystemGradientMode.TwoColors;
            colorMin = min;
            colorMax = max;
            gradient = null;
        }

        /// <summary>A gradient.</summary>
        public MinMaxGradient(Gradient gradient)
        {
            mode = ParticleSystemGradientMode.Gradient;
            colorMin = colorMax = Color.white;
            this.gradient = gradient;
        }

        /// <summary>The colour (same as <see cref="colorMax"/>).</summary>
        public Color color
        {
            readonly get => colorMax;
            set => colorMax = value;
        }

        /// <summary>The colour at normalised time <paramref name="t"/> for a random blend <paramref name="lerp"/>.</summary>
        public readonly Color Evaluate(float t, float lerp = 1f) => mode switch
        {
            ParticleSystemGradientMode.Color => colorMax,
            ParticleSystemGradientMode.TwoColors => Color.LerpUnclamped(colorMin, colorMax, lerp),
            _ => gradient?.Evaluate(t) ?? Color.white,
        };

        /// <summary>One colour.</summary>
        public static implicit operator MinMaxGradient(Color color) => new(color);

        /// <summary>A gradient.</summary>
        public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
    }
}
