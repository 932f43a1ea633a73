using BenchmarkDotNet.Attributes;
using BRASK.Common.Settings;

namespace Deepbite.Game.Bench;

/// <summary>
/// One write of a typical save (ten sharks with rank, fossils and hunger, forty creatures in the feast book, twenty
/// collected trophy rewards, a few blockers and experienced objects), which the save system does synchronously on the
/// main thread: the whole file (version file, JSON, key derivation and encryption, new file and swap), and the bytes
/// alone without any file access.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    HeadlessHost _host = null!;
    string _dir = "";
    PlayerSaveData _save = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-savebench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir });
        _host.Runtime.Log.Echo = false;
        _save = DataAsset.CreateInstance<PlayerSaveData>();
        Fill(_save);
        if (!_save.SaveToLocalFile()) throw new InvalidOperationException("The benchmark's save could not be written.");
        Console.WriteLine($"// typical save: {new FileInfo(Path.Combine(_dir, PlayerSaveData.FileName)).Length} bytes on disk");
    }

    static void Fill(PlayerSaveData s)
    {
        s.Player.SelectShark(2001);
        for (int i = 0; i < 120; i++) s.Player.AddSession();
        s.Player.AddPlayTime(36_000);
        s.Player.AddScore(250_000, out _);
        s.Player.AddTrophies(900);
        s.Player.SetCompletedFtue(true);
        for (int i = 0; i < 20; i++) s.Player.CollectTrophyRoadReward(i);
        s.Bank.OnLoad();
        s.Bank.AddCoins(12_345);
        s.Bank.AddGems(67);
        for (int i = 0; i < 4; i++) s.Blockers.TryRegisterBrokenBlocker(5001 + i);
        for (int i = 0; i < 12; i++) s.Progress.OnObjectExperienced("Object" + i);
        for (int i = 0; i < 40; i++)
            s.FeastBook.EatenEdibles.Add(new EatenEdibleSaveData { edibleSetting = new SettingsPicker<EdibleSetting>(3001 + i), eatenAmount = 10 + i });
        for (int i = 0; i < 10; i++)
        {
            int shark = 2001 + i;
            s.SharkRank.SharkRanks.Add(new SharkRankSaveData(shark, 1 + i % 5, i % 3));
            s.SharkCollection.SharkCollectionData.Add(new SharkCollectionSaveData(shark) { CollectedBones = 3 * i, Claimed = i < 4 });
            s.SharkHunger.SharkHungerData.Add(new SharkHungerSaveData(shark, i % 6) { CountdownStartDate = 1_700_000_000 + i });
        }
        s.Analytics.SetUniqueId(Guid.NewGuid().ToString());
        s.Analytics.IncrementTimesLaunched();
    }

    /// <summary>The per-frame pass's work when a record is dirty.</summary>
    [Benchmark]
    public bool WriteFile() => _save.SaveToLocalFile();

    /// <summary>JSON and encryption only.</summary>
    [Benchmark]
    public int SaveToBytes() => _save.SaveToBytes().Length;

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
