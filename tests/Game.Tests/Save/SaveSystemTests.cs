/*
 * Runs the save system inside a simulated game loop and checks when it touches the disk. Records
 * are changed and marked with Save, and the next frame, a quit or a stop writes them in one go; a
 * failed write is tried again on later frames. The host starts the system and steps the frames,
 * and Reload reads the disk through a fresh root to see what was really stored. Further tests
 * cover a damaged file at start, downloaded copies, the wait for the login, and the system's role
 * as the game's clock.
 */
using System.Security.Cryptography;
using BRASK.SKR.Server;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Save;

/// <summary>The save system in the running game: first start, the per-frame write, retries, quit, damage, cloud copies and the clock.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SaveSystemTests : IDisposable
{
    const int Shark = SaveTestHost.Shark;

    readonly SaveTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Reads the save with a new root, so nothing in memory can hide a missing write. It fails at
    /// once if the file is absent or damaged.
    /// </summary>
    PlayerSaveData Reload()
    {
        var root = _t.NewRoot();
        Assert.Equal(SaveLoadResult.Loaded, root.LoadFromLocalFile());
        return root;
    }

    [Fact]
    public void AFirstStartWritesTheDefaultSaveOnTheFirstFrame()
    {
        var system = _t.StartSaveSystem();
        var data = system.SaveData!;
        Assert.Equal(SaveLoadResult.NoFile, system.LoadResult);
        // The system must work on a copy. Changes made to the default asset itself would leak into
        // later starts.
        Assert.NotSame(_t.Database.DefaultSaveData.Value, data);

        _t.Host.RunFrame();
        Assert.False(data.IsDirty);
        var disk = Reload();
        Assert.Equal(Shark, disk.Player.SelectedSharkId);
        Assert.True(disk.SharkCollection.IsClaimed(Shark));
        Assert.True(disk.SharkCollection.IsCollectionComplete(Shark));
        Assert.Equal(1, disk.SharkRank.GetCurrentRankLevel(Shark));
        Assert.True(disk.SharkHunger.IsSharkFull(Shark));
        Assert.False(disk.Player.HasCompletedFtue);
        Assert.Equal("3", File.ReadAllText(_t.PathOf("SaveVersion.txt")));
    }

    [Fact]
    public void ChangesOfOneFrameCostOneWriteAndACleanSaveTouchesNoFile()
    {
        var system = _t.StartSaveSystem();
        // Gets the write of the default save out of the way, so that what follows comes from the
        // changes below.
        _t.Host.RunFrame();
        var data = system.SaveData!;

        data.Bank.AddCoins(5);
        data.Bank.Save();
        data.Player.AddSession();
        data.Player.Save();
        // Save only marks a record, so one frame picks up both. The coins are the default 100 plus
        // 5.
        _t.Host.RunFrame();
        Assert.False(data.Bank.IsDirty || data.Player.IsDirty);
        var disk = Reload();
        Assert.Equal((105, 1), (disk.Bank.Coins, disk.Player.NumberOfSessions));

        // The files are removed as a probe: if a clean save were written anyway, they would be
        // back after the five frames.
        File.Delete(_t.PathOf("PlayerSaveData"));
        File.Delete(_t.PathOf("SaveVersion.txt"));
        _t.Host.RunFrames(5);
        Assert.False(File.Exists(_t.PathOf("PlayerSaveData")) || File.Exists(_t.PathOf("SaveVersion.txt")));
    }

    [Fact]
    public void AFailingWriteIsRetriedOnLaterFramesWaitingLongerEachTime()
    {
        // Quarter-second frames make the waits countable. The second try comes on the very next
        // frame, the third four frames or one second after that, and then at least seven more
        // frames pass without a try.
        _t.Host.Step = 0.25;
        var system = _t.StartSaveSystem();
        _t.Host.RunFrame();
        var data = system.SaveData!;
        // Made after the first good write, so that only the later writes fail.
        Directory.CreateDirectory(_t.PathOf("PlayerSaveData.new"));

        data.Bank.AddGems(1);
        data.Bank.Save();
        _t.Host.RunFrame();
        Assert.Equal(1, data.FailedWrites);
        _t.Host.RunFrame();
        Assert.Equal(2, data.FailedWrites);
        _t.Host.RunFrames(3);
        Assert.Equal(2, data.FailedWrites);
        _t.Host.RunFrame();
        Assert.Equal(3, data.FailedWrites);
        _t.Host.RunFrames(7);
        Assert.Equal(3, data.FailedWrites);
        Assert.True(data.Bank.IsDirty);
        // Three failures share one error message.
        Assert.Single(_t.Messages(LogType.Error), m => m.StartsWith("The save file could not be written"));
        Assert.Empty(_t.Messages(LogType.Exception));

        Directory.Delete(_t.PathOf("PlayerSaveData.new"));
        // Seven quiet frames have passed since the third failure, and the next try must fall
        // within these two. The stored gems are the default 5 plus the one added.
        _t.Host.RunFrames(2);
        Assert.False(data.Bank.IsDirty);
        Assert.Equal(6, Reload().Bank.Gems);
    }

    [Fact]
    public void AVersionFileThatCantBeWrittenNeverThrowsFromThePerFramePass()
    {
        var system = _t.StartSaveSystem();
        int others = 0;
        // Another subscriber of the same update loop. It reaches 3 only if the failing save
        // doesn't break the frame for others.
        SaveTestHost.Injector.GetDependency<IUpdateSystem>()!.AddUpdate(() => others++);
        // In place before the first frame, because that frame already writes the version file.
        Directory.CreateDirectory(_t.PathOf("SaveVersion.txt"));

        _t.Host.RunFrames(3);
        Assert.Equal(3, others);
        Assert.True(system.SaveData!.IsDirty);
        Assert.Empty(_t.Messages(LogType.Exception));
        Assert.Single(_t.Messages(LogType.Error), m => m.Contains("SaveVersion.txt could not be written"));
        Assert.False(File.Exists(_t.PathOf("PlayerSaveData")));
    }

    [Fact]
    public void QuittingWritesWhatIsStillDirtyAndTheNextStartShowsIt()
    {
        var system = _t.StartSaveSystem();
        _t.Host.RunFrame();
        var hunger = system.SaveData!.SharkHunger;
        hunger.AddSharkHungerPoint(Shark, -1);
        hunger.Save();

        // No frame runs between the change and the quit, so only the quit itself can write it.
        _t.Runtime.Quit();

        // A second host stands for the next start of the game; it gets the files but none of the
        // first one's memory.
        using var next = new SaveTestHost();
        _t.CopySaveFilesTo(next);
        var restarted = next.StartSaveSystem();
        Assert.Equal(SaveLoadResult.Loaded, restarted.LoadResult);
        Assert.Equal(SaveTestHost.SharkHunger - 1, restarted.SaveData!.SharkHunger.GetCurrentHungerPoints(Shark));
    }

    [Fact]
    public void StoppingTheSystemWritesWhatIsDirtyAndLeavesTheLoop()
    {
        var system = _t.StartSaveSystem();
        _t.Host.RunFrame();
        // Kept in a variable because the system lets go of its root when it stops.
        var data = system.SaveData!;
        data.Player.AddTrophies(4);
        data.Player.Save();

        // The dirty record has to be written before the root is destroyed, since no later frame
        // will do it.
        system.Deinitialize();
        Assert.Null(system.SaveData);
        Assert.True(data.IsDestroyed);
        Assert.Equal(4, Reload().Player.Trophies);
        _t.Host.RunFrames(2);
    }

    [Fact]
    public void ADamagedSaveAtStartIsKeptAsideAndTheGameRunsOnTheDefaults()
    {
        byte[] bad = RandomNumberGenerator.GetBytes(256);
        File.WriteAllBytes(_t.PathOf("PlayerSaveData"), bad);

        var system = _t.StartSaveSystem();
        Assert.Equal(SaveLoadResult.Damaged, system.LoadResult);
        Assert.Equal(100, system.SaveData!.Bank.Coins);
        Assert.Contains(_t.Messages(LogType.Error), m => m.StartsWith("The save file PlayerSaveData is damaged"));
        // The clock isn't pinned here, so the stamp in the name is unknown and the file is found
        // by pattern.
        string aside = Directory.GetFiles(_t.Folder, "PlayerSaveData.corrupt-*").Single();

        system.SaveData.Bank.AddCoins(1);
        system.SaveData.Bank.Save();
        _t.Host.RunFrames(2);
        Assert.Equal(101, Reload().Bank.Coins);
        Assert.Equal(bad, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// The number is the cloud's lead over the two local sessions: -1 gives it one session and 0
    /// gives it two. A tie keeps the local save.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void ADownloadedSaveReplacesTheLocalOneOnlyWhenAhead(int sessionsAhead, bool replaces)
    {
        var system = _t.StartSaveSystem();
        var data = system.SaveData!;
        data.Player.AddSession();
        data.Player.AddSession();
        _t.Host.RunFrame();
        byte[] before = File.ReadAllBytes(_t.PathOf("PlayerSaveData"));

        var cloud = _t.DefaultCopy();
        for (int i = 0; i < 2 + sessionsAhead; i++) cloud.Player.AddSession();
        // Marks the cloud copy. In the tied row the 900 trophies alone must not make it count as
        // ahead.
        cloud.Player.AddTrophies(900);
        system.SaveFromCloud(cloud.SaveToBytes());

        Assert.Equal(replaces ? 900 : 0, system.SaveData!.Player.Trophies);
        if (replaces) Assert.Equal(900, Reload().Player.Trophies);
        else Assert.Equal(before, File.ReadAllBytes(_t.PathOf("PlayerSaveData")));
        Assert.False(system.IsDownloadingCloudSave || system.SaveFileConflict);
    }

    [Fact]
    public void BootWaitsWhileTheLoginIsInProgress()
    {
        var system = _t.StartSaveSystem();
        _t.Session.LoginState = LoginState.InProgress;
        // Stepped by hand in place of a coroutine: true means the boot is still waiting, false
        // means it may go on.
        var wait = system.WaitForCloudSave();
        Assert.True(wait.MoveNext());
        Assert.True(wait.MoveNext());
        _t.Session.LoginState = LoginState.Success;
        Assert.False(wait.MoveNext());

        system.UploadSaveToCloud();
        system.DownloadSaveFromCloud();
        system.ResolveSaveFileConflicts(true);
        // None of the three calls may leave a transfer or a conflict pending, or the wait below
        // would not end at its first step.
        Assert.False(system.IsUploadingCloudSave || system.IsDownloadingCloudSave || system.SaveFileConflict);
        Assert.False(system.WaitForCloudSave().MoveNext());
    }

    [Fact]
    public void TheGameClockRunsOnUnscaledTimeAndIgnoresTheDeviceClock()
    {
        var start = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        _t.Runtime.Time.UtcNowSource = () => start;
        _t.Host.Step = 0.25;
        var system = _t.StartSaveSystem();
        Assert.Same(system, SaveTestHost.Injector.GetDependency<ITimeProvider>());
        Assert.Equal(start, system.CurrentTime);

        // The device clock jumps three days and the game is paused, yet the system's time must
        // move only by the frames: 360 of a quarter second make 90 seconds.
        _t.Runtime.Time.UtcNowSource = () => start.AddDays(3);
        Time.timeScale = 0f;
        _t.Host.RunFrames(360);
        Assert.Equal(start.AddSeconds(90), system.CurrentTime);
        Assert.Equal(new DateTimeOffset(start).ToUnixTimeSeconds() + 90, system.CurrentTimeUnixTimestamp);

        var clock = new AntiCheatTime();
        Assert.Equal(start.AddDays(3), clock.CurrentTime);
        // A new clock starts from the device time, here three days on. Syncing replaces that base,
        // and the next 360 frames add 90 seconds to it.
        clock.SyncTime(1_000_000);
        _t.Host.RunFrames(360);
        Assert.Equal(1_000_090, clock.CurrentTimeUnixTimestamp);

        // The hunger record reads the time through the injector.
        var hunger = system.SaveData!.SharkHunger;
        // Taking a point from a full shark starts its countdown, which stores the current time.
        hunger.AddSharkHungerPoint(Shark, -1);
        Assert.Equal(system.CurrentTimeUnixTimestamp, hunger.SharkHungerData[0].CountdownStartDate);
        // The time scale is static, so it is set back for the tests that follow.
        Time.timeScale = 1f;
    }
}
