/*
 * Plays a clip by name through SimpleAnimation, without a controller, and checks what its curves
 * write to the object and to a child found by its path. The clip is read from JSON, added to the
 * clips list and then started. Each expected value is the curve's value at the time reached, with
 * frames of 1/32 s.
 */
using static Deepbite.Engine.Tests.Animation.Anim;

namespace Deepbite.Engine.Tests.Animation;

public class SimpleAnimationTests
{
    /// <summary>
    /// Receives the Alpha curve. It starts as opaque red, so the test can see that only the alpha
    /// is overwritten.
    /// </summary>
    sealed class Tint : MonoBehaviour, IAnimatableColor
    {
        public Color AnimatedColor { get; set; } = Color.red;
    }

    /// <summary>
    /// Each tangent equals the slope between its two keys, which makes those curves straight lines,
    /// so half the time gives half the value.
    /// </summary>
    const string Pop = """
    {"name": "Pop", "length": 1, "curves": [
      {"path": "", "property": "PositionX", "curve": {"keys": [{"time": 0, "value": 0, "outTangent": 2}, {"time": 1, "value": 2, "inTangent": 2}]}},
      {"path": "Badge", "property": "Alpha", "curve": {"keys": [{"time": 0, "value": 0, "outTangent": 1}, {"time": 1, "value": 1, "inTangent": 1}]}},
      {"path": "Badge", "property": "RotationZ", "curve": {"keys": [{"time": 0, "value": 0, "outTangent": 90}, {"time": 1, "value": 90, "inTangent": 90}]}},
      {"path": "Badge", "property": "Active", "curve": {"keys": [{"time": 0, "value": 0}, {"time": 0.5, "value": 1}]}}]}
    """;

    [Fact]
    public void PlayingSamplesCurvesOntoTheObjectAndChildrenAndAOneShotStopsAtItsEnd()
    {
        using var t = Host();
        var root = new GameObject("Root");
        root.transform.localPosition = new Vector3(0f, 5f, 0f);
        var badge = new GameObject("Badge");
        badge.transform.SetParent(root.transform, false);
        var tint = badge.AddComponent<Tint>();
        var anim = root.AddComponent<SimpleAnimation>();
        anim.clips.Add(AnimationClip.FromJson(Pop));

        Assert.True(anim.Play("Pop"));
        Assert.False(badge.activeSelf); // sampled at 0 at once
        t.Frame(16);
        Assert.True(anim.IsPlaying("Pop"));
        // After 0.5 s X is half of 2. Y keeps its 5 because the clip has no curve for it.
        Assert.Equal(new Vector3(1f, 5f, 0f), root.transform.localPosition);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), tint.AnimatedColor);
        Assert.Equal(45f, badge.transform.localEulerAngles.Z, 3);
        // The child was switched off at time 0 and still had to be sampled, or its Active curve
        // could not have switched it on again.
        Assert.True(badge.activeSelf);

        anim["Pop"]!.speed = 2f;
        // At double speed another 0.5 s covers 1 s, past the end of the clip. The last pose is
        // written before it stops, so X is 2.
        t.Frame(16);
        Assert.False(anim.isPlaying);
        Assert.Equal(2f, root.transform.localPosition.X, 5);

        // Sampling works while nothing is playing, and may go back in time.
        anim.Sample("Pop", 0.25f);
        Assert.Equal(0.5f, root.transform.localPosition.X, 5);
        Assert.False(anim.Play("Missing"));
    }
}
