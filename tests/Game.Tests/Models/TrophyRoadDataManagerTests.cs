/*
 * Checks the trophy-road model, the components that draw the road on screen, and the arithmetic
 * behind both. TrophyRoadModelsHost boots the save system, the meta systems and then the models
 * over test content; a test earns score through the road system, calls the model and compares its
 * values and change notices. The fill calculation is tested apart from that host, against
 * FixedRoad, a stub supplying two trophy requirements. The component tests build rectangles in a
 * headless scene and let frames run, or call the scroll calculation directly. xUnit makes a new
 * test class instance, and so a new host, for each case.
 */
using System.Globalization;
using Brask.Lattice.Weave;
using BRASK.SKR.Systems;
using BRASK.SKR.TrophyRoad;
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Meta;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Save;

namespace Deepbite.Game.Tests.Models;

/// <summary>
/// The meta test content (sharks, a trophy road of eight milestones, hunger) plus a progression setting and biome level
/// requirements (levels 1 and 3); the save system, the four meta systems, the account model and the trophy-road and
/// results models built by the injector in boot order. Display text is pinned to one culture.
/// </summary>
internal sealed class TrophyRoadModelsHost : IDisposable
{
    /// <summary>
    /// With levels 1 and 3 required, a level-up to 3 opens a biome while level-ups to 2 and 4 open
    /// none; the HasBiomeUnlock assertions depend on that.
    /// </summary>
    public static readonly (string, string)[] Files =
    [
        .. MetaTestHost.Files,
        ("Settings/GlobalProgression.json", """{ "$type": "GlobalProgressionSetting", "assetId": 96 }"""),
        ("Settings/BiomeLevels.json", """{ "$type": "BiomeLevelRequirementsSetting", "assetId": 97, "levelRequiredPerBiome": [1, 3] }"""),
    ];

    public TrophyRoadModelsHost(Action<TrophyRoadModelsHost>? beforeModels = null)
    {
        T = new SaveTestHost(Files);
        T.Runtime.Options.Culture = CultureInfo.GetCultureInfo("de-DE");
        var injector = SaveTestHost.Injector;
        // Registered before any system is created, so that the injector has the clock to hand out
        // while it builds them.
        injector.RegisterInterfaces(new FakeClock());
        Initalisation.CreateWeaveController();
        Save = T.StartSaveSystem();
        Rank = injector.InitiateObject<SharkRankProgressSystem>()!;
        Collection = injector.InitiateObject<SharkCollectionSystem>()!;
        Hunger = injector.InitiateObject<SharkHungerSystem>()!;
        Road = injector.InitiateObject<TrophyRoadSystem>()!;
        Rank.Initialize();
        Collection.Initialize();
        Hunger.Initialize();
        Road.Initialize();
        // The hook runs when the systems work but no model exists yet. Score earned here is found
        // by the models at their own start; the same call made after the constructor tests the
        // update path instead.
        beforeModels?.Invoke(this);
        Account = injector.InitiateObject<AccountDataManager>()!;
        TrophyRoad = injector.InitiateObject<TrophyRoadDataManager>()!;
        Results = injector.InitiateObject<ResultsDataManager>()!;
        Account.Initialize();
        TrophyRoad.Initialize();
        Results.Initialize();
        // Drops what boot logged, so that a test reading the log sees the messages of its own
        // steps.
        T.ClearLogs();
    }

    public SaveTestHost T { get; }
    public SaveSystem Save { get; }
    /// <summary>
    /// Looked up on each access, so it follows whatever data object the save system holds at that
    /// moment.
    /// </summary>
    public PlayerSaveData Data => Save.SaveData!;
    public SharkRankProgressSystem Rank { get; }
    public SharkCollectionSystem Collection { get; }
    public SharkHungerSystem Hunger { get; }
    public TrophyRoadSystem Road { get; }
    public AccountDataManager Account { get; }
    public TrophyRoadDataManager TrophyRoad { get; }
    public ResultsDataManager Results { get; }

    /// <summary>Records the change notices of <paramref name="model"/> by member name.</summary>
    public static List<string> Notices(IBaseDataManager model)
    {
        // The handler stays attached and appends in sending order, repeats included, so comparing
        // the list checks the order and number of notices as well as their names. Tests clear the
        // list between steps instead of subscribing again.
        var names = new List<string>();
        model.DataUpdated += (_, name) => names.Add(name);
        return names;
    }

    public void Dispose() => T.Dispose();
}

/// <summary>The trophy-road screen model over a known road and save: values, defaults outside the road, collecting.</summary>
[Collection(WeaveCollection.Name)]
public sealed class TrophyRoadDataManagerTests : IDisposable
{
    // 8 trophies before the model starts: milestones 0 to 4 unlocked (coins, level-up, fossils, hunger points, level-up).
    readonly TrophyRoadModelsHost _h = new(h => h.Road.EarnScore(8 * 800));

    public void Dispose() => _h.Dispose();

    TrophyRoadDataManager Model => _h.TrophyRoad;

    [Fact]
    public void AfterInitialiseTheModelShowsTheSavedRoad()
    {
        // 8 trophies pass two level-ups, milestones 1 and 4, which take the player from level 1 to
        // 3. CurrentMilestone is the index of the first locked milestone, 5; the next level-up is
        // milestone 7, at 15 trophies.
        Assert.Equal((3, 8, 4, 15, 5, 8), (Model.PlayerLevel, Model.PlayerTrophies, Model.NextLevel, Model.NextLevelTrophies, Model.CurrentMilestone, Model.MilestonesCount));
        // 5 of 8 steps passed; the sixth step runs from 8 to 10 trophies and none of it is covered.
        Assert.Equal(5f / 8f, Model.GetProgressFillPercent(), 5);
        // A level-up is named by the level it grants, so milestones 1, 4 and 7 read 2, 3 and 4.
        // Milestone 6 shows that a null name with quantity 0 also occurs inside the road, so null
        // doesn't prove a bad index.
        Assert.Equal(["Coins", "2", "Other Bones", "Shark Energy", "3", "Gems", null, "4"], Enumerable.Range(0, 8).Select(Model.GetName));
        Assert.Equal([50, 1, 8, 2, 1, 3, 0, 1], Enumerable.Range(0, 8).Select(Model.GetQuantity));
        Assert.Equal([false, false, false, false, false, true, false, false], Enumerable.Range(0, 8).Select(Model.IsNextReward));
        // Milestone 4 raises the player to level 3, the one level-up here that matches an entry of
        // levelRequiredPerBiome.
        Assert.Equal([false, false, false, false, true, false, false, false], Enumerable.Range(0, 8).Select(Model.HasBiomeUnlock));
        Assert.Equal([true, false, false, false, false, true, false, false], Enumerable.Range(0, 8).Select(Model.IsCurrencyReward));
        Assert.True(Model.IsFossilReward(2) && Model.IsHungerPointsReward(3) && Model.IsLevelUpReward(7));
        Assert.False(Model.IsLevelUpReward(6));
        // Five milestones are unlocked, but the two level-ups among them don't count as rewards to
        // collect, which leaves 0, 2 and 3.
        Assert.Equal((3, true), (Model.RewardsToCollectCount(), Model.HasRewardsToCollect()));
        Assert.False(Model.ShowRewardAnimation);
    }

    /// <summary>
    /// Valid indices are 0 to 7. The values -1 and 8 lie just outside either end, and int.MaxValue
    /// would overflow in a member that added one to the index before checking it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void EveryPerMilestoneMemberAnswersItsDefaultOutsideTheRoad(int index)
    {
        Assert.Equal((0, 0, 0, null, null), (Model.GetRewardType(index), Model.GetTrophies(index), Model.GetQuantity(index), Model.GetName(index), Model.GetSprite(index)));
        Assert.False(Model.IsNextReward(index) || Model.IsCurrencyReward(index) || Model.IsFossilReward(index) || Model.IsHungerPointsReward(index)
            || Model.IsLevelUpReward(index) || Model.HasBiomeUnlock(index) || Model.IsUnlocked(index) || Model.IsCollected(index));
        Assert.Null(Model.GetMilestone(index));
        // The argument here is a position in the list of rewards just collected, not a milestone.
        // Nothing has been collected yet, and the answer is -1 because 0 would be a real
        // milestone.
        Assert.Equal(-1, Model.GetRewardMilestoneIndex(index));
    }

    [Fact]
    public void CollectingAllGrantsTheUncollectedRewardsFurthestFirstAndTheAnimationEndsOnConfirm()
    {
        // Both recorders must be attached before the call. The account model is watched too,
        // because collected coins have to reach the currency display through that model's own
        // notice.
        var notices = TrophyRoadModelsHost.Notices(Model);
        var account = TrophyRoadModelsHost.Notices(_h.Account);
        int coins = _h.Data.Bank.Coins;

        Model.CollectAll();

        Assert.Equal([3, 2, 0], Enumerable.Range(0, Model.RewardsCollectedCount).Select(Model.GetRewardMilestoneIndex));
        // The 50 coins come from milestone 0; the fossils and hunger points of 2 and 3 don't add
        // to the coin balance.
        Assert.Equal(coins + 50, _h.Data.Bank.Coins);
        Assert.True(Model.ShowRewardAnimation);
        Assert.Equal(0, Model.RewardsToCollectCount());
        // Three rewards were collected, yet each name appears once: the notices go out per batch,
        // not per reward.
        Assert.Equal(["IsCollected", "HasRewardsToCollect", "RewardsToCollectCount", "ShowRewardAnimation", "RewardsCollectedCount"], notices);
        Assert.Contains("CurrencyAmount", account);

        // Collecting again is refused: the list empties, the notices are sent all the same.
        notices.Clear();
        Model.Collect(0);
        Assert.Equal(0, Model.RewardsCollectedCount);
        Assert.Equal(5, notices.Count);

        Model.CollectAll();
        Assert.Equal(0, Model.RewardsCollectedCount);
        // Milestone 5 needs 10 trophies and the player has 8, so a locked reward is refused just
        // like one already collected.
        Model.Collect(5);
        Assert.Equal(0, Model.RewardsCollectedCount);

        // Two more trophies make 10 and unlock milestone 5. The same call now succeeds, and its
        // reward is entry 0 of a fresh list.
        _h.Road.EarnScore(2 * 800);
        Model.Collect(5);
        Assert.Equal(5, Model.GetRewardMilestoneIndex(0));
        notices.Clear();
        Model.OnConfirmCollect();
        Assert.False(Model.ShowRewardAnimation);
        Assert.Equal(["ShowRewardAnimation"], notices);
    }

    /// <summary>
    /// Initialize runs twice in a row after a Deinitialize to show that the model keeps a single
    /// subscription to the road. A second one would put each name into the list twice.
    /// </summary>
    [Fact]
    public void EarnedTrophiesRefreshTheRoadOnceEvenAfterARestart()
    {
        Model.Deinitialize();
        Model.Initialize();
        Model.Initialize();
        var notices = TrophyRoadModelsHost.Notices(Model);

        // 800 score is one trophy, from 8 to 9, which reaches no milestone since the next is at
        // 10. The whole set of notices is sent even so, so a listener can't take IsUnlocked as
        // proof that a milestone opened.
        _h.Road.EarnScore(800);

        Assert.Equal(["PlayerTrophies", "PlayerLevel", "NextLevelTrophies", "CurrentMilestone", "GetProgressFillPercent", "IsUnlocked", "IsCollected",
            "IsNextReward", "HasRewardsToCollect", "RewardsToCollectCount"], notices);
        Model.Deinitialize();
        notices.Clear();
        _h.Road.EarnScore(800);
        Assert.Empty(notices);
    }

    // Milestones unlocked, milestones, trophies, first and second requirement -> fill.
    [Theory]
    [InlineData(3, 10, 400, 300, 500, 0.35f)]
    [InlineData(10, 10, 400, 300, 500, 1f)]
    [InlineData(0, 4, 25, 0, 50, 0.125f)]
    [InlineData(2, 4, 300, 300, 300, 0.5f)]
    [InlineData(2, 4, 301, 300, 300, 0.75f)]
    public void TheFillGivesEveryMilestoneAnEqualShareAndIsAlwaysANumber(int unlocked, int count, int trophies, int a, int b, float fill)
    {
        // The fill is (unlocked + covered share of the current step) / count. With 3 of 10
        // unlocked and 400 trophies between 300 and 500 the share is 0.5, so 3.5 / 10 = 0.35; with
        // 0 of 4 and 25 between 0 and 50 it is 0.5 / 4 = 0.125.
        var road = new FixedRoad(a, b);
        // The arguments 0 and 1 pick the milestones at the ends of the step. When both need 300
        // their difference is zero and can't be divided by: at 300 trophies the step counts as
        // empty, 2 / 4, and at 301 as full, 3 / 4.
        Assert.Equal(fill, TrophyRoadExtensions.GetProgressFillPercent(road, unlocked, count, trophies, 0, 1), 5);
    }

    /// <summary>A road whose milestone 0 needs <c>a</c> trophies and milestone 1 <c>b</c>.</summary>
    sealed class FixedRoad(int a, int b) : ITrophyRoadSystem
    {
        /// <summary>
        /// Empty accessors satisfy the interface without a backing field: subscribers are dropped
        /// and nothing is raised.
        /// </summary>
        public event Action<int, bool> OnScoreEarned { add { } remove { } }
        public event Action<int> OnTrophiesEarned { add { } remove { } }
        public event Action<BRASK.SKR.TrophyRoad.Rewards.TrophyRoadReward> OnRewardCollected { add { } remove { } }
        public event Action<int> OnPlayerLevelledUp { add { } remove { } }
        public event BaseDataManager.DataChanged DataUpdated { add { } remove { } }
        public int PlayerLevel => 1;
        public int PlayerScore => 0;
        public int PlayerTrophies => 0;
        public int NextLevel => 1;
        public int NextLevelTrophies => 0;
        public int MilestonesCount => 2;
        public int MilestonesUnlockedCount => 0;
        public bool IsInitialized => true;
        public bool initialised => true;
        public void EarnScore(int score) { }
        public bool CollectReward(int milestoneIndex) => false;
        public bool IsRewardUnlocked(int milestoneIndex) => false;
        public bool IsRewardCollected(int milestoneIndex) => false;
        public int GetTrophiesFromScore(int score) => 0;
        /// <summary>
        /// This member carries the data of the test row. The expected fills rest on it and on the
        /// call's arguments, not on the constants around it.
        /// </summary>
        public int GetTrophiesAtMilestone(int milestoneIndex) => milestoneIndex == 0 ? a : milestoneIndex == 1 ? b : 0;
        public int GetTrophiesAtLevel(int level) => 0;
        public int GetMilestoneIndexAtLevel(int level) => -1;
        public int GetLevelAtMilestoneIndex(int milestoneIndex) => 1;
        public int GetLevelAtTrophies(int trophies) => 1;
        public int GetLevelAndMilestoneIndexAtTrophies(int trophies, out int milestoneIndex) { milestoneIndex = -1; return 1; }
        public void Initialize() { }
        public void Deinitialize() { }
        public T? GetObject<T>(string key, object?[]? parameters = null) => default;
    }
}

/// <summary>The trophy road's screen components: the filled background up to the marker and the scroll position.</summary>
[Collection(WeaveCollection.Name)]
public sealed class TrophyRoadScreenComponentTests : IDisposable
{
    readonly WeaveTestHost _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Anchors and pivot all sit at the middle, so sizeDelta is the real size and anchoredPosition
    /// is the offset between the two centres. The expected widths and positions can then be worked
    /// out by plain addition.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    // Marker offset from the screen centre (or pixels past a screen edge) -> background width and centre.
    [Theory]
    [InlineData(250f, 0f, 750f, -125f)]
    [InlineData(-400f, 0f, 100f, -450f)]
    [InlineData(0f, 150f, 1500f, 250f)]
    [InlineData(0f, -150f, 0f, -750f)]
    public void TheBackgroundReachesFromTheLeftEdgeToTheMarker(float offset, float pastEdge, float width, float centre)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        _w.Host.RunFrame();
        // The road spans -500 to 500 around the screen centre. A marker at 250 therefore needs a
        // width of 750 and a centre of -500 + 375 = -125.
        var road = Rect("Road", canvas.transform, Vector2.Zero, new Vector2(1000f, 200f));
        // Rows with pastEdge measure from the screen's edge, so they put the marker outside
        // without knowing the screen width. Past the left edge the width is expected to stop at 0,
        // not turn negative.
        float x = pastEdge > 0 ? Screen.width / 2f + pastEdge : pastEdge < 0 ? -Screen.width / 2f + pastEdge : offset;
        var marker = Rect("Marker", canvas.transform, new Vector2(x, 0f), new Vector2(10f, 10f));
        var background = Rect("Background", road, Vector2.Zero, new Vector2(10f, 10f));
        background.gameObject.AddComponent<SetTrophyRoadBackgroundSize>().Target = marker;

        _w.Host.RunFrames(2);

        Assert.Equal(width, background.sizeDelta.X, 2);
        // The height is taken from the road, 200, and not from the background's own starting
        // height of 10.
        Assert.Equal(200f, background.sizeDelta.Y, 2);
        Assert.Equal(centre, background.localPosition.X, 2);

        // The marker moves: the background follows after the frame.
        if (pastEdge != 0) return;
        marker.anchoredPosition = new Vector2(offset + 100f, 0f);
        _w.Host.RunFrame();
        Assert.Equal(width + 100f, background.sizeDelta.X, 2);
    }

    /// <summary>
    /// The position is (pointer - viewport / 3) / (content - viewport), held between 0 and 1: (1200
    /// - 300) / (3000 - 900) = 0.4286. A pointer at 100 would give a negative value and 5000 one
    /// above 1. In the last row the content is as wide as the viewport, so there is nothing to
    /// scroll and the answer is 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1200f, 900f, 3000f, 0.4286f)]
    [InlineData(100f, 900f, 3000f, 0f)]
    [InlineData(5000f, 900f, 3000f, 1f)]
    [InlineData(100f, 900f, 900f, 0f)]
    public void TheStripScrollsTheMarkerToAThirdOfTheViewport(float pointer, float viewport, float content, float position) =>
        Assert.Equal(position, TrophyRoadScrollToCurrentTrophies.NormalisedPosition(pointer, viewport, content, 0.33333334f), 4);
}
