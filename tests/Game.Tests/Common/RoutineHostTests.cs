/*
 * Checks the static coroutine helpers: shared wait objects, stopping by owner, hosts across a
 * scene change and the cached network state. Since these keep state for the whole process, the
 * class clears it before and after each test and joins a collection. The tests then start a
 * TestRuntime where needed and advance it frame by frame, which makes elapsed time exact.
 */
using System.Collections;
using Brask.Lattice.Utils;

namespace Deepbite.Game.Tests.Common;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so no other member can touch the static
/// state in the middle of a test.
/// </summary>
[Collection(ProcessWideState.Name)]
public class RoutineHostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so this runs before each one and Dispose after it.
    /// </summary>
    public RoutineHostTests() => ProcessWideState.ResetAll();

    public void Dispose() => ProcessWideState.ResetAll();

    /// <summary>
    /// Cannot finish by itself, so a finished handle proves that the routine was stopped or lost
    /// its host.
    /// </summary>
    static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void SecondsWaitsAreSharedPerTenThousandthOfASecond()
    {
        Assert.Same(WaitFor.Seconds(0.5f), WaitFor.Seconds(0.5f));
        Assert.Same(WaitFor.Seconds(0.5f), WaitFor.Seconds(0.50004f)); // key 5000
        // The key is the time × 10000, rounded to nearest: 5000.4 becomes 5000 and shares the
        // wait, 5000.6 becomes 5001 and does not.
        Assert.NotSame(WaitFor.Seconds(0.5f), WaitFor.Seconds(0.50006f)); // key 5001
        Assert.Equal(0.5f, WaitFor.Seconds(0.50004f).Seconds);

        // Waits in real time are made anew per call, even for equal lengths.
        Assert.NotSame(WaitFor.RealSeconds(1f), WaitFor.RealSeconds(1f));
        Assert.Same(WaitFor.EndOfFrame(), WaitFor.EndOfFrameWait);
        Assert.Same(WaitFor.FixedStep(), WaitFor.FixedStep());
    }

    [Fact]
    public void StopEndsExactlyTheOwnersRoutines()
    {
        using var rt = new TestRuntime();
        object owner = new(), other = new(), nobody = new();
        var mine = new[] { Coroutines.Start(owner, Forever()), Coroutines.Start(owner, Forever(), dontStopOnLoad: true), Coroutines.Start(owner, Forever()) };
        var theirs = Coroutines.Start(other, Forever());

        // An owner without routines is accepted, and all four running ones stay.
        Coroutines.Stop(nobody);
        Assert.Equal(4, Coroutines.ActiveCoroutines.Count);

        Coroutines.Stop(owner, mine[2]);
        Assert.True(mine[2].IsFinished);
        Assert.False(mine[0].IsFinished);

        // Covers the routine started with dontStopOnLoad too; that flag protects against scene
        // changes, not against its owner. mine[2] has already finished and is passed over.
        Coroutines.Stop(owner);
        rt.Host.RunFrame();
        Assert.All(mine, h => Assert.True(h.IsFinished));
        Assert.False(theirs.IsFinished);
        Assert.Same(other, Assert.Single(Coroutines.ActiveCoroutines).Owner);
    }

    [Fact]
    public void TheSceneHostIsRemadeAfterASceneChangeAndThePersistentOneSurvives()
    {
        using var rt = new TestRuntime();
        // The scene needs no content, just a name that LoadScene can find.
        rt.Runtime.Scenes.Register("Next", _ => { });
        var sceneHost = Coroutines.Host;
        var persistent = Coroutines.PersistentHost;
        Assert.Equal("[Coroutines]", sceneHost.gameObject.name);
        Assert.Equal("[Coroutines] Persistent", persistent.gameObject.name);
        var survivor = Coroutines.Start(this, Forever(), dontStopOnLoad: true);
        var goner = Coroutines.Start(this, Forever());

        SceneManager.LoadScene("Next");
        rt.Host.RunFrame();

        Assert.True(sceneHost.IsDestroyed);
        Assert.True(goner.IsFinished);
        Assert.False(survivor.IsFinished);
        // Reading Host again builds a new scene host, so a reference kept across a load would
        // point to the destroyed one.
        Assert.NotSame(sceneHost, Coroutines.Host);
        Assert.Equal("[Coroutines]", Coroutines.Host.gameObject.name);
        Assert.Same(persistent, Coroutines.PersistentHost);
        Coroutines.Stop(this); // stopping finished routines is harmless
        Assert.Empty(Coroutines.ActiveCoroutines);
    }

    [Fact]
    public void ReachabilityIsReadAtMostFourTimesASecond()
    {
        using var rt = new TestRuntime(step: 0.1);
        rt.Runtime.Network.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, InternetReachabilityCached.Get); // the first call reads

        rt.Runtime.Network.Override = NetworkReachability.NotReachable;
        rt.Host.RunFrame();
        // Just 0.1 s has passed, less than the quarter second between reads, so the old answer
        // still stands.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, InternetReachabilityCached.Get);

        rt.Host.RunFrames(2); // 0.3 s since the read
        Assert.Equal(NetworkReachability.NotReachable, InternetReachabilityCached.Get);
    }
}
