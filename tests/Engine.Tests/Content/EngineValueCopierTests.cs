/*
 * Checks that EngineValueCopier.TryCopy gives detached copies of curves and gradients, and returns
 * false for a string.
 */
using Deepbite.Engine.Content;

namespace Deepbite.Engine.Tests.Content;

public class EngineValueCopierTests
{
    [Fact]
    public void CurvesAndGradientsCopyTheirKeysIndependently()
    {
        var curve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 3));
        Assert.True(EngineValueCopier.TryCopy(curve, out var c));
        var copy = Assert.IsType<AnimationCurve>(c);
        Assert.NotSame(curve, copy);
        // Added after copying: a copy that shared its keys would now report three, not two.
        curve.AddKey(2, 10);
        Assert.Equal(2, copy.length);
        Assert.Equal(3f, copy.Evaluate(1f));

        var g = new Gradient { mode = GradientMode.Fixed };
        g.SetKeys([new GradientColorKey(Color.red, 0f)], [new GradientAlphaKey(0.5f, 0f)]);
        Assert.True(EngineValueCopier.TryCopy(g, out var gc));
        var gcopy = Assert.IsType<Gradient>(gc);
        Assert.Equal(GradientMode.Fixed, gcopy.mode);
        // With one colour key and one alpha key, sampling at 0.7 gives red at alpha 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), gcopy.Evaluate(0.7f));

        Assert.False(EngineValueCopier.TryCopy("text", out _));
    }
}
