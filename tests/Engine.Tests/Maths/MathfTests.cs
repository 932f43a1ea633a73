/*
 * Pins down the scalar helpers: wrapping, rounding, clamping, interpolation, comparison and
 * damping. Much of it is about edge input such as NaN, zero lengths, ties and overflow, where a
 * plausible rewrite could change results unnoticed. The damping tests run as simulations: velocity
 * is passed by ref and carries state from one step to the next, so each run needs its own variable
 * or a reset.
 */
namespace Deepbite.Engine.Tests.Maths;

public class MathfTests
{
    /// <summary>
    /// Negative input wraps upwards, so -10 gives 350. A zero length gives 0 instead of NaN, which
    /// is why the upper bound below is checked only for positive lengths.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(720f, 360f, 0f)]
    [InlineData(-360f, 360f, 0f)]
    [InlineData(-1e-8f, 360f, 0f)] // would round up to exactly 360
    [InlineData(2.5f, 1f, 0.5f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    [InlineData(5f, 0f, 0f)]
    public void Repeat_is_a_positive_modulo_below_length(float t, float length, float expected)
    {
        float r = Mathf.Repeat(t, length);
        MathAssert.Near(expected, r, 1e-4f);
        Assert.True(r >= 0f && (length <= 0f || r < length));
    }

    /// <summary>
    /// The result lies above -180 and up to 180: from 10 to 350 is 340, or -20 the short way. An
    /// exact half turn comes out as +180, whichever sign the input had.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 90f, 90f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_is_shortest_signed_difference(float current, float target, float expected)
        => MathAssert.Near(expected, Mathf.DeltaAngle(current, target), 1e-4f);

    /// <summary>
    /// 2.4999998 and 2.5000002 are the floats next to 2.5, so they catch rounding done by adding
    /// 0.5 or with a loose tie test. NaN gives 0, and values beyond int saturate.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(2.5000002f, 3)]
    [InlineData(float.NaN, 0)]
    [InlineData(1e20f, int.MaxValue)]
    public void RoundToInt_rounds_half_to_even(float f, int expected)
        => Assert.Equal(expected, Mathf.RoundToInt(f));

    [Fact]
    public void Floor_and_ceil_to_int_handle_negatives()
    {
        Assert.Equal(-2, Mathf.FloorToInt(-1.5f));
        Assert.Equal(-1, Mathf.CeilToInt(-1.5f));
        Assert.Equal(4f, Mathf.Round(3.5f));
        Assert.Equal(2f, Mathf.Round(2.5f));
    }

    [Fact]
    public void Clamp01_keeps_NaN_and_clamps_the_rest()
    {
        // NaN passes through here, unlike in the conversion to Color32, where it becomes 0.
        Assert.True(float.IsNaN(Mathf.Clamp01(float.NaN)));
        Assert.Equal(0f, Mathf.Clamp01(-3f));
        Assert.Equal(1f, Mathf.Clamp01(float.PositiveInfinity));
        Assert.Equal(0.25f, Mathf.Clamp01(0.25f));
    }

    [Fact]
    public void Scalar_conventions()
    {
        // Zero counts as positive, so Sign does not return 0 here.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.001f));
        // This is the smallest positive float, not a comparison tolerance; Approximately serves
        // that purpose.
        Assert.Equal(float.Epsilon, Mathf.Epsilon);
        Assert.Equal(0.017453292f, Mathf.Deg2Rad);
        Assert.Equal(57.29578f, Mathf.Rad2Deg);
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
        // A zero-width span gives 0 instead of dividing by zero.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 7f));
        Assert.Equal(0.75f, Mathf.InverseLerp(0f, 4f, 3f));
        // The short way from 10 to 350 is -20, and a quarter of it leads to 5.
        MathAssert.Near(5f, Mathf.LerpAngle(10f, 350f, 0.25f), 1e-4f);
        // 7 has passed the turning point at 5 by 2, so it comes back to 3.
        Assert.Equal(3f, Mathf.PingPong(7f, 5f));
        Assert.Equal(5f, Mathf.MoveTowards(3f, 5f, 10f));
        Assert.Equal(4f, Mathf.MoveTowards(3f, 5f, 1f));
        // The remaining turn of -10 fits in the step of 20, so the target itself is returned, as
        // 350 and not -10. With a step of 5 the result is -5, not wrapped into 0 to 360.
        Assert.Equal(350f, Mathf.MoveTowardsAngle(0f, 350f, 20f));
        Assert.Equal(-5f, Mathf.MoveTowardsAngle(0f, 350f, 5f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(3f, Mathf.Max(1f, 3f, 2f));
        Assert.Equal(0f, Mathf.Min(ReadOnlySpan<float>.Empty));
    }

    /// <summary>
    /// The allowed gap grows with the inputs: 0.5 passes at a million, where it is 5e-7 of the
    /// value, while 0.00001 fails at 1. Near zero the gap is so small that 1e-40 still differs from
    /// 0.
    /// </summary>
    [Fact]
    public void Approximately_is_relative()
    {
        Assert.True(Mathf.Approximately(1f, 1f + 5e-7f));
        Assert.False(Mathf.Approximately(1f, 1.00001f));
        Assert.True(Mathf.Approximately(1e6f, 1e6f + 0.5f));
        Assert.False(Mathf.Approximately(0f, 1e-40f));
        Assert.True(Mathf.Approximately(0f, 0f));
    }

    /// <summary>
    /// Zero and negative values are not powers, and their next power is 1. A value that is already
    /// a power is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, true, 1)]
    [InlineData(64, true, 64)]
    [InlineData(65, false, 128)]
    [InlineData(-4, false, 1)]
    public void Powers_of_two(int value, bool isPower, int next)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
    }

    // current, target, smoothTime, maxSpeed, deltaTime
    [Theory]
    [InlineData(0f, 10f, 0.3f, float.PositiveInfinity, 1f / 60f)]
    [InlineData(0f, 10f, 0.3f, float.PositiveInfinity, 1f)]
    [InlineData(0f, 10f, 0.01f, float.PositiveInfinity, 0.5f)]
    [InlineData(0f, 10f, 0f, float.PositiveInfinity, 1f / 60f)]
    [InlineData(10f, -5f, 1f, 2f, 0.1f)]
    [InlineData(100f, 0f, 0.2f, float.PositiveInfinity, 5f)]
    [InlineData(-3f, -2.9f, 0.05f, 1000f, 0.02f)]
    public void SmoothDamp_approaches_monotonically_and_never_overshoots(float current, float target, float smoothTime, float maxSpeed, float dt)
    {
        // The starting side is remembered because the overshoot check needs the original direction
        // of travel.
        float start = current, velocity = 0f, previousGap = MathF.Abs(target - current);
        for (int i = 0; i < 2000; i++)
        {
            current = Mathf.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, dt);
            float gap = MathF.Abs(target - current);
            // The product turns negative once current crosses the target. Going from 10 to -5 the
            // sign is -1, so -6 gives -1 · 1 = -1 and fails.
            Assert.True(MathF.Sign(target - start) * (target - current) >= 0f, $"overshot at step {i}: {current}");
            Assert.True(gap <= previousGap, $"moved away at step {i}: {current}");
            Assert.True(float.IsFinite(velocity));
            previousGap = gap;
        }
        // The slowest case covers 15 units at 2 per second, about 7.5 s, well within its 2000
        // steps of 0.1 s.
        MathAssert.Near(target, current, 1e-3f);
    }

    [Fact]
    public void SmoothDamp_stops_at_the_target_with_zero_velocity_when_a_step_would_pass_it()
    {
        // At speed 100 a step of 0.1 s would carry the value far past 1. It must land on the
        // target, and velocity must be cleared, or the next step would leave it again.
        float velocity = 100f;
        float r = Mathf.SmoothDamp(0f, 1f, ref velocity, 1f, 0.1f);
        Assert.Equal(1f, r);
        Assert.Equal(0f, velocity);

        velocity = 0f;
        Assert.Equal(1f, Mathf.SmoothDamp(1f, 1f, ref velocity, 0.3f, 0f)); // zero dt at rest: no NaN
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed_and_angle_form_takes_short_way()
    {
        float velocity = 0f, x = 0f;
        // Ten steps of 0.1 s at 2 per second allow 2 units at most, however far away the target
        // is.
        for (int i = 0; i < 10; i++) x = Mathf.SmoothDamp(x, 1000f, ref velocity, 0.5f, 2f, 0.1f);
        Assert.True(x <= 2f + 1e-3f, $"moved {x} in 1 s at max speed 2");

        velocity = 0f;
        // The short way from 350 to 10 is +20, so the value rises past 350 and velocity is
        // positive.
        float a = Mathf.SmoothDampAngle(350f, 10f, ref velocity, 0.2f, 1f / 60f);
        Assert.True(a > 350f && velocity > 0f);
    }
}
