/*
 * Checks how a fish's animation control chooses, fades and reports states, using a small animator
 * controller written as JSON. Make assembles a fish with a model child, sets flags that say which
 * animations the model has, and only then activates it. Tests call the play methods, advance the
 * host where time matters, and compare hashes of full state paths or layer weights. The fallback
 * cases expect a play without its animation to settle on a state the model does have, or to change
 * nothing.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

[Collection(WeaveCollection.Name)]
public sealed class FishAnimationTests : IDisposable
{
    /// <summary>
    /// The clip lengths and loop settings here are what the timing checks rest on: Swim loops over
    /// one second, while Death lasts one second and stops. The second layer starts at half weight
    /// on purpose, for the layer test.
    /// </summary>
    const string Controller = """
        {
          "name": "Test",
          "parameters": [ { "name": "BodyBendX", "type": "Float" } ],
          "layers": [
            { "name": "Base Layer", "defaultState": "Swim", "states": [
              { "name": "Swim", "clip": { "length": 1, "loop": true } },
              { "name": "Attack", "clip": { "length": 0.5 } },
              { "name": "Death", "clip": { "length": 1 } },
              { "name": "Grab", "clip": { "length": 1, "loop": true } },
              { "name": "Beached", "clip": { "length": 1, "loop": true } },
              { "name": "BeachedWithIdle", "clip": { "length": 1, "loop": true } },
              { "name": "Level Up", "clip": { "length": 1 } } ] },
            { "name": "Nav", "weight": 0.5, "states": [ { "name": "Lean", "clip": { "length": 1, "loop": true } } ] }
          ]
        }
        """;

    readonly SwimHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>A fish animation control whose model flags tests set before it wakes.</summary>
    sealed class TestFishAnim : AnimControlFish
    {
        /// <summary>
        /// Sets private fields by reflection. They are looked up on AnimControlFish itself, because
        /// private fields of a base class are not found through a derived type. A misspelt flag
        /// makes GetField return null, and the test fails with a NullReferenceException.
        /// </summary>
        public void Has(string flags)
        {
            foreach (var f in flags.Split(',', StringSplitOptions.RemoveEmptyEntries))
                typeof(AnimControlFish).GetField("m_has" + f, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(this, true);
        }

        public Animator Model => m_animator!;
    }

    TestFishAnim Make(string flags, bool withRenderer = true)
    {
        var go = new GameObject("Fish");
        // Kept inactive until the model, its optional renderer and the flags are in place, since
        // the control should wake with them already set.
        go.SetActive(false);
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform);
        model.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromJson(Controller);
        if (withRenderer) model.AddComponent<MeshRenderer>();
        var anim = go.AddComponent<TestFishAnim>();
        anim.Has(flags);
        go.SetActive(true);
        return anim;
    }

    static int H(string path) => Animator.StringToHash(path);

    [Theory]
    [InlineData("Swim", "Death", "Base Layer.Swim")]
    [InlineData("Swim,Death", "Death", "Base Layer.Death")]
    [InlineData("Swim,Death", "BeachedDeath", "Base Layer.Death")]
    [InlineData("Swim,GrabbedBody", "GrabbedHead", "Base Layer.Grab")]
    [InlineData("Swim", "GrabbedTail", "Base Layer.Swim")]
    [InlineData("Swim", "Beached", "Base Layer.Swim")]
    [InlineData("Swim,Beached", "Beached", "Base Layer.Beached")]
    [InlineData("Swim,Beached,LandIdle", "Beached", "Base Layer.BeachedWithIdle")]
    [InlineData("Swim", "LevelUp", "Base Layer.Attack")]   // nothing without the flag: the attack goes on
    public void EveryPlayFallsBackToAStateTheModelHas(string flags, string play, string expected)
    {
        var anim = Make(flags);
        // Attack plays first so that outcomes can be told apart: ending on Swim means the play
        // really fell back to it, and staying on Attack means the play did nothing.
        anim.PlayAttack(0f);
        switch (play)
        {
            case "Death": anim.PlayDeath(0f); break;
            case "BeachedDeath": anim.PlayBeachedDeath(0f); break;
            case "GrabbedHead": anim.PlayGrabbedHead(0f); break;
            case "GrabbedTail": anim.PlayGrabbedTail(0f); break;
            case "Beached": anim.PlayBeached(0f); break;
            case "LevelUp": anim.PlayLevelUp(0f); break;
        }
        // Where layer 0 is heading (the land idle fades in over 0.3 whatever the play asked for).
        var a = anim.Model;
        // During a fade the current state is still the old one, so the next state is the one to
        // compare.
        int heading = a.IsInTransition(0) ? a.GetNextAnimatorStateInfo(0).fullPathHash : a.GetCurrentAnimatorStateInfo(0).fullPathHash;
        Assert.Equal(H(expected), heading);
        Assert.True(anim.IsStatePlaying(H(expected), 0, includeStopping: true));
        Assert.Empty(_h.Problems());
    }

    [Fact]
    public void CrossFadesAreSeenAsStartingAndStoppingAndFinishOnTheirNormalisedTime()
    {
        var anim = Make("Swim,Death");
        int swim = H("Base Layer.Swim"), death = H("Base Layer.Death");
        anim.PlayDeath(0.5f); // half of the swim's one second
        Assert.Equal(PlayState.Stopping, anim.GetPlayState(swim, 0));
        Assert.Equal(PlayState.Starting, anim.GetPlayState(death, 0));
        Assert.True(anim.IsStatePlaying(swim, 0, includeStopping: true));
        Assert.False(anim.IsStatePlaying(swim, 0, includeStopping: false));
        // A state that is fading out counts as finished only when the caller asks for blending out
        // to be included.
        Assert.False(anim.HasStateFinished(swim, 0, includeBlendingOut: false));
        Assert.True(anim.HasStateFinished(swim, 0, includeBlendingOut: true));
        // Grab is neither the current nor the next state, and -1 reports that.
        Assert.Equal(-1f, anim.GetStateNormalizedTime(H("Base Layer.Grab"), 0));

        // Long enough for both the half-second fade and the one-second Death clip. Death does not
        // loop, so its reported time stops at 1 rather than 1.2.
        _h.Seconds(1.2f);
        Assert.Equal(PlayState.Playing, anim.GetPlayState(death, 0));
        Assert.True(anim.HasStateFinished(death, 0, false));
        Assert.Equal(1f, anim.GetStateTime(death, 0));
    }

    [Fact]
    public void OtherLayersStartOffWhateverTheirWeightAndBlendFromIt()
    {
        var anim = Make("Swim");
        // The layer counts as off in spite of its weight of 0.5, so blending it out has nothing to
        // do and leaves the weight alone.
        Assert.Equal(LayerState.Off, anim.GetLayerState(1));
        anim.BlendLayerOut(1, 1f);
        Assert.Equal(0.5f, anim.Model.GetLayerWeight(1));

        anim.BlendLayerIn(1, 1f);
        // The given time is that of a full blend from 0 to 1, so the weight rises by 1 a second:
        // 0.5 + 0.25 = 0.75. Starting half way, it is done after half a second, which the next
        // wait passes.
        _h.Seconds(0.25f);
        Assert.Equal(0.75f, anim.Model.GetLayerWeight(1), 2);
        _h.Seconds(0.3f);
        Assert.Equal(LayerState.On, anim.GetLayerState(1));
        Assert.Equal(1f, anim.Model.GetLayerWeight(1));
    }

    [Fact]
    public void AModelWithoutARendererKeepsItsAnimatorOff()
    {
        Assert.False(Make("Swim", withRenderer: false).Model.enabled);
        Assert.True(Make("Swim").Model.enabled);
        // The number in brackets is the hash's 32 bits in hexadecimal without padding: -1 gives
        // FFFFFFFF and 26 gives 1A.
        Assert.Equal("not recorded [FFFFFFFF]", AnimControl.HashToString(-1));
        Assert.Equal("not recorded [1A]", AnimControl.HashToString(26));
    }
}
