/*
 * Checks keyframe curves and colour gradients at, between and beyond their keys. Several tests
 * pass keys out of time order, so the types under test must sort them before evaluating. Expected
 * values come from working the interpolation by hand. One test measures heap use on the current
 * thread, and the class joins a named xUnit collection, whose tests do not run in parallel with
 * one another.
 */
namespace Deepbite.Engine.Tests.Maths;

[Collection(AllocationCollection.Name)]
public class CurveAndGradientTests
{
    /// <summary>
    /// With s = time / 2, the start tangent adds (s³ - 2s² + s) · 2 · 2 and the end value adds 3s²
    /// - 2s³. At s = 0.25 that is 0.5625 + 0.15625 = 0.71875. Leaving out the segment length would
    /// halve the first term.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]         // s = 0.5 with tangents scaled by the 2 s segment
    [InlineData(0.5f, 0.71875f)] // s = 0.25
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(-5f, 0f)]        // clamped before the first key
    [InlineData(9f, 1f)]         // clamped after the last key
    public void Evaluates_cubic_Hermite_and_clamps_outside(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(2f, 1f, 0f, 0f), new Keyframe(0f, 0f, 0f, 2f)); // unsorted on purpose
        MathAssert.Near(expected, curve.Evaluate(time));
    }

    [Fact]
    public void Default_is_the_unit_line_and_empty_is_zero()
    {
        AnimationCurve line = AnimationCurve.Default;
        Assert.Equal(2, line.length);
        Assert.Equal(0f, line.firstKeyTime);
        Assert.Equal(1f, line.lastKeyTime);
        foreach (float t in new[] { 0.1f, 0.37f, 0.5f, 0.9f }) MathAssert.Near(t, line.Evaluate(t));
        // Default hands out a new curve per call, so adding keys to one cannot alter another
        // caller's curve.
        Assert.NotSame(AnimationCurve.Default, AnimationCurve.Default);
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        // A single key gives its value at any time, even before the key.
        Assert.Equal(3f, new AnimationCurve(new Keyframe(1f, 3f)).Evaluate(-1f));
    }

    [Fact]
    public void Helpers_keys_and_steps()
    {
        MathAssert.Near(0.5f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.5f));
        // Flat tangents reduce the curve to 3t² - 2t³: 0.12 - 0.016 = 0.104 at t = 0.2.
        MathAssert.Near(0.104f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.2f));
        Assert.Equal(4f, AnimationCurve.Constant(0f, 1f, 4f).Evaluate(0.3f));
        MathAssert.Near(7f, AnimationCurve.Linear(2f, 5f, 4f, 9f).Evaluate(3f));

        var curve = new AnimationCurve();
        // AddKey returns the index where the key landed, so the earlier key also gets 0 and pushes
        // the first one to 1. A time already in use returns -1 and leaves the keys as they were.
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(-1, curve.AddKey(1f, 5f));
        Assert.Equal(new[] { 0f, 1f }, curve.keys.Select(k => k.time));
        curve.keys[0].value = 99f; // a copy
        Assert.Equal(0f, curve[0].value);

        // An infinite out tangent turns the segment into a step: the left value holds until the
        // next key's own time, where 5 takes over.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Fact]
    public void Evaluate_does_not_allocate()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f, 1f, 1f), new Keyframe(1f, 1f));
        // Called once before measuring, so that one-time work in the first call is not counted
        // against the loop.
        curve.Evaluate(0.3f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0f;
        for (int i = 0; i < 1000; i++) sum += curve.Evaluate(i / 1000f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(sum > 0f);
    }

    /// <summary>
    /// Colour keys are given in reverse and at other times than the alpha keys, so tests built on
    /// this gradient cover sorting and separate tracks.
    /// </summary>
    static Gradient RedToBlue(GradientMode mode)
    {
        var g = new Gradient { mode = mode };
        g.SetKeys(
            [new GradientColorKey(Color.blue, 0.75f), new GradientColorKey(Color.red, 0.25f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        return g;
    }

    /// <summary>
    /// At 0.625 colour is (0.625 - 0.25) / 0.5 = 75 % of the way to blue, while alpha, whose keys
    /// span 0 to 1, is 1 - 0.625 = 0.375.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.625f, 0.25f, 0.75f, 0.375f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)]
    public void Gradient_blend_interpolates_colour_and_alpha_separately(float t, float r, float b, float a)
    {
        Color c = RedToBlue(GradientMode.Blend).Evaluate(t);
        MathAssert.Near(r, c.r); Assert.Equal(0f, c.g); MathAssert.Near(b, c.b); MathAssert.Near(a, c.a);
    }

    /// <summary>
    /// Fixed mode takes the first key at or after t: 0.25 is still red and 0.26 is blue. Past the
    /// last colour key, blue holds. For t above 0 the next alpha key is the one at 1, so alpha is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0f)]
    [InlineData(0.26f, 0f, 1f)]
    [InlineData(0.9f, 0f, 1f)]
    public void Gradient_fixed_holds_each_key_up_to_its_time(float t, float r, float b)
    {
        Color c = RedToBlue(GradientMode.Fixed).Evaluate(t);
        Assert.Equal(new Color(r, 0f, b, t > 0f ? 0f : 1f), c);
    }

    [Fact]
    public void New_gradient_is_opaque_white()
        => Assert.Equal(Color.white, new Gradient().Evaluate(0.3f));
}
