/*
 * Tests HandlerList, a list of delegates that behaves like a multicast delegate but can be changed
 * without allocating. The Call helper shows the protocol: BeginCall hands out the items and their
 * count, the caller invokes that many, and EndCall closes the call. The tests change the list
 * during and between such calls and check order, contents and allocated bytes.
 */
namespace Deepbite.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public class HandlerListTests
{
    /// <summary>
    /// The count is fixed when the call begins, so handlers added meanwhile wait for the next call.
    /// EndCall is in a finally block so that a throwing handler can't leave the call open.
    /// </summary>
    static void Call(HandlerList<Action> list)
    {
        var items = list.BeginCall(out int n);
        try { for (int i = 0; i < n; i++) items[i](); }
        finally { list.EndCall(); }
    }

    [Fact]
    public void Keeps_multicast_order_and_removal_and_a_running_call_sees_the_handlers_it_began_with()
    {
        var log = new List<string>();
        var list = new HandlerList<Action>();
        Action a = () => log.Add("a"), b = () => log.Add("b");
        Action? late = null;
        // Changes the list while it is being called. The lambda reads late when it runs, so the
        // assignment on the next line is in time.
        Action selfRemoving = () => { log.Add("s"); list.Remove(late); list.Add(b); };
        late = () => log.Add("late");
        list.Add(a);
        list.Add(b);
        list.Add(a);
        list.Add(selfRemoving);
        list.Add(late);
        list.Remove(a);                          // the last a goes, as with a combined delegate
        Call(list);
        // The call began with a, b, s, late, so late still runs although s has just removed it,
        // and the b that s added doesn't.
        Assert.Equal(new[] { "a", "b", "s", "late" }, log);
        log.Clear();
        Call(list);
        Assert.Equal(new[] { "a", "b", "s", "b" }, log);

        list.Add((Action)Delegate.Combine(a, b)!);  // a combined delegate adds its entries; removing it takes the run
        list.Remove((Action)Delegate.Combine(a, b)!);
        list.Remove(null);
        // After the first call the list is a, b, s, b. The second finds late already gone and
        // appends another b, which makes 5; the combined pair goes in and out again, and removing
        // null changes nothing.
        Assert.Equal(5, list.Count);
    }

    [Fact]
    public void Subscribing_and_leaving_allocates_nothing_once_grown()
    {
        var list = new HandlerList<Action>();
        var handlers = new Action[64];
        // Capturing a separate k gives every delegate its own target, so none equals another and
        // Remove takes out exactly the one meant.
        for (int i = 0; i < handlers.Length; i++) { int k = i; handlers[i] = () => _ = k; }
        foreach (var h in handlers) list.Add(h);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++)
        {
            // Each round goes from 64 entries to 63 and back, so the storage grown while filling
            // the list is enough.
            list.Remove(handlers[round]);
            Call(list);
            list.Add(handlers[round]);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(64, list.Count);
    }
}
