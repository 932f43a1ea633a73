/*
 * Checks two things about the save records: that their JSON survives a write and a load with the
 * expected keys, and that CompareProgress decides correctly which of two saves is further on.
 * Played fills a default copy with data for the round trip. Build puts two default copies into a
 * named scenario, once as the save ahead and once as the one behind, and the theory compares them
 * in both directions. A fake clock is registered before any test body runs, since the hunger
 * record takes its time from the injector.
 */
using Deepbite.Game.Tests.Binding;
using Newtonsoft.Json.Linq;

namespace Deepbite.Game.Tests.Save;

/// <summary>Every record's JSON round trip and keys, and the progress comparisons of the records and the root.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SaveProgressTests : IDisposable
{
    const int Shark = SaveTestHost.Shark, Other = SaveTestHost.OtherShark, Fish = SaveTestHost.Fish, Crab = SaveTestHost.Crab;

    readonly SaveTestHost _t = new();

    public SaveProgressTests() => SaveTestHost.Injector.RegisterInterfaces(new FakeClock());

    public void Dispose() => _t.Dispose();

    /// <summary>A root with something in every record.</summary>
    PlayerSaveData Played()
    {
        var s = _t.DefaultCopy();
        s.Player.SelectShark(Other);
        s.Player.AddSession();
        s.Player.AddPlayTime(95);
        s.Player.AddScore(1234, out _);
        s.Player.AddTrophies(12);
        s.Player.SetSelectedBiome(Biome.Biome2);
        s.Player.SetBiomeUnlockCelebrationWatched(Biome.Biome2);
        s.Player.CollectTrophyRoadReward(2);
        s.Player.SetCompletedFtue(true);
        s.Bank.AddCoins(50);
        s.Blockers.TryRegisterBrokenBlocker(SaveTestHost.Blocker);
        s.Progress.OnObjectExperienced("FirstBite");
        s.FeastBook.OnEdibleEaten(Fish);
        s.FeastBook.SelectEdible(Fish);
        s.SharkRank.OnSharkRankEarnProgress(Other, 2, 3);
        s.SharkCollection.AddToCollection(Other, 4);
        s.SharkHunger.AddClaimedShark(Other);
        // Taking a point away leaves 2 and starts the countdown, so the round trip has a start
        // date other than zero to carry.
        s.SharkHunger.AddSharkHungerPoint(Other, -1);
        s.Analytics.SetUniqueId("0f8fad5b-d9cb-469f-a165-70867728950e");
        s.Analytics.IncrementTimesLaunched();
        // Called for its effect: it counts today as a launch day. The returned number is not
        // needed.
        s.Analytics.GetUniqueDaysLaunched();
        return s;
    }

    [Fact]
    public void EveryRecordRoundTripsThroughTheFileWithItsOwnKeys()
    {
        var played = Played();
        Assert.True(played.SaveToLocalFile());
        // Taken from the root in memory, so that the loaded root can be compared with it as text,
        // field by field.
        string written = SaveHelper.ToJson(played);

        var loaded = _t.NewRoot();
        Assert.Equal(SaveLoadResult.Loaded, loaded.LoadFromLocalFile());
        Assert.Equal(written, SaveHelper.ToJson(loaded));
        Assert.Equal(0, loaded.CompareProgress(played));
        Assert.Equal(9, loaded.Subsystems.Count);
        // The records sit in the list in the same order as their keys in the JSON, with the bank
        // second.
        Assert.Same(loaded.Bank, loaded.Subsystems[1]);

        var json = JObject.Parse(written);
        Assert.Equal("3", (string?)json["version"]);
        // These names and their order are the stored format. A renamed key would no longer be
        // found in saves that players already have.
        Assert.Equal(["assetId", "enabled", "isSupportedInDB", "version", "player", "bank", "blockers", "progress", "feastBook", "sharkRank", "sharkCollection", "sharkHunger", "analytics"],
            json.Properties().Select(p => p.Name));
        Assert.Equal("Biome2", (string?)json["player"]!["selectedBiome"]);
        // A reference to a game asset is stored as an object with its assetId, not as the asset's
        // content.
        Assert.Equal(Other, (int)json["player"]!["selectedShark"]!["assetId"]!);
        Assert.Equal(SaveTestHost.Blocker, (int)json["blockers"]!["brokenBlockers"]![0]!["Blocker"]!["assetId"]!);
        Assert.Equal(1, (int)json["feastBook"]!["eatenEdibles"]![0]!["eatenAmount"]!);
        Assert.Equal(Fish, (int)json["feastBook"]!["eatenEdibles"]![0]!["edibleSetting"]!["assetId"]!);
        // Index 1 is the entry added by Played; the default save already has one for its own shark
        // at index 0. The same holds for the collection and hunger lists below.
        Assert.Equal(3, (int)json["sharkRank"]!["sharkRanks"]![1]!["currentUpgradeLevel"]!);
        Assert.Equal(Other, (int)json["sharkRank"]!["sharkRanks"]![1]!["sharkSetting"]!["assetId"]!);
        Assert.Equal(4, (int)json["sharkCollection"]!["sharkCollectionData"]![1]!["CollectedBones"]!);
        Assert.False((bool)json["sharkCollection"]!["sharkCollectionData"]![1]!["Claimed"]!);
        Assert.Equal(2, (int)json["sharkHunger"]!["sharkHungerData"]![1]!["HungerPoints"]!);
        Assert.NotEqual(0, (long)json["sharkHunger"]!["sharkHungerData"]![1]!["CountdownStartDate"]!);
        Assert.Equal(1, (int)json["analytics"]!["uniqueDaysLaunched"]!);
        // The dirty flag belongs to the running game and must not reach the file, and plain
        // records need no type names.
        Assert.DoesNotContain("isDirty", written);
        Assert.DoesNotContain("$type", written);
    }

    [Fact]
    public void ARecordInTheTextIsBuiltAnewAndARecordMissingFromItKeepsTheCopysValues()
    {
        var root = _t.DefaultCopy();
        Assert.True(root.LoadFromBytes(root.SaveHelper.EncryptionHelper.Encrypt("""{ "player": { "score": 5 } }""")));
        Assert.Equal(5, root.Player.Score);
        // The default copy had a shark selected. The value 0 shows that the player record was
        // replaced as a whole and not merged with the old one.
        Assert.Equal(0, root.Player.SelectedSharkId);
        // The text has no bank, so the copy's 100 coins stay.
        Assert.Equal(100, root.Bank.Coins);
        Assert.True(root.SharkCollection.IsClaimed(Shark));
    }

    /// <summary>
    /// Puts a default copy into one scenario. The flag picks the side, and the values are chosen so
    /// that only the rule under test can give the expected sign. The names must match the
    /// InlineData rows; combined scenarios call this method again with the flag turned round for
    /// the record that should not decide.
    /// </summary>
    static void Build(string which, PlayerSaveData s, bool ahead)
    {
        switch (which)
        {
            case "player":
                s.Player.AddSession();
                if (ahead) s.Player.AddSession();
                break;
            case "bank first currency":
                s.Bank.AddCoins(ahead ? 5 : 4);
                // The gems point the other way: 105 coins against 104 must win although the gems
                // are 6 against 14.
                s.Bank.AddGems(ahead ? 1 : 9);
                break;
            case "bank second currency":
                // The coins are equal here, so the comparison goes on to the gems.
                s.Bank.AddGems(ahead ? 2 : 1);
                break;
            case "blockers":
                s.Blockers.TryRegisterBrokenBlocker(1);
                if (ahead) s.Blockers.TryRegisterBrokenBlocker(2);
                break;
            case "progress":
                s.Progress.OnObjectExperienced("a");
                if (ahead) s.Progress.OnObjectExperienced("b");
                break;
            // Fish stands at 3 against 2 and Crab at 1 against 1, but the two saves met them in
            // opposite order. The count for the same creature decides.
            case "feast book order":
                // {A:3, B:1} against {B:1, A:2}
                Eat(s, ahead ? [Fish, Fish, Fish, Crab] : [Crab, Fish, Fish]);
                break;
            // Two creatures eaten once each beat one creature eaten three times: the number of
            // entries counts before the amounts.
            case "feast book entries":
                Eat(s, ahead ? [Fish, Crab] : [Fish, Fish, Fish]);
                break;
            // Both saves have one entry, but for different creatures. There is no shared creature
            // to compare, so 1 against 3 meals gives 0.
            case "feast book other creatures":
                Eat(s, ahead ? [Fish] : [Crab, Crab, Crab]);
                break;
            case "rank":
                s.SharkRank.OnSharkRankEarnProgress(Shark, ahead ? 2 : 1, 0);
                break;
            case "upgrade":
                // This shark is the same on both sides, so the difference must come from the other
                // one, with upgrade 3 against 2 at equal rank.
                s.SharkRank.OnSharkRankEarnProgress(Other, 1, 0);
                s.SharkRank.OnSharkRankEarnProgress(Shark, 1, ahead ? 3 : 2);
                break;
            case "collection":
                s.SharkCollection.AddToCollection(Other, ahead ? 5 : 3);
                break;
            case "hunger countdowns":
                // The default entries are removed so that only the two added below count. Each has
                // the later start date on the ahead side and adds one, hence the expected result
                // of 2 instead of 1.
                s.SharkHunger.SharkHungerData.Clear();
                s.SharkHunger.SharkHungerData.Add(new SharkHungerSaveData(Shark, 1) { CountdownStartDate = ahead ? 200 : 100 });
                s.SharkHunger.SharkHungerData.Add(new SharkHungerSaveData(Other, 1) { CountdownStartDate = ahead ? 200 : 100 });
                break;
            case "hunger points":
                s.SharkHunger.SharkHungerData.Clear();
                // Equal start dates leave the decision to the points, 3 against 2.
                s.SharkHunger.SharkHungerData.Add(new SharkHungerSaveData(Shark, ahead ? 3 : 2) { CountdownStartDate = 100 });
                break;
            case "analytics":
                s.Analytics.SetUniqueId(ahead ? "b" : "a");
                break;
            // The player record says ahead and the bank says behind. The expected 1 proves that
            // the player is compared first; the next three scenarios pin the order of other
            // records in the same way.
            case "player before bank":
                Build("player", s, ahead);
                Build("bank first currency", s, !ahead);
                break;
            case "blockers before bank":
                Build("blockers", s, ahead);
                Build("bank first currency", s, !ahead);
                break;
            case "bank before ranks":
                Build("bank first currency", s, ahead);
                Build("rank", s, !ahead);
                break;
            case "everything else before analytics":
                Build("collection", s, ahead);
                Build("analytics", s, !ahead);
                break;
        }
    }

    static void Eat(PlayerSaveData s, int[] meals)
    {
        foreach (int m in meals) s.FeastBook.OnEdibleEaten(m);
    }

    [Theory]
    [InlineData("player", 1)]
    [InlineData("bank first currency", 1)]
    [InlineData("bank second currency", 1)]
    [InlineData("blockers", 1)]
    [InlineData("progress", 1)]
    [InlineData("feast book order", 1)]
    [InlineData("feast book entries", 1)]
    [InlineData("feast book other creatures", 0)]
    [InlineData("rank", 1)]
    [InlineData("upgrade", 1)]
    [InlineData("collection", 1)]
    [InlineData("hunger countdowns", 2)]
    [InlineData("hunger points", 1)]
    [InlineData("analytics", 1)]
    [InlineData("player before bank", 1)]
    [InlineData("blockers before bank", 1)]
    [InlineData("bank before ranks", 1)]
    [InlineData("everything else before analytics", 1)]
    public void ProgressComparesRecordByRecordInItsOrder(string which, int expected)
    {
        var ahead = _t.DefaultCopy();
        var behind = _t.DefaultCopy();
        Build(which, ahead, true);
        Build(which, behind, false);

        Assert.Equal(expected, ahead.CompareProgress(behind));
        // Swapping the sides must turn the sign round, or two saves could each claim to be ahead
        // of the other.
        Assert.Equal(-expected, behind.CompareProgress(ahead));
        Assert.Equal(0, ahead.CompareProgress(ahead));
    }

    [Fact]
    public void AHungerSharkTheOtherSaveLacksCountsForNothing()
    {
        var a = new SharkHungerSave();
        var b = new SharkHungerSave();
        // The two lists share no shark, so neither the start date of 500 nor the 5 points has a
        // counterpart, and both directions give 0.
        a.SharkHungerData.Add(new SharkHungerSaveData(Shark, 1) { CountdownStartDate = 500 });
        b.SharkHungerData.Add(new SharkHungerSaveData(Other, 5));
        Assert.Equal(0, a.CompareProgress(b));
        Assert.Equal(0, b.CompareProgress(a));
    }
}
