namespace Deepbite.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Timing, start values of new particles, gravity, space, scaling and limits.</summary>
    public sealed class MainModule
    {
        /// <summary>Seconds of one emission cycle.</summary>
        public float duration = 5f;
        /// <summary>Start a new cycle when one ends.</summary>
        public bool loop = true;
        /// <summary>Play when the system is enabled.</summary>
        public bool playOnAwake = true;
        /// <summary>Seconds before emission starts after Play.</summary>
        public MinMaxCurve startDelay = 0f;
        /// <summary>Seconds a new particle lives (over the cycle's normalised time).</summary>
        public MinMaxCurve startLifetime = 5f;
        /// <summary>Speed of a new particle along its emission direction.</summary>
        public MinMaxCurve startSpeed = 5f;
        /// <summary>Size of a new particle.</summary>
        public MinMaxCurve startSize = 1f;
        /// <summary>Colour of a new particle.</summary>
        public MinMaxGradient startColor = Color.white;
        /// <summary>Multiple of the project's gravity applied to particles.</summary>
        public MinMaxCurve gravityModifier = 0f;
        /// <summary>Local or world simulation.</summary>
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        /// <summary>Which scale the emitter uses.</summary>
        public ParticleSystemScalingMode scalingMode = ParticleSystemScalingMode.Local;
        /// <summary>Speed of the whole simulation.</summary>
        public float simulationSpeed = 1f;
        /// <summary>Advance with unscaled time.</summary>
        public bool useUnscaledTime;
        /// <summary>Live particles at most; further emission is dropped.</summary>
        public int maxParticles = 1000;
        /// <summary>What happens once stopped with no particles left.</summary>
        public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;

        /// <summary>The start delay's scale.</summary>
        public float startDelayMultiplier { get => startDelay.multiplier; set => startDelay.multiplier = value; }
        /// <summary>The start lifetime's scale.</summary>
        public float startLifetimeMultiplier { get => startLifetime.multiplier; set => startLifetime.multiplier = value; }
        /// <summary>The start speed's scale.</summary>
        public float startSpeedMultiplier { get => startSpeed.multiplier; set => startSpeed.multiplier = value; }
        /// <summary>The start size's scale.</summary>
        public float startSizeMultiplier { get => startSize.multiplier; set => startSize.multiplier = value; }
        /// <summary>The gravity modifier's scale.</summary>
        public float gravityModifierMultiplier { get => gravityModifier.multiplier; set => gravityModifier.multiplier = value; }
    }

    /// <summary>One burst: <see cref="count"/> particles at <see cref="time"/>, repeated <see cref="cycleCount"/> times.</summary>
    public struct Burst
    {
        /// <summary>Seconds into the cycle of the first burst.</summary>
        public float time;
        /// <summary>Particles per burst.</summary>
        public MinMaxCurve count;
        /// <summary>Bursts per cycle; 0 repeats until the cycle ends.</summary>
        public int cycleCount;
        /// <summary>Seconds between repeats.</summary>
        public float repeatInterval;
        /// <summary>Chance that a burst happens (0 to 1).</summary>
        public float probability;

        /// <summary>A single burst.</summary>
        public Burst(float time, float count) : this(time, count, 1, 0.01f) { }

        /// <summary>A repeating burst.</summary>
        public Burst(float time, float count, int cycleCount, float repeatInterval)
        {
            this.time = time;
            this.count = count;
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
            probability = 1f;
        }
    }

    /// <summary>Continuous emission and bursts.</summary>
    public sealed class EmissionModule
    {
        /// <summary>Emission on or off.</summary>
        public bool enabled = true;
        /// <summary>Particles per second (over the cycle's normalised time).</summary>
        public MinMaxCurve rateOverTime = 10f;
        /// <summary>Bursts within each cycle.</summary>
        public Burst[] bursts = [];

        /// <summary>The rate's scale.</summary>
        public float rateOverTimeMultiplier { get => rateOverTime.multiplier; set => rateOverTime.multiplier = value; }

        /// <summary>Number of bursts.</summary>
        public int burstCount => bursts.Length;

        /// <summary>Replaces the bursts.</summary>
        public void SetBursts(Burst[] newBursts) => bursts = (Burst[])(newBursts ?? []).Clone();

        /// <summary>The burst at <paramref name="index"/>.</summary>
        public Burst GetBurst(int index) => bursts[index];

        /// <summary>Replaces the burst at <paramref name="index"/>.</summary>
        public void SetBurst(int index, Burst burst) => bursts[index] = burst;
    }

    /// <summary>Where new particles start and which way they go.</summary>
    public sealed class ShapeModule
    {
        /// <summary>Off: particles start at the emitter moving along +Z.</summary>
        public bool enabled = true;
        /// <summary>The volume.</summary>
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        /// <summary>Radius of sphere, hemisphere, cone base and circle.</summary>
        public float radius = 1f;
        /// <summary>Share of the radius filled, from the surface inwards (1 = the whole volume, 0 = the surface).</summary>
        public float radiusThickness = 1f;
        /// <summary>Cone half-angle in degrees.</summary>
        public float angle = 25f;
        /// <summary>Offset of the shape.</summary>
        public Vector3 position;
        /// <summary>Rotation of the shape in Euler degrees.</summary>
        public Vector3 rotation;
        /// <summary>Scale of the shape (the box's size).</summary>
        public Vector3 scale = Vector3.One;
    }

    /// <summary>Colour multiplied in over each particle's life.</summary>
    public sealed class ColorOverLifetimeModule
    {
        /// <summary>On or off.</summary>
        public bool enabled;
        /// <summary>Colour over normalised age.</summary>
        public MinMaxGradient color = new Gradient();
    }

    /// <summary>Size multiplied in over each particle's life.</summary>
    public sealed class SizeOverLifetimeModule
    {
        /// <summary>On or off.</summary>
        public bool enabled;
        /// <summary>Size factor over normalised age.</summary>
        public MinMaxCurve size = new(1f, AnimationCurve.Linear(0f, 1f, 1f, 1f));

        /// <summary>The size curve's scale.</summary>
        public float sizeMultiplier { get => size.multiplier; set => size.multiplier = value; }
    }

    /// <summary>One live particle (in the system's simulation space).</summary>
    public struct Particle
    {
        /// <summary>Position (local to the emitter in local space).</summary>
        public Vector3 position;
        /// <summary>Velocity per second.</summary>
        public Vector3 velocity;
        /// <summary>Colour at birth.</summary>
        public Color startColor;
        /// <summary>Colour now (birth colour times colour over lifetime).</summary>
        public Color color;
        /// <summary>Size at birth.</summary>
        public float startSize;
        /// <summary>Size now (birth size times size over lifetime), before emitter scale.</summary>
        public float size;
        /// <summary>Lifetime at birth in seconds.</summary>
        public float startLifetime;
        /// <summary>Seconds left to live.</summary>
        public float remainingLifetime;
        /// <summary>Per-particle random value in [0, 1] (picks within random ranges over life).</summary>
        public float randomValue;

        /// <summary>Age over lifetime, 0 at birth to 1 at death.</summary>
        public readonly float normalizedAge => startLifetime > 0f ? Math.Clamp(1f - remainingLifetime / startLifetime, 0f, 1f) : 1f;
    }
}
