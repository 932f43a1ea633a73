namespace Deepbite.Game.Tests.Systems;

public sealed class UpdateDataTests
{
    // Script words: add, remove (answer T/F), run (answer: how often the callback ran in that pass).
    [Theory]
    [InlineData("add run remove add run", "T 1 T F 0")]   // active, removed and added again: the add is refused, the removal stands
    [InlineData("add remove run", "T F 1")]               // pending, removed before the pass: the remove is refused, the add stands
    [InlineData("add add run run", "T F 1 1")]            // added twice: once in the set, once per pass
    [InlineData("remove run", "F 0")]                     // removing what is not active is refused
    [InlineData("add run remove remove run", "T 1 T F 0")]
    [InlineData("add run add run", "T 1 F 1")]            // adding what is active is refused
    public void AddAndRemoveTakeEffectAtTheNextPass(string script, string expected)
    {
        var data = new UpdateData();
        int calls = 0;
        Action callback = () => calls++;
        var answers = new List<string>();
        foreach (var word in script.Split(' '))
        {
            switch (word)
            {
                case "add": answers.Add(data.Add(callback) ? "T" : "F"); break;
                case "remove": answers.Add(data.Remove(callback) ? "T" : "F"); break;
                default:
                    calls = 0;
                    data.Run();
                    answers.Add(calls.ToString());
                    break;
            }
        }
        Assert.Equal(expected, string.Join(' ', answers));
    }

    [Fact]
    public void ChangesMadeDuringAPassWaitForTheNextOne()
    {
        var data = new UpdateData();
        var log = new List<string>();
        Action late = () => log.Add("late");
        Action self = null!;
        self = () =>
        {
            log.Add("self");
            data.Remove(self);
            data.Add(late);
        };
        data.Add(self);

        data.Run();
        Assert.Equal(["self"], log);
        data.Run();
        Assert.Equal(["self", "late"], log);
    }

    [Fact]
    public void ClearingDuringAPassSkipsTheRestAndEmptiesEverySet()
    {
        var data = new UpdateData();
        int after = 0;
        Action pending = () => after += 100;
        data.Add(() => { data.Add(pending); data.Clear(); });
        data.Add(() => after++);

        data.Run();
        data.Run();
        Assert.Equal(0, after);
        Assert.Empty(data.updates);
        Assert.Empty(data.updatesToAdd);
    }
}
