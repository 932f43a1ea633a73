using Brask.Lattice.Weave;
using BRASK.Common.Settings;
using BRASK.SKR.Lifecycle;
using BRASK.SKR.Systems;
using BRASK.SKR.Lifecycle.Directors;
using BRASK.SKR.SaveMe;
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Boot;

namespace Deepbite.Game.Tests.EndToEnd;

/// <summary>
/// The whole road of a first start, played by the scripted player on the real game booted headless: consent, Play,
/// a run in which the shark eats, starves and dies, the revive offer declined, the results, the menu and the trophy
/// road; then a restart from the same data folder finds what the run earned.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class FirstRunEndToEndTests
{
    const int TigerId = 2001;

    // The shipped hunger takes about half a minute to starve the shark and a run costs a hunger point only after
    // 50 growth; a settings patch (a lower hunger resistance for the tiger, a lower growth threshold) keeps the run short.
    const string ShortRun = "[ { \"assetId\": 2001, \"hungerResist\": -400 }, { \"assetId\": 1008, \"growthThreshold\": 5 } ]";

    static List<string> Problems(BootHost t) =>
        t.Messages(LogType.Exception)
            .Concat(t.Messages(LogType.Error).Where(m => !m.StartsWith("No object of type", StringComparison.Ordinal)))
            .ToList();

    [Fact]
    public void ANewPlayerEatsStarvesDeclinesTheReviveSeesTheResultsAndFindsTheRunKeptAfterARestart()
    {
        string folder = Path.Combine(Path.GetTempPath(), "deepbite-e2e-" + Guid.NewGuid().ToString("N"));
        try
        {
            int score, trophies, coins, hunger, maxHunger;
            using (var t = new BootHost(folder))
            {
                Assert.False(File.Exists(Path.Combine(t.DataFolder, "PlayerSaveData")));
                t.RunUntil(() => t.Director.Container.BackendSystems.OfType<SettingsDatabase>().Any(s => s.IsLoaded), 120, "the settings load");
                t.Director.Container.BackendSystems.OfType<SettingsDatabase>().First().PatchFromJson(ShortRun);
                var bot = AutoPlayer.Launch(mealsBeforeStarving: 3);

                t.RunUntil(() => bot.Phase == AutoPlayPhase.Title, 900, "consent answered and Play pressed");
                Assert.Contains("UIPrivacy/Accept Button", bot.Clicks);
                Assert.True(ConsentCompleted());
                t.RunUntil(() => bot.Phase == AutoPlayPhase.Hunting, 900, "the run");
                Assert.True(t.IsLoaded<FtueDirector>());

                var save = NamedCreation.Service<ISaveSystem>()!;
                int coinsBefore = save.SaveData!.Bank.Coins;
                maxHunger = NamedCreation.Service<ISharkHungerSystem>()!.GetMaxHungerPoints(TigerId);
                var session = Dependency<ISessionSystem>();
                var shark = Dependency<ISessionReferences>().Player!;
                var health = shark.GetComponent<Killable>()!;
                Assert.Equal(0f, session.Score);

                // Hunting: three meals raise the score and the growth, and each meal gives health back.
                float lastHealth = health.CurrentHealth;
                int healthRises = 0;
                t.RunUntil(() =>
                {
                    if (health.CurrentHealth > lastHealth + 0.5f) healthRises++;
                    lastHealth = health.CurrentHealth;
                    return bot.MealsEaten >= 3;
                }, 60 * 60, "three meals");
                Assert.True(session.Score > 0f);
                Assert.True(session.Growth > 0f);
                Assert.True(healthRises >= 1, "no meal gave health back");
                Assert.Equal(AutoPlayPhase.Starving, bot.Phase);

                // Starving: the health only falls until the shark dies and the revive offer opens.
                var saveMe = Dependency<ISaveMeSystem>();
                t.RunUntil(() => saveMe.IsActive, 60 * 60, "the death and the revive offer");
                Assert.True(health.IsDead);
                Assert.True(Dependency<ISaveMeDataManager>().SaveMeActive);
                t.Frame(2);
                Assert.True(FindActive("UIInGameHUD", "Revive Offer"));
                float runScore = session.Score;

                // Declined: the offer runs out and the results are shown.
                t.RunUntil(() => bot.Phase == AutoPlayPhase.Results, 60 * 10, "the results");
                Assert.True(session.IsGameOver);
                Assert.Contains("UIResults", t.SceneNames());
                var results = Dependency<IResultsDataManager>();
                score = (int)runScore;
                Assert.Equal(score, results.ScoreEarned);
                Assert.True(results.TrophiesEarned > 0);
                Assert.True(results.CoinsAwarded > 0);
                trophies = save.SaveData.Player.Trophies;
                coins = save.SaveData.Bank.Coins;
                Assert.Equal(results.TrophiesEarned, trophies);
                Assert.Equal(coinsBefore + results.CoinsAwarded, coins);
                hunger = NamedCreation.Service<ISharkHungerSystem>()!.GetCurrentHungerPoints(TigerId);
                Assert.True(hunger < maxHunger, "the run took no hunger point");

                // The trophy bar replays the run's trophies from the count before the run up to the new one while the
                // results are watched; Continue then leads to the menu, and the rewards are not granted again.
                int fewestShown = int.MaxValue, mostShown = int.MinValue;
                t.RunUntil(() =>
                {
                    if (bot.Phase == AutoPlayPhase.Results)
                    {
                        fewestShown = Math.Min(fewestShown, results.PlayerTrophies);
                        mostShown = Math.Max(mostShown, results.PlayerTrophies);
                    }
                    return bot.Phase == AutoPlayPhase.Menu;
                }, 60 * 10, "Continue");
                Assert.Equal(0, fewestShown);
                Assert.Equal(trophies, mostShown);
                t.RunUntil(() => t.IsLoaded<MenuDirector>() && t.SceneNames().Contains("UIHome"), 600, "the menu");
                // The trophy road opens from the menu and its Back button returns there.
                t.RunUntil(() => bot.Phase == AutoPlayPhase.TrophyRoad, 600, "the trophy road");
                Assert.Contains("UITrophyRoad", t.SceneNames());
                t.RunUntil(() => bot.Phase == AutoPlayPhase.Finished, 600, "back from the trophy road");
                t.Frame(30);
                Assert.Contains("UIHome", t.SceneNames());
                Assert.DoesNotContain("Level01", t.SceneNames());
                Assert.Equal(1, bot.RunsFinished);
                Assert.Equal(trophies, save.SaveData.Player.Trophies);
                Assert.Equal(coins, save.SaveData.Bank.Coins);
                Assert.Empty(Problems(t));
            }

            // A restart from the same folder finds the run's score, trophies, coins and hunger points.
            using (var again = new BootHost(folder))
            {
                again.RunUntil(() => NamedCreation.Service<ISaveSystem>()?.SaveData?.Player is not null
                    && again.Director.Container.BackendSystems.OfType<SettingsDatabase>().Any(s => s.IsLoaded), 300, "the save load");
                again.RunUntil(() => again.IsLoaded<SplashDirector>() || again.IsLoaded<MenuDirector>(), 600, "the splash");
                var data = NamedCreation.Service<ISaveSystem>()!.SaveData!;
                Assert.Equal(score, data.Player.HighScore);
                Assert.Equal(trophies, data.Player.Trophies);
                Assert.Equal(coins, data.Bank.Coins);
                Assert.Equal(hunger, NamedCreation.Service<ISharkHungerSystem>()!.GetCurrentHungerPoints(TigerId));
                Assert.False(again.ConsentShown);
            }
        }
        finally
        {
            BootHost.DeleteFolder(folder);
        }
    }

    static bool ConsentCompleted() =>
        DependencyInjector.instance.GetDependency<Brask.Lattice.PrivacyUI.IPrivacyUI>()?.GetPrivacyManager().GetPrivacyFlowCompleted() ?? false;

    static T Dependency<T>() where T : class =>
        DependencyInjector.instance.GetDependency(typeof(T), false) as T ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name);

    static bool FindActive(string scene, string name)
    {
        foreach (var tr in EngineObject.FindObjectsOfType<Transform>(false))
            if (tr.gameObject.name == name && tr.gameObject.scene.name == scene && tr.gameObject.activeInHierarchy) return true;
        return false;
    }
}
