/*
 * Checks when an animator changes state, through conditions, exit times and triggers or through
 * direct calls to Play and CrossFade, and which times it reports afterwards. Tests set parameters
 * first and then step frames of 1/32 s, since transitions are evaluated during a frame, whereas
 * Play and CrossFade show in the state info at once. Basic, the shared controller, starts in Swim
 * (1 s at Speed 1) and also has Bite (0.5 s) and Hold (2 s).
 */
using static Deepbite.Engine.Tests.Animation.Anim;

namespace Deepbite.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Three dollar signs make only triple braces interpolate, so the JSON's own braces stay
    /// literal. The threshold is written in the invariant culture because a decimal comma would
    /// break the JSON.
    /// </summary>
    static string ConditionController(string type, string mode, float threshold) => $$$"""
    {
      "parameters": [{"name": "P", "type": "{{{type}}}"}, {"name": "Gate", "type": "Bool", "default": true}],
      "layers": [{"name": "L", "states": [
        {"name": "From", "clip": {"length": 1, "loop": true}, "transitions": [{"destination": "To", "conditions": [
          {"mode": "{{{mode}}}", "parameter": "P", "threshold": {{{threshold.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}},
          {"mode": "If", "parameter": "Gate"}]}]},
        {"name": "To", "clip": {"length": 1, "loop": true}}]}]
    }
    """;

    /// <summary>
    /// Greater and Less are strict, so a value equal to the threshold does not fire. The Bool rows
    /// carry a threshold only to fill the column.
    /// </summary>
    [Theory]
    [InlineData("Float", "Greater", 0.5f, 0.6f, true)]
    [InlineData("Float", "Greater", 0.5f, 0.5f, false)]
    [InlineData("Float", "Less", 0.5f, 0.4f, true)]
    [InlineData("Float", "Less", 0.5f, 0.5f, false)]
    [InlineData("Int", "Greater", 2f, 3f, true)]
    [InlineData("Int", "Equals", 2f, 2f, true)]
    [InlineData("Int", "Equals", 2f, 3f, false)]
    [InlineData("Int", "NotEqual", 2f, 3f, true)]
    [InlineData("Int", "NotEqual", 2f, 2f, false)]
    [InlineData("Bool", "If", 0f, 1f, true)]
    [InlineData("Bool", "If", 0f, 0f, false)]
    [InlineData("Bool", "IfNot", 0f, 0f, true)]
    [InlineData("Bool", "IfNot", 0f, 1f, false)]
    public void TransitionFiresOnlyWhenEveryConditionHolds(string type, string mode, float threshold, float value, bool fires)
    {
        using var t = Host();
        var a = Make(ConditionController(type, mode, threshold));
        // Gate defaults to true, so it has to be closed before the first frame or the transition
        // could fire at once.
        a.SetBool("Gate", false);
        switch (type)
        {
            case "Float": a.SetFloat("P", value); break;
            case "Int": a.SetInteger("P", (int)value); break;
            // Bool rows pass their value as a number: 0 is false and anything else true.
            default: a.SetBool("P", value != 0f); break;
        }
        t.Frame(3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("From"), "the second condition is false, so nothing may fire");

        // With Gate open, the condition on P alone decides, and a single frame is enough for the
        // change to happen.
        a.SetBool("Gate", true);
        t.Frame();
        Assert.Equal(fires, a.GetCurrentAnimatorStateInfo(0).IsName("L.To"));
    }

    [Fact]
    public void ExitTimeTransitionFiresWhenTheTimeIsReachedAndNotBefore()
    {
        using var t = Host();
        var a = Make(Basic);
        a.Play("Bite");
        t.Frame(15); // 15/32 s of a 0.5 s clip: normalised 0.9375
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Base Layer.Bite"));
        Assert.Equal(0.9375f, info.normalizedTime, 5);
        t.Frame(); // reaches 1.0
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
        // The 16th frame lands exactly on the end of Bite with no time left over, so Swim starts
        // at 0.
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void ReachedExitTimeOfAOneShotStaysSatisfiedForALateCondition()
    {
        using var t = Host();
        var a = Make("""
        {"parameters": [{"name": "Go", "type": "Bool"}],
         "layers": [{"name": "L", "states": [
           {"name": "Shot", "clip": {"length": 0.5},
            "transitions": [{"destination": "Done", "exitTime": 0.5, "conditions": [{"mode": "If", "parameter": "Go"}]}]},
           {"name": "Done"}]}]}
        """);
        t.Frame(12); // 0.75: the exit time passed while the condition was false
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Shot"));
        a.SetBool("Go", true);
        t.Frame();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Done"));

        a.SetBool("Go", false);
        // Starting at 1.5 means that the exit point at 0.5 is never crossed while playing. The
        // transition must still count as due, which rules out a test that looks only for a
        // crossing within the current frame.
        a.Play("Shot", 0, 1.5f); // long past its end
        t.Frame(4);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Shot"));
        a.SetBool("Go", true);
        t.Frame();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Done"));
    }

    [Fact]
    public void ExitTimeBelowOneOnALoopWaitsForTheNextLoopWhenItsConditionComesLate()
    {
        using var t = Host();
        var a = Make("""
        {"parameters": [{"name": "Go", "type": "Bool"}],
         "layers": [{"name": "L", "states": [
           {"name": "Loop", "clip": {"length": 1, "loop": true},
            "transitions": [{"destination": "Done", "exitTime": 0.5, "conditions": [{"mode": "If", "parameter": "Go"}]}]},
           {"name": "Done"}]}]}
        """);
        // Unlike a one-shot, a loop has its exit point again in each round (0.5, 1.5 and so on),
        // and one that passed while the condition was false is lost. Go is set at 0.625, so the
        // change comes at 1.5.
        t.Frame(20); // 0.625: past this loop's exit point
        a.SetBool("Go", true);
        t.Frame(15); // 1.09375: the next exit point (1.5) is still ahead
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
        t.Frame(13); // 1.5
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Done"));
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionThatUsesItAndOtherwiseStaysSet()
    {
        using var t = Host();
        var a = Make(Basic);
        a.SetTrigger("Bite");
        // A trigger can be read like a Bool, which lets the test see whether it has been consumed.
        Assert.True(a.GetBool("Bite"));
        t.Frame();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Bite"));
        Assert.False(a.GetBool("Bite"));

        // Bite has no transition using the trigger: it waits, then fires again from Swim.
        a.SetTrigger(H("Bite"));
        // The frame that entered Bite left it at time 0, so 15 more frames bring it to 0.9375,
        // just short of its end.
        t.Frame(15);
        Assert.True(a.GetBool("Bite"));
        // Only one change happens in this frame: Bite returns to Swim, and the waiting trigger is
        // not used until the next one.
        t.Frame(); // Bite ends, back to Swim
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
        t.Frame();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Bite"));
        Assert.False(a.GetBool("Bite"));

        a.SetTrigger("Bite");
        a.ResetTrigger("Bite");
        // 16 frames finish the second Bite and return to Swim. The two after that would start a
        // third if the reset had left the trigger set.
        t.Frame(16);
        t.Frame(2);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
    }

    [Theory]
    [InlineData(1f, 8)]  // 0.25 of a 1 s state: 0.25 s
    [InlineData(2f, 4)]  // at speed 2 the state lasts 0.5 s: 0.125 s
    public void CrossFadeDurationIsAFractionOfTheCurrentStateAndBothTimesAdvance(float speed, int frames)
    {
        using var t = Host();
        var a = Make(Basic);
        a.SetFloat("Speed", speed);
        a.Play("Swim", 0, 0.5f);
        // The fraction refers to the current state's real length, which the Speed parameter
        // shortens. Swim lasts 1 s or 0.5 s here, so the fade takes 0.25 s or 0.125 s.
        a.CrossFade("Bite", 0.25f);
        Assert.True(a.IsInTransition(0));
        Assert.Equal(0f, a.GetNextAnimatorStateInfo(0).normalizedTime);

        t.Frame(frames / 2);
        var cur = a.GetCurrentAnimatorStateInfo(0);
        var next = a.GetNextAnimatorStateInfo(0);
        Assert.True(cur.IsName("Swim") && next.IsName("Bite"));
        // Speed affects Swim alone. At speed 1, four frames take it from 0.5 to 0.625 and bring
        // Bite to 0.25; at speed 2, two frames take it to 0.625 as well, but Bite only to 0.125.
        Assert.Equal(0.5f + frames / 2 * Step * speed, cur.normalizedTime, 5);
        Assert.Equal(frames / 2 * Step / 0.5f, next.normalizedTime, 5);
        Assert.Equal(0.5f, a.GetAnimatorTransitionInfo(0).normalizedTime, 5);

        t.Frame(frames - frames / 2);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Bite"));
        // Bite keeps the time gathered during the fade instead of starting again when it becomes
        // current: 8 frames give 0.5, and 4 give 0.25.
        Assert.Equal(frames * Step / 0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        // Outside a transition there is no next state, and the info is the default value.
        Assert.Equal(default, a.GetNextAnimatorStateInfo(0));
    }

    [Fact]
    public void CrossFadeOffsetZeroDurationAndInterruption()
    {
        using var t = Host();
        var a = Make(Basic);
        // The last argument is where the target starts, so Hold is at 0.25 before any frame has
        // run.
        a.CrossFade("Hold", 0.5f, -1, 0.25f);
        Assert.Equal(0.25f, a.GetNextAnimatorStateInfo(0).normalizedTime);

        // Past half-way the state faded to weighs more, so the interrupting fade starts from it.
        t.Frame(10);
        // Ten frames are 0.3125 s of a 0.5 s fade, or 0.625 of it. Hold therefore becomes the
        // current state and Swim is dropped.
        a.CrossFade("Bite", 0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Hold"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Bite"));

        // A fade to the state already being faded to, without an offset, changes nothing.
        float before = a.GetAnimatorTransitionInfo(0).duration;
        a.CrossFade("Bite", 0.9f);
        Assert.Equal(before, a.GetAnimatorTransitionInfo(0).duration);

        // A duration of zero switches at once and also ends the fade that was running.
        a.CrossFade("Swim", 0f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Swim"));

        a.CrossFadeInFixedTime("Hold", 0.5f);
        Assert.Equal(0.5f, a.GetAnimatorTransitionInfo(0).duration);
    }

    [Fact]
    public void PlayFindsAStateByItsFullPathHash()
    {
        using var t = Host();
        var a = Make(Basic);
        // Swim is the default state, so the animator is moved away first; otherwise finding it
        // current would prove nothing.
        a.Play("Hold", 0, 0f);
        a.Play(H("Base Layer.Swim"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
    }

    [Fact]
    public void PlaySetsTheNormalisedTimeAtOnceAndContinuesTheCurrentStateWithoutOne()
    {
        using var t = Host();
        var a = Make(Basic);
        a.Play("Hold", 0, 0.5f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        t.Frame(2);
        // Hold lasts 2 s, so two frames add 0.0625 / 2 = 0.03125 to the 0.5 it started from.
        Assert.Equal(0.5f + 2 * Step / 2f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);

        // Without a time, playing the state that is already current does not restart it. The call
        // below does pass a time, so it jumps to 0.9.
        a.Play(H("Base Layer.Hold"));
        Assert.Equal(0.53125f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);

        a.Play("Hold", -1, 0.9f);
        t.Frame(16); // half a second more: 0.9 + 0.25, unwrapped past 1 on a one-shot
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(1.15f, info.normalizedTime, 4);
        Assert.False(info.loop);
        Assert.Equal(2f, info.length);

        a.SetFloat("Speed", 2f);
        a.Play("Swim");
        // The reported length includes the state's speed: the 1 s Swim clip at Speed 2 lasts 0.5
        // s.
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).length);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("Moving"));
    }

    [Fact]
    public void UnknownParameterOrStateWarnsOncePerNameAndDoesNothing()
    {
        using var t = Host();
        var a = Make(Basic);
        // Three rounds of the same mistakes show that each is logged once and not on each call,
        // which would flood the log of a game that sets parameters every frame.
        for (int i = 0; i < 3; i++)
        {
            a.SetFloat("Nope", 2f);
            a.SetBool(H("Nope2"), true);
            a.SetFloat("Go", 1f); // a Bool, not a Float
            a.Play("Nowhere");
        }
        // Reading an unknown parameter gives 0 and adds no second warning, as the log is gathered
        // only after this call.
        Assert.Equal(0f, a.GetFloat("Nope"));
        Assert.False(a.GetBool("Go"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
        var warnings = t.Logs.Where(l => l.type == LogType.Warning).Select(l => l.message).ToList();
        Assert.Single(warnings, w => w.Contains("'Nope'"));
        // This call passed only a hash, so the warning can show just the number and not the name.
        Assert.Single(warnings, w => w.Contains(H("Nope2").ToString()));
        Assert.Single(warnings, w => w.Contains("'Go'") && w.Contains("Bool"));
        // Play was given a name, yet the warning is matched by the hash of that name.
        Assert.Single(warnings, w => w.Contains(H("Nowhere").ToString()));
    }

    [Fact]
    public void SubMachineDestinationEntersItsDefaultAndFullPathsNameTheMachines()
    {
        using var t = Host();
        var a = Make("""
        {"parameters": [{"name": "Go", "type": "Trigger"}],
         "layers": [{"name": "Base Layer", "defaultState": "Idle",
           "states": [{"name": "Idle", "transitions": [{"destination": "Swim", "conditions": [{"mode": "If", "parameter": "Go"}]}]}],
           "stateMachines": [{"name": "Swim", "defaultState": "Swim", "states": [{"name": "Fast"}, {"name": "Swim"}]}]},
          {"name": "Land Bite", "weight": 0, "states": [{"name": "Land Bite"}]}]}
        """);
        a.SetTrigger("Go");
        t.Frame();
        // The destination Swim is the machine, and its default state has the same name, so the
        // path holds Swim twice. The default is the second state in the list, so taking the first
        // would give Fast.
        Assert.Equal(H("Base Layer.Swim.Swim"), a.GetCurrentAnimatorStateInfo(0).fullPathHash);
        // The short hash covers only the last part of the path and so does not tell which machine
        // the state is in.
        Assert.Equal(H("Swim"), a.GetCurrentAnimatorStateInfo(0).shortNameHash);

        Assert.Equal(2, a.layerCount);
        Assert.Equal(1, a.GetLayerIndex("Land Bite"));
        Assert.Equal(0f, a.GetLayerWeight(1));
        a.SetLayerWeight(0, 0f);
        a.SetLayerWeight(1, 0.5f);
        // The base layer keeps its full weight whatever is set; only the layers above it can be
        // blended.
        Assert.Equal(1f, a.GetLayerWeight(0));
        Assert.Equal(0.5f, a.GetLayerWeight(1));
        a.Play(H("Land Bite.Land Bite"));
        // A full path starts with the layer's name, so the hash alone leads to layer 1 although no
        // layer is passed.
        Assert.Equal(H("Land Bite.Land Bite"), a.GetCurrentAnimatorStateInfo(1).fullPathHash);
    }
}
