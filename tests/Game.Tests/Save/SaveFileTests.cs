/*
 * Checks the save file on a real disk: which files a write leaves behind, which copy a load
 * prefers, and what remains when a write fails or is cut off. A write puts the new content into
 * ".new", then moves it into place or swaps it with the old file through ".backup". Most tests
 * write with one root and read with a fresh one, so that the result comes from the disk and not
 * from memory. The last two use SafeFileWrapper directly, for its background writer and for the
 * option that keeps the backup.
 */
using System.Text;
using BRASK.Common.IO;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Save;

/// <summary>The save file on disk: the swap through ".new" and ".backup", the version file, and what loading takes.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SaveFileTests : IDisposable
{
    readonly SaveTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Sorted because the directory listing has no promised order, and filtered so that other files
    /// in the folder don't upset the exact comparisons.
    /// </summary>
    string[] SaveFiles() => Directory.GetFiles(_t.Folder).Select(Path.GetFileName).Where(n => n!.StartsWith("PlayerSaveData") || n == "SaveVersion.txt").Order().ToArray()!;

    [Fact]
    public void AFirstStartHasVersionZeroAndTheFirstWritesLeaveOnlyTheFileAndItsVersion()
    {
        var root = _t.NewRoot();
        Assert.Equal(SaveLoadResult.NoFile, root.LoadFromLocalFile());
        // Without a file the version reads "0"; the save below writes "3" to the version file and
        // a later load shows that value.
        Assert.Equal("0", root.Version);

        root.Player.AddScore(10, out _);
        Assert.True(root.SaveToLocalFile());
        Assert.Equal(["PlayerSaveData", "SaveVersion.txt"], SaveFiles());
        Assert.Equal("3", File.ReadAllText(_t.PathOf("SaveVersion.txt")));

        root.Player.AddScore(5, out _);
        // The first save had no file to replace and this one does. Neither may leave a ".new" or
        // ".backup" behind.
        Assert.True(root.SaveToLocalFile());
        Assert.Equal(["PlayerSaveData", "SaveVersion.txt"], SaveFiles());

        var again = _t.NewRoot();
        Assert.Equal(SaveLoadResult.Loaded, again.LoadFromLocalFile());
        Assert.Equal(15, again.Player.Score);
        Assert.Equal("3", again.Version);
    }

    [Theory]
    [InlineData(new[] { "backup" }, "backup")]
    [InlineData(new[] { "new" }, "new")]
    [InlineData(new[] { "main", "new" }, "main")]
    [InlineData(new[] { "main", "backup", "new" }, "main")]
    [InlineData(new[] { "backup", "new" }, "backup")]
    public void LoadingTakesTheFileThenTheBackupThenTheNewFile(string[] present, string expected)
    {
        // Each copy gets its own score, so the loaded score tells which file was taken.
        var scores = new Dictionary<string, int> { ["main"] = 1, ["backup"] = 2, ["new"] = 3 };
        var names = new Dictionary<string, string> { ["main"] = "PlayerSaveData", ["backup"] = "PlayerSaveData.backup", ["new"] = "PlayerSaveData.new" };
        foreach (var which in present)
        {
            var writer = _t.NewRoot();
            writer.Player.AddScore(scores[which], out _);
            File.WriteAllBytes(_t.PathOf(names[which]), writer.SaveToBytes());
        }

        var root = _t.NewRoot();
        Assert.Equal(SaveLoadResult.Loaded, root.LoadFromLocalFile());
        Assert.Equal(scores[expected], root.Player.Score);
    }

    [Fact]
    public void TwoEncryptionsOfOneSaveDifferInSaltAndCiphertextAndReadTheSame()
    {
        var root = _t.NewRoot();
        root.Player.AddScore(42, out _);
        byte[] a = root.SaveToBytes(), b = root.SaveToBytes();
        // The first 8 bytes are the salt. A new salt for every encryption makes the rest differ as
        // well, even though the text is the same.
        Assert.NotEqual(a[..8], b[..8]);
        Assert.NotEqual(a[8..], b[8..]);
        var helper = root.SaveHelper.EncryptionHelper;
        Assert.Equal(helper.DecryptToString(a), helper.DecryptToString(b));

        var other = _t.NewRoot();
        Assert.True(other.LoadFromBytes(b));
        Assert.Equal(42, other.Player.Score);
    }

    /// <summary>
    /// Cuts every write off at each of its steps in turn, as a killed process would, and checks that the next start
    /// finds the old save or the new one, whole, and that the following write recovers.
    /// </summary>
    [Theory]
    [InlineData(false, 0)] [InlineData(false, 1)]
    [InlineData(true, 0)] [InlineData(true, 1)] [InlineData(true, 2)]
    public void AWriteCutOffAtAnyStepLeavesTheOldOrTheNewSave(bool hadSave, int cutAt)
    {
        // The score in the save before the cut; 0 stands for no save at all.
        int old = 0;
        if (hadSave)
        {
            var first = _t.NewRoot();
            first.Player.AddScore(old = 100, out _);
            Assert.True(first.SaveToLocalFile());
        }

        var ops = new CutOffOperations(cutAt);
        var root = _t.NewRoot(ops);
        root.LoadFromLocalFile();
        root.Player.AddScore(5, out _);
        int next = old + 5;
        root.Player.Save();
        // The result is left unchecked, because the state of the disk counts here and not what the
        // interrupted root reports.
        root.SaveToLocalFile();
        // Without this check a cut set beyond the last step would never happen, and the test would
        // pass without testing anything.
        Assert.True(ops.WasCut, "the write had fewer steps than " + (cutAt + 1) + ": " + string.Join(", ", ops.Steps));

        var restarted = _t.NewRoot();
        var result = restarted.LoadFromLocalFile();
        // With an old save the score must be 100 or 105, without one 0 or 5. Anything else would
        // be a mixed or partly read file.
        Assert.Contains(restarted.Player.Score, new[] { old, next });
        // Without an old save an early cut can leave nothing to load, so the result is pinned only
        // when there was one.
        if (hadSave) Assert.Equal(SaveLoadResult.Loaded, result);

        restarted.Player.AddScore(1, out _);
        Assert.True(restarted.SaveToLocalFile());
        var recovered = _t.NewRoot();
        Assert.Equal(SaveLoadResult.Loaded, recovered.LoadFromLocalFile());
        Assert.Equal(restarted.Player.Score, recovered.Player.Score);
        // The write after the restart must also clear whatever the cut-off write left lying
        // around.
        Assert.DoesNotContain("PlayerSaveData.new", SaveFiles());
        Assert.DoesNotContain("PlayerSaveData.backup", SaveFiles());
    }

    [Fact]
    public void TheCutOffTestsCoverEveryStepOfAWrite()
    {
        // A cut at int.MaxValue is never reached, so the operations only record their steps.
        var ops = new CutOffOperations(int.MaxValue);
        var root = _t.NewRoot(ops);
        Assert.True(root.SaveToLocalFile());
        Assert.True(root.SaveToLocalFile());
        // The first save takes two steps and the second three, which gives the cut positions 0 to
        // 1 and 0 to 2 in the rows of the test above. A step added to the write needs a new row
        // there. The version file is not among these steps.
        Assert.Equal(
        [
            "write PlayerSaveData.new", "move PlayerSaveData.new PlayerSaveData",
            "write PlayerSaveData.new", "replace PlayerSaveData", "delete PlayerSaveData.backup",
        ], ops.Steps);
    }

    [Fact]
    public void AFailedWriteReportsFailureKeepsTheRecordsDirtyAndTheOldFileWhole()
    {
        var root = _t.NewRoot();
        root.Player.AddScore(7, out _);
        Assert.True(root.SaveToLocalFile());
        byte[] before = File.ReadAllBytes(_t.PathOf("PlayerSaveData"));

        // A directory under the name of the ".new" file makes the write fail without any special
        // operations.
        Directory.CreateDirectory(_t.PathOf("PlayerSaveData.new"));
        root.Player.AddScore(1, out _);
        root.Player.Save();
        Assert.False(root.SaveToLocalFile());
        Assert.False(root.SaveToLocalFile());
        Assert.True(root.Player.IsDirty);
        Assert.Equal(2, root.FailedWrites);
        Assert.Equal(before, File.ReadAllBytes(_t.PathOf("PlayerSaveData")));
        // Two failed writes give one error message; the count appears later, in the message about
        // the recovery.
        Assert.Single(_t.Messages(LogType.Error), m => m.StartsWith("The save file could not be written"));

        Directory.Delete(_t.PathOf("PlayerSaveData.new"));
        Assert.True(root.SaveToLocalFile());
        Assert.False(root.IsDirty);
        Assert.Contains("The save file was written again after 2 failed attempts.", _t.Messages(LogType.Log));
        var again = _t.NewRoot();
        again.LoadFromLocalFile();
        Assert.Equal(8, again.Player.Score);
    }

    [Fact]
    public void AVersionFileThatCantBeWrittenFailsTheSaveWithoutThrowingAndWritesNothingElse()
    {
        Directory.CreateDirectory(_t.PathOf("SaveVersion.txt"));
        var root = _t.NewRoot();
        root.Bank.AddCoins(3);
        root.Bank.Save();

        Assert.False(root.SaveToLocalFile());
        Assert.True(root.Bank.IsDirty);
        // The version file comes first, and when it fails the save itself is not started.
        Assert.False(File.Exists(_t.PathOf("PlayerSaveData")));
        Assert.Single(_t.Messages(LogType.Error), m => m.Contains("SaveVersion.txt could not be written"));
    }

    [Fact]
    public async Task ThreeBackgroundWritesWhileOneIsInFlightWriteTheFirstAndTheLast()
    {
        // Holds the background writes back until Release, so all three calls are made while the
        // first is still in flight.
        var ops = new GatedOperations();
        var file = new SafeFileWrapper(_t.Folder, "Notes", ".txt", keepBackup: false, ops);
        file.SaveAsync("one");
        file.SaveAsync("two");
        // Only the newest waiting text is kept: "three" takes the place of "two", which never
        // reaches the disk.
        file.SaveAsync("three");
        Assert.True(file.IsSavingAsync);
        ops.Release();
        // The time limit turns a writer that never finishes into a failed test instead of a
        // hanging run.
        await file.WaitForAsyncWriter().WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(["one", "three"], ops.AsyncWrites.Select(b => Encoding.UTF8.GetString(b)));
        Assert.True(file.TryLoad(out string text));
        Assert.Equal("three", text);
        Assert.False(File.Exists(file.NewPath) || File.Exists(file.BackupPath));
    }

    [Fact]
    public void ABackupKeptByRequestSurvivesTheSwap()
    {
        var file = new SafeFileWrapper(_t.Folder, "Kept", "", keepBackup: true);
        Assert.True(file.Save("first"));
        // The second save turns the first content into the backup. With keepBackup set it stays,
        // whereas the player save's backup is deleted as the last step of a replace.
        Assert.True(file.Save("second"));
        Assert.Equal("first", File.ReadAllText(file.BackupPath));
        Assert.Equal("second", File.ReadAllText(file.FullPath));
    }
}
