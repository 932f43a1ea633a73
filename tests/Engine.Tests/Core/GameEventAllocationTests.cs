/*
 * Checks that invoking events with persistent listeners allocates no memory and that an event
 * invoked from within its own listener doesn't disturb the outer call's argument. One test does
 * both: it first follows a nested invocation, then warms the events up and measures a loop on the
 * current thread. The class is in the allocation collection, with the other tests that count
 * allocated bytes.
 */
namespace Deepbite.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public class GameEventAllocationTests
{
    sealed class Listener : MonoBehaviour
    {
        public int flags;
        public readonly List<string> heard = new();
        public GameEvent<string>? echo;

        /// <summary>
        /// Counts calls that arrive with true, so a lost or wrong stored argument shows in the
        /// total.
        /// </summary>
        public void SetFlag(bool on) { if (on) flags++; }
        public void Hear(string s)
        {
            heard.Add(s);
            // A listener that invokes the same event again gets its own arguments; the outer call keeps its own.
            if (s == "outer") echo!.Invoke("inner");
        }
    }

    [Fact]
    public void Invoking_persistent_listeners_allocates_nothing_and_nested_invokes_keep_their_arguments()
    {
        using var t = new TestHost();
        var l = new GameObject("L").AddComponent<Listener>();
        var onBoost = new GameEvent();
        // The event itself passes nothing; the value true is stored with the listener and handed
        // over at each call.
        onBoost.AddPersistentListener(l, nameof(Listener.SetFlag), true, ListenerArgument.Bool);
        var onName = new GameEvent<string>();
        onName.AddPersistentListener(l, nameof(Listener.Hear));
        onName.AddPersistentListener(l, nameof(Listener.Hear));
        l.echo = onName;

        onName.Invoke("outer");
        // Hear is registered twice. The first call hears "outer" and invokes "inner", which both
        // registrations hear; then the second call hears "outer" and does the same, giving 2 x 3 =
        // 6 entries.
        Assert.Equal(new[] { "outer", "inner", "inner", "outer", "inner", "inner" }, l.heard);

        // The 20 warm-up and 100 measured rounds add 2 entries each, 240 in all, so a capacity of
        // 512 keeps the list from growing while bytes are counted.
        l.heard.Capacity = 512;
        l.heard.Clear();
        // Reflection switches to its compiled invoker over the first calls.
        for (int i = 0; i < 20; i++)
        {
            onBoost.Invoke();
            onName.Invoke("a");
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            onBoost.Invoke();
            onName.Invoke("a");
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 20 warm-up calls and 100 measured ones.
        Assert.Equal(120, l.flags);
    }
}
