/*
 * Tests a state configuration mostly without going through the push queue: preloading with
 * progress, unloading with caching, guarding against a double load, transitions of a single state
 * and comparison by id. Each test makes a ScreenTestHost, registers small scenes by name or makes
 * whole screens with Screen, and calls the configuration or state directly. Loading is spread over
 * frames, so results are read after the host has run some, usually with RunUntil and a frame
 * limit.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Facet.Demo;
using Deepbite.Game.Tests.Binding;
using Exit = Brask.Lattice.Facet.StateConfiguration.ExitBehviour;

namespace Deepbite.Game.Tests.Screens;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the state machine
/// and the controller are static.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class StateConfigurationTests
{
    [Fact]
    public void PreloadingTwoScenesReportsHalfAfterTheFirstAndAllAfterTheSecondWithTheScenesHidden()
    {
        using var t = new ScreenTestHost();
        t.Runtime.Scenes.Register("S1", _ => new GameObject("one"));
        t.Runtime.Scenes.Register("S2", _ => new GameObject("two"));
        var config = ScreenDemoStateConfig.Create("Two", 7, Exit.Disable, "S1", "S2");

        config.PreloadConfiguration();
        // The first sample is taken before any frame runs, so it must be 0.
        var seen = new List<int> { config.preloadProgress };
        Assert.True(config.preloading);
        Assert.True(t.Host.RunUntil(() =>
        {
            // Sampled before the end is tested, so the last entry is the value at completion.
            seen.Add(config.preloadProgress);
            return !config.preloading;
        }, 100));

        Assert.Equal(0, seen[0]);
        Assert.Equal(100, seen[^1]);
        // Pairs each sample with the next: progress may stand still but must not fall.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second), string.Join(",", seen));
        Assert.Contains(seen, v => v > 0 && v < 50);   // while the first scene loads
        Assert.Contains(50, seen);                      // the second starts from half way
        Assert.Contains(seen, v => v > 50 && v < 100);
        Assert.True(config.isLoaded);
        Assert.False(SceneManager.GetSceneByName("S1").GetRootGameObjects()[0].activeSelf);
        Assert.False(SceneManager.GetSceneByName("S2").GetRootGameObjects()[0].activeSelf);
    }

    [Fact]
    public void APreloadOfAMisnamedSceneEndsWithAnErrorInsteadOfHangingTheWait()
    {
        using var t = new ScreenTestHost();
        t.Runtime.Scenes.Register("S1", _ => new GameObject("one"));
        var config = ScreenDemoStateConfig.Create("Broken", 7, Exit.Disable, "NoSuchScene", "S1");
        config.PreloadConfiguration();
        // The missing scene is listed first, so this also shows that the one after it still gets
        // loaded.
        Assert.True(t.Host.RunUntil(() => !config.preloading, 30));
        Assert.Contains(t.Messages(LogType.Error), m => m.Contains("NoSuchScene"));
        Assert.True(ScreenTestHost.IsLoaded("S1"));
    }

    [Fact]
    public void UnloadingACachedConfigurationOnlySwitchesItsScenesOff()
    {
        // The configuration comes from a JSON file here because the test needs
        // m_cacheScenesOnceLoaded set.
        using var t = new ScreenTestHost(files: ("Cached.json",
            """{ "$type": "Brask.Lattice.Facet.Demo.ScreenDemoStateConfig", "m_stateId": 5, "m_scenes": ["S1"], "m_cacheScenesOnceLoaded": true }"""));
        t.Runtime.Scenes.Register("S1", _ => new GameObject("one"));
        var config = Resources.Load<StateConfiguration>("Cached")!;
        Assert.Equal(5, config.GetID<int>());
        SceneManager.LoadScene("S1", LoadSceneMode.Additive);

        config.UnloadAllScenes();
        // Gives an unload time to happen, so a scene that was wrongly unloaded would be gone by
        // the check.
        t.Host.RunFrames(2);
        Assert.True(ScreenTestHost.IsLoaded("S1"));
        Assert.False(SceneManager.GetSceneByName("S1").GetRootGameObjects()[0].activeSelf);
    }

    [Fact]
    public void ScenesAreNotLoadedTwiceWhileALoadRuns()
    {
        using var t = new ScreenTestHost();
        int built = 0;
        // The counter goes up each time the scene is built, so a second load would show as 2.
        t.Runtime.Scenes.Register("S1", _ => { built++; new GameObject("one"); });
        var config = ScreenDemoStateConfig.Create("One", 7, Exit.Disable, "S1");
        config.LoadScenes();
        // Enabling during the load, followed by another LoadScenes, must join the load already
        // running instead of starting a new one.
        config.EnableScenes(true);
        config.LoadScenes();
        t.Host.RunFrames(5);
        Assert.Equal(1, built);
    }

    [Theory]
    [InlineData(false, false, State.DisplayState.TransitionedIn)]   // no animation: over at once
    [InlineData(true, false, State.DisplayState.AnimatingTransitionIn)]
    [InlineData(true, true, State.DisplayState.TransitionedIn)]     // skipped: at its end at once
    public void ATransitionWithoutAnAnimationOrSkippedEndsAtOnce(bool withSequencer, bool skip, State.DisplayState expected)
    {
        using var t = new ScreenTestHost();
        // A length of 0 stands for the case without a sequencer.
        var a = t.Screen("A", 1, inSeconds: withSequencer ? 0.5f : 0f);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.Host.RunFrame(); // its start hook configures it (nothing was queued)
        var state = ScreenTestHost.StateOf("A")!;
        Assert.Same(a, state.currentConfiguration);
        // The first argument asks for the entry transition, the second skips its animation.
        state.Transition(true, skip);
        Assert.Equal(expected, state.displayState);
        if (expected == State.DisplayState.AnimatingTransitionIn)
        {
            Assert.True(t.Host.RunUntil(() => state.displayState == State.DisplayState.TransitionedIn, 60));
        }
    }

    [Fact]
    public void StatesAndConfigurationsCompareByTheirIds()
    {
        using var t = new ScreenTestHost();
        var a = ScreenDemoStateConfig.Create("A", 3, Exit.Disable, "A");
        // Differs from the first in name, exit behaviour and scene; only the id 3 is shared, and
        // that makes them equal.
        var same = ScreenDemoStateConfig.Create("Other asset", 3, Exit.Unload, "B");
        var other = ScreenDemoStateConfig.Create("C", 4, Exit.Disable, "C");
        Assert.True(a == same);
        Assert.True(a != other);
        Assert.False(a == (IStateID?)null);
        t.Screen("S", 3);
        SceneManager.LoadScene("S", LoadSceneMode.Additive);
        // A live state compares with a configuration by the same rule, here 3 against 3.
        Assert.True(ScreenTestHost.StateOf("S")! == same);
    }
}
