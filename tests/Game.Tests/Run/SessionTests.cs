/*
 * Tests what SessionSystem keeps for one run: score, growth, reward sources, duration and the
 * hunger cost. Rewards go in through AddRewards and come out as totals and events; the run ends
 * either with the results screen or with the application quitting, and both must settle hunger.
 * Each test calls Initialize on the host's session before giving rewards or ending the run. The
 * last two tests cover pausing on lost focus and the change notices of SessionReferences.
 */
using BRASK.Common.Stats;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Run;

[Collection(WeaveCollection.Name)]
public sealed class SessionTests
{
    /// <summary>
    /// With a multiplier of 1.5, a score of 10 becomes 15, or stays 10 when the reward ignores
    /// multipliers. The reward is given twice, as a normal kill and as a shoal bonus, so the first
    /// row must total 30.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.5f, false, 15f)]
    [InlineData(10f, 1.5f, true, 10f)]
    [InlineData(10f, 1f, false, 10f)]
    public void Score_is_scaled_by_the_multiplier_unless_ignored(float score, float multiplier, bool ignore, float expected)
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        h.Session.ScoreMultiplier.AddModifier(new StatModifier(multiplier, StatModifierType.MultiplyTotal, this));
        var reported = new List<(float amount, bool shoal)>();
        h.Session.OnScoreReceived += (a, s, _) => reported.Add((a, s));

        h.Session.AddRewards(new KillRewards(score, 0f, KillRewards.Type.Normal, ignore), null);
        h.Session.AddRewards(new KillRewards(score, 0f, KillRewards.Type.ShoalBonus, ignore), null);

        Assert.Equal(2 * expected, h.Session.Score, 3);
        // The event must report the scaled amount and not the raw one, with the flag set only for
        // the shoal bonus.
        Assert.Equal([(expected, false), (expected, true)], reported);
    }

    [Fact]
    public void Sources_count_by_object_name_or_type_name_also_for_empty_rewards()
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        var a = new GameObject("Sardine");
        var b = new GameObject("Sardine");

        h.Session.AddRewards(new KillRewards(1f, 1f, KillRewards.Type.Normal, false), a);
        h.Session.AddRewards(new KillRewards(1f, 1f, KillRewards.Type.Normal, false), b);
        // A source that isn't a game object is counted under its type name, here "String". The
        // default reward carries no score or growth and must be counted all the same.
        h.Session.AddRewards(default, "text");

        Assert.Equal(2, h.Session.RewardSources["Sardine"]);
        Assert.Equal(1, h.Session.RewardSources["String"]);
    }

    /// <summary>
    /// Bands start at 100 and are 50 wide: 99 is still band 0, 100 to just under 150 is band 1, and
    /// 150 opens band 2. The hunger flag has its own threshold of 50, so 99 already costs a point
    /// while 49 doesn't.
    /// </summary>
    [Theory]
    [InlineData(99f, 0, true)]
    [InlineData(100f, 1, true)]
    [InlineData(149.9f, 1, true)]
    [InlineData(150f, 2, true)]
    [InlineData(49f, 0, false)]
    public void Growth_sets_the_band_and_flags_the_hunger_cost_from_the_threshold(float growth, int band, bool costs)
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        float reported = 0f;
        h.Session.OnGrowthReceived += (g, _) => reported += g;

        h.Session.AddRewards(new KillRewards(0f, growth, KillRewards.Type.Normal, false), null);

        Assert.Equal(band, h.Session.GrowthBand);
        Assert.Equal(growth, reported);
        Assert.Equal(costs, h.Session.ConsumeHungerPoint);
    }

    [Fact]
    public void The_results_close_the_run_once_and_charge_hunger_once()
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        int ended = 0;
        h.Session.OnGameEnded += () => ended++;
        // Growth of 60 is over the hunger threshold of 50, so this run owes a point.
        h.Session.AddRewards(new KillRewards(0f, 60f, KillRewards.Type.Normal, false), null);
        h.Host.RunFrames(2);

        h.Session.OnResultsScreenLoaded();
        float end = h.Session.SessionEndTime;
        h.Host.RunFrames(2);
        // Both the repeated results call and the quit after it meet a closed run. They must not
        // raise the event again, move the end time or take a second point: hunger goes from 5 to 4
        // and stays there.
        h.Session.OnResultsScreenLoaded();
        h.Host.Runtime.Quit();

        Assert.Equal(1, ended);
        Assert.True(h.Session.IsGameOver);
        Assert.Equal(end, h.Session.SessionEndTime);
        Assert.Equal(4, h.HungerPoints);
        Assert.Equal(4, h.HungerPointsOnDisk());
    }

    /// <summary>
    /// Without a results screen, the quit itself has to charge the run. Growth of 60 takes one of
    /// the 5 points, while 40 stays below the threshold and takes none. The check reads the file,
    /// as a change in memory alone would be lost with the process.
    /// </summary>
    [Theory]
    [InlineData(60f, 4)]
    [InlineData(40f, 5)]
    public void Quitting_mid_run_takes_the_hunger_cost_and_writes_it(float growth, int pointsAfter)
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        h.Session.AddRewards(new KillRewards(0f, growth, KillRewards.Type.Normal, false), null);
        h.Host.RunFrames(2);

        h.Host.Runtime.Quit();

        Assert.Equal(pointsAfter, h.HungerPointsOnDisk());
    }

    [Fact]
    public void Frames_held_by_the_revive_offer_are_not_part_of_the_duration()
    {
        using var h = new RunTestHost();
        h.Host.RunFrames(1);
        h.Session.Initialize();
        h.Host.RunFrames(4);
        float before = h.Session.GetSessionDuration();

        for (int i = 0; i < 6; i++)
        {
            h.Host.RunFrame();
            // Called after each frame, this takes that frame back out of the duration. Six held
            // frames, 1.5 s in all, must leave the duration where it was.
            h.Session.PauseSessionTimer();
        }

        Assert.Equal(before, h.Session.GetSessionDuration(), 3);
    }

    [Fact]
    public void Losing_focus_pauses_the_game_once_and_not_in_a_finished_run()
    {
        using var h = new RunTestHost();
        h.Session.Initialize();

        h.AppState.TriggerOnApplicationFocusEventHandler(false);
        Assert.True(h.AppState.IsGamePaused);

        h.AppState.Unpause();
        // Once the results are loaded, the pause message below must leave the game running. The
        // Unpause before it clears the first pause, so the final check can't pick up the old
        // state.
        h.Session.OnResultsScreenLoaded();
        h.AppState.TriggerOnApplicationPauseEventHandler(true);
        Assert.False(h.AppState.IsGamePaused);
    }

    [Fact]
    public void References_raise_notices_under_their_interface_only_on_change()
    {
        using var h = new RunTestHost();
        var notices = new List<(Type, string)>();
        h.References.DataUpdated += (t, k) => notices.Add((t, k));
        var player = new GameObject("P");

        h.References.Player = player;
        // Setting the same player again is no change and must stay silent. Notices carry the
        // interface type, so a listener that compares against the concrete class would miss them.
        h.References.Player = player;
        h.References.CurrentSessionBiome = Biome.Biome2;

        Assert.Equal([(typeof(ISessionReferences), "Player"), (typeof(ISessionReferences), "CurrentSessionBiome")], notices);
    }
}
