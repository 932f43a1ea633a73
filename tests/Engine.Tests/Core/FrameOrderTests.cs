/*
 * Pins down the order in which a frame calls component hooks: start pass, fixed steps, Update,
 * routines, LateUpdate, end of frame and deferred destruction. The tests put Recorder components
 * on objects, act from inside their hooks through the callbacks, run frames with TestHost and
 * compare the journal. Several recorders often share one journal, so that entries from different
 * components can be put in sequence.
 */
using System.Collections;

namespace Deepbite.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void ScriptedScenarioRecordsTheDocumentedOrder()
    {
        using var t = new TestHost();
        t.Rt.Time.fixedDeltaTime = 1f / 60f; // one fixed step per frame
        var journal = new List<string>();
        GameObject? spawned = null;

        var driverGo = new GameObject("Driver");
        var d = driverGo.AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent; Start waits for the next start pass.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, d.Journal);
        // The shared journal and the tag are set after AddComponent, so the two hooks already run
        // stay in the old list and later ones read "D.".
        d.Journal = journal;
        d.Tag = "D";

        d.OnUpdateAction = self =>
        {
            // The first frame a host runs has frameCount 1.
            if (Time.frameCount == 1)
            {
                // Instantiate, configure and activate in one go: Start must come later.
                spawned = new GameObject("X");
                // An inactive object holds back Awake, which leaves time to set Journal and Tag.
                // SetActive(true) then runs Awake and OnEnable at once, before "D.activated".
                spawned.SetActive(false);
                var r = spawned.AddComponent<Recorder>();
                r.Journal = journal;
                r.Tag = "R";
                spawned.SetActive(true);
                journal.Add("D.activated");
                // The routine runs to its first yield inside this call, which puts "D.routineStep"
                // right after "D.activated"; the rest follows after LateUpdate.
                self.Run(EndOfFrame(journal));
            }
            else if (Time.frameCount == 2)
            {
                // Destroy is deferred: R still exists on the next line and still gets Update and
                // LateUpdate in this frame, then OnDisable and OnDestroy at its end.
                EngineObject.Destroy(spawned);
                journal.Add(EngineObject.Exists(spawned) ? "D.stillExists" : "D.gone");
            }
        };

        journal.Clear();
        t.Frame();
        // R is created during the Update phase, so it gets no Update in this frame, but its Start
        // still runs before LateUpdate and it joins that phase.
        Assert.Equal(new[]
        {
            "D.Start", "D.FixedUpdate", "D.Update",
            "R.Awake", "R.OnEnable", "D.activated", "D.routineStep",
            "R.Start", "D.LateUpdate", "R.LateUpdate",
            "D.eof",
        }, journal);

        journal.Clear();
        t.Frame();
        Assert.Equal(new[]
        {
            "D.FixedUpdate", "R.FixedUpdate", "D.Update", "D.stillExists", "R.Update",
            "D.LateUpdate", "R.LateUpdate",
            "R.OnDisable", "R.OnDestroy",
        }, journal);
        Assert.False(EngineObject.Exists(spawned));
    }

    static IEnumerator EndOfFrame(List<string> journal)
    {
        journal.Add("D.routineStep");
        yield return new WaitForEndOfFrame();
        journal.Add("D.eof");
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndStopAtTimeScaleZero()
    {
        using var t = new TestHost();
        t.Rt.Time.fixedDeltaTime = 0.02f;
        var go = new GameObject("F");
        var r = go.AddComponent<Recorder>();
        t.Frame(60); // one second at 60 fps
        int fixedCount = r.Journal.Count(j => j == ".FixedUpdate");
        // One second holds 1 / 0.02 = 50 fixed steps. Rounding in the summed frame times can leave
        // the last one just short, so 49 is accepted.
        Assert.InRange(fixedCount, 49, 50);

        r.Journal.Clear();
        Time.timeScale = 0f;
        t.Frame(10);
        Assert.DoesNotContain(".FixedUpdate", r.Journal);
        Assert.Equal(10, r.Journal.Count(j => j == ".Update")); // per-frame calls go on with delta 0
    }

    [Fact]
    public void ExecutionOrderSortsWithinAPhaseThenFirstEnable()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var go = new GameObject("O");
        // The components are added as a, late, early, b, so the expected order can't come from the
        // order of adding alone.
        var a = go.AddComponent<Recorder>(); a.Tag = "a"; a.Journal = journal;
        var late = go.AddComponent<LateRecorder>(); late.Tag = "late"; late.Journal = journal;
        var early = go.AddComponent<EarlyRecorder>(); early.Tag = "early"; early.Journal = journal;
        var b = go.AddComponent<Recorder>(); b.Tag = "b"; b.Journal = journal;
        t.Frame();
        // The first frame takes care of the Start calls; the journal is cleared so that one
        // settled frame is judged.
        journal.Clear();
        t.Frame();
        var updates = journal.Where(j => j.EndsWith(".Update")).ToArray();
        // Order -100 comes first and 100 last. a and b share the default order and keep the
        // sequence in which they were enabled.
        Assert.Equal(new[] { "early.Update", "a.Update", "b.Update", "late.Update" }, updates);
    }

    [ExecutionOrder(100)] class LateRecorder : Recorder { }
    [ExecutionOrder(-100)] class EarlyRecorder : Recorder { }

    [Fact]
    public void DisableAndDestroyDuringIterationSkipTheAffected()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var go = new GameObject("O");
        // The killer is enabled first, so its Update runs before those of the victim and the other
        // object, which are still waiting in the same phase.
        var killer = go.AddComponent<Recorder>(); killer.Tag = "k"; killer.Journal = journal;
        var victim = go.AddComponent<Recorder>(); victim.Tag = "v"; victim.Journal = journal;
        var other = new GameObject("P").AddComponent<Recorder>(); other.Tag = "p"; other.Journal = journal;
        t.Frame();
        killer.OnUpdateAction = _ =>
        {
            victim.enabled = false;          // skipped in this very phase
            EngineObject.DestroyImmediate(other.gameObject); // destroyed now: skipped too
        };
        journal.Clear();
        t.Frame();
        Assert.Contains("k.Update", journal);
        Assert.DoesNotContain("v.Update", journal);
        Assert.DoesNotContain("p.Update", journal);
        Assert.Contains("v.OnDisable", journal);
        // The fixed step comes before Update, so p still gets that one. DestroyImmediate then runs
        // its last two hooks on the spot.
        Assert.Equal(new[] { "p.FixedUpdate", "p.OnDisable", "p.OnDestroy" }, journal.Where(j => j.StartsWith("p.")).ToArray());
    }

    [Fact]
    public void ExceptionInAHookIsLoggedAndTheFrameGoesOn()
    {
        using var t = new TestHost();
        var go = new GameObject("O");
        var bad = go.AddComponent<Recorder>();
        var good = go.AddComponent<Recorder>();
        // bad comes before good in the phase, so good's Update shows that the loop went on past
        // the exception.
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        t.Frame(2);
        Assert.Contains(good.Journal, j => j == ".Update");
        Assert.Contains(t.Logs, l => l.type == LogType.Exception && l.message.Contains("boom"));
    }

    [Fact]
    public void StartIsSkippedForBehavioursDisabledBeforeTheirPassAndRunsWhenReenabled()
    {
        using var t = new TestHost();
        var go = new GameObject("O");
        var r = go.AddComponent<Recorder>();
        // Awake and OnEnable have already run inside AddComponent; Start alone is still pending.
        r.enabled = false;
        t.Frame();
        Assert.DoesNotContain(".Start", r.Journal);
        r.enabled = true;
        t.Frame();
        Assert.Single(r.Journal, j => j == ".Start");
    }

    [Fact]
    public void DestroyingItselfInAwakeSkipsTheRestOfItsHooks()
    {
        using var t = new TestHost();
        var go = new GameObject("O");
        go.SetActive(false);
        // Added while inactive, so the action is in place before Awake runs.
        var r = go.AddComponent<Recorder>();
        r.OnAwakeAction = self => EngineObject.DestroyImmediate(self);
        go.SetActive(true);
        t.Frame();
        // OnDestroy runs because Awake did. The component was never enabled, so neither OnEnable
        // nor OnDisable appears.
        Assert.Equal(new[] { ".Awake", ".OnDestroy" }, r.Journal);
        Assert.True(r.IsDestroyed);
    }
}
