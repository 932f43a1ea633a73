/*
 * Tests the rush bar of RushSystem: session growth fills it, a full bar starts the rush, and the
 * rush then drains over its duration. Start saves a rank, starts the session and the rush system
 * and registers a counting reaction; Grow feeds growth in through the session's rewards. The bar's
 * size is the growth boundary of 100 times the factor of the saved rank, so the default rank 1
 * gives 150.
 */
using BRASK.SKR.Rush;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Run;

[Collection(WeaveCollection.Name)]
public sealed class RushTests
{
    sealed class Reaction : IRushReaction
    {
        public int Started, Ended;
        public void OnRushStarted() => Started++;
        public void OnRushEnded() => Ended++;
    }

    /// <summary>
    /// The rank is saved before the session and the rush system start. The same reaction is added
    /// twice on purpose: the tests expect one call per start or end, so a double registration must
    /// not count twice.
    /// </summary>
    static (RunTestHost h, RushSystem rush, Reaction reaction) Start(float rank1Multiplier = 1.5f, int savedRank = 1)
    {
        var h = new RunTestHost(rank1Multiplier);
        h.Data.SharkRank.OnSharkRankEarnProgress(RunTestHost.Shark, savedRank, 0);
        h.Session.Initialize();
        var rush = RunTestHost.Injector.InitiateObject<RushSystem>()!;
        rush.Initialize();
        var reaction = new Reaction();
        rush.AddRushReaction(reaction);
        rush.AddRushReaction(reaction);
        return (h, rush, reaction);
    }

    static void Grow(RunTestHost h, float growth) => h.Session.AddRewards(new KillRewards(0f, growth, KillRewards.Type.Normal, false), null);

    [Fact]
    public void Whole_growth_fills_the_bar_and_a_full_bar_starts_the_rush()
    {
        var (h, rush, reaction) = Start();
        using var _ = h;

        Grow(h, 2.9f);
        // Only whole growth counts, so 2.9 gives 2. With the next 147 the bar stands at 149 of
        // 150, one short of a rush.
        Assert.Equal(2, rush.CurrentGrowthProgress);
        Grow(h, 147f);
        Assert.Equal(149f / 150f, rush.RushProgress, 3);
        Assert.False(rush.RushActive);

        Grow(h, 30f);
        Assert.True(rush.RushActive);
        Assert.Equal(1, reaction.Started);
        Grow(h, 500f);
        // Growth earned during the rush leaves the bar at 0 but still counts for the session: 2.9
        // + 147 + 30 + 500 = 679.9.
        Assert.Equal(0, rush.CurrentGrowthProgress);
        Assert.Equal(679.9f, h.Session.Growth, 2);
    }

    [Fact]
    public void The_rush_drains_over_its_duration_and_ends_in_the_frame_it_is_reached()
    {
        var (h, rush, reaction) = Start();
        using var _ = h;
        rush.StartRush();

        // The rush lasts 10 s, or 40 frames. After 20 the bar is half empty, after 39 the rush
        // still runs, and frame 40 ends it.
        h.Host.RunFrames(20);
        Assert.True(rush.RushActive);
        Assert.Equal(0.5f, rush.RushProgress, 3);

        h.Host.RunFrames(19);
        Assert.True(rush.RushActive);
        h.Host.RunFrame();

        Assert.False(rush.RushActive);
        Assert.Equal(1, reaction.Ended);
        Assert.Equal(0f, rush.RushProgress);
        Assert.Equal(150f, rush.TotalGrowthBoundary);
    }

    [Fact]
    public void Disabling_ends_a_running_rush_and_stops_filling()
    {
        var (h, rush, reaction) = Start();
        using var _ = h;
        rush.StartRush();

        rush.Enabled = false;
        // Neither growth well above the boundary nor a direct StartRush may have an effect while
        // the system is disabled.
        Grow(h, 500f);
        rush.StartRush();

        Assert.False(rush.RushActive);
        Assert.Equal(1, reaction.Ended);
        Assert.Equal(0, rush.CurrentGrowthProgress);
    }

    /// <summary>
    /// Rank 9 falls back to the last of the three ranks, with factor 3 and a boundary of 300. Rank
    /// 0 is raised to the first, with 1.5 and 150.
    /// </summary>
    [Theory]
    [InlineData(9, 1.5f, 300f)]
    [InlineData(0, 1.5f, 150f)]
    public void A_saved_rank_outside_the_rank_list_is_capped(int savedRank, float multiplier, float boundary)
    {
        var (h, rush, _) = Start(multiplier, savedRank);
        using var _h = h;
        Assert.Equal(boundary, rush.TotalGrowthBoundary);
    }

    /// <summary>
    /// A factor of 0 makes the boundary 0, so a plain 0 / 0 would turn the progress into NaN and
    /// any growth would fill the bar. Growth is added twice to show that the warning isn't
    /// repeated.
    /// </summary>
    [Fact]
    public void A_rank_factor_of_zero_keeps_the_rush_off_and_is_logged_once()
    {
        var (h, rush, reaction) = Start(0f);
        using var _ = h;

        Grow(h, 50f);
        Grow(h, 50f);

        Assert.False(rush.RushActive);
        Assert.Equal(0f, rush.RushProgress);
        Assert.False(float.IsNaN(rush.RushProgress));
        Assert.Equal(0, reaction.Started);
        Assert.Single(h.T.Messages(LogType.Warning), m => m.Contains("rush stays off"));
    }
}
