/*
 * Checks how a save root loads when the file on disk can't be used: it reports Damaged, holds none
 * of the file's values, and the bad bytes end up under a name made of ".corrupt-" and a UTC stamp.
 * Damaged builds the bad bytes for a named kind, the host supplies roots and paths in one test
 * folder, and the two nested operation classes make moves or reads fail. The constructor pins the
 * clock before any load, because the names of the moved files depend on it. Each test saves again
 * after the load, to prove that writing leaves the kept bytes alone.
 */
using System.Security.Cryptography;
using BRASK.Common.IO;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Save;

/// <summary>A save that can't be used is moved aside, never overwritten, and the game starts from the default save.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// The pinned time of the constructor in the form the file names use; the two must change
    /// together.
    /// </summary>
    const string Stamp = "20240131T235959Z";

    readonly SaveTestHost _t = new();

    public SaveDamageTests() =>
        _t.Runtime.Time.UtcNowSource = () => new DateTime(2024, 1, 31, 23, 59, 59, DateTimeKind.Utc);

    public void Dispose() => _t.Dispose();

    byte[] Encrypt(string text) => _t.NewRoot().SaveHelper.EncryptionHelper.Encrypt(text);

    /// <summary>
    /// The kinds fail in different ways: bytes that were never encrypted, a save under another
    /// password, and properly encrypted content that is cut short, is no object, names an
    /// unsuitable type or has null where a record or list is needed. The strings are the keys of
    /// the InlineData rows, so a renamed kind must change in both places.
    /// </summary>
    byte[] Damaged(string kind) => kind switch
    {
        "random bytes" => RandomNumberGenerator.GetBytes(300),
        "shorter than its salt" => [1, 2, 3],
        "another password" => _t.NewRoot(password: "SomethingElse").SaveToBytes(),
        "not JSON" => Encrypt("{ \"player\": { "),
        "not text" => Encrypt2([0xC3, 0x28, 0xFF]),
        "an array" => Encrypt("[1, 2, 3]"),
        "a type outside the allow-list" => Encrypt("""{ "bank": { "$type": "System.IO.FileInfo, System.IO.FileSystem", "currencies": [1, 2] } }"""),
        "an allowed type that does not fit" => Encrypt("""{ "bank": { "$type": "SharkSetting", "assetId": 50 } }"""),
        "a value of the wrong kind" => Encrypt("""{ "bank": { "currencies": [7, 7] }, "player": { "numberOfSessions": "many" } }"""),
        "a missing record" => Encrypt("""{ "sharkHunger": { "sharkHungerData": [] }, "bank": null }"""),
        "a missing list" => Encrypt("""{ "sharkHunger": { "sharkHungerData": null } }"""),
        "text after the end" => Encrypt("""{ "version": "3" } { }"""),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Takes bytes because this content can't pass through a string: 0xC3 opens a two-byte UTF-8
    /// sequence and 0x28 can't continue it.
    /// </summary>
    byte[] Encrypt2(byte[] plain) => _t.NewRoot().SaveHelper.EncryptionHelper.Encrypt(plain);

    [Theory]
    [InlineData("random bytes")]
    [InlineData("shorter than its salt")]
    [InlineData("another password")]
    [InlineData("not JSON")]
    [InlineData("not text")]
    [InlineData("an array")]
    [InlineData("a type outside the allow-list")]
    [InlineData("an allowed type that does not fit")]
    [InlineData("a value of the wrong kind")]
    [InlineData("a missing record")]
    [InlineData("a missing list")]
    [InlineData("text after the end")]
    public void ADamagedSaveIsMovedAsideAndTheDefaultsStay(string kind)
    {
        // Held in a variable because a second call would give other bytes: the random kind and the
        // salt differ each time.
        byte[] bad = Damaged(kind);
        File.WriteAllBytes(_t.PathOf("PlayerSaveData"), bad);

        // The default copy starts with 100 coins and a selected shark, so a value taken from the
        // file, such as the balances [7, 7] of one kind, would show up below.
        var root = _t.DefaultCopy();
        Assert.Equal(SaveLoadResult.Damaged, root.LoadFromLocalFile());

        // Nothing of the damaged file was taken: the default save is intact.
        Assert.Equal(100, root.Bank.Coins);
        Assert.Equal(SaveTestHost.Shark, root.Player.SelectedSharkId);
        Assert.Equal(SaveTestHost.SharkHunger, root.SharkHunger.GetCurrentHungerPoints(SaveTestHost.Shark));
        Assert.Contains(_t.Messages(LogType.Error), m => m.StartsWith("The save file PlayerSaveData is damaged") && m.Contains("PlayerSaveData.corrupt-" + Stamp));

        string aside = _t.PathOf("PlayerSaveData.corrupt-" + Stamp);
        Assert.False(File.Exists(_t.PathOf("PlayerSaveData")));
        Assert.Equal(bad, File.ReadAllBytes(aside));

        // Later writes never touch it, and it is never read back.
        root.Bank.AddCoins(1);
        // The first save moves a new file into the empty place and the second replaces an existing
        // one, so both ways of writing run beside the kept file.
        Assert.True(root.SaveToLocalFile());
        Assert.True(root.SaveToLocalFile());
        Assert.Equal(bad, File.ReadAllBytes(aside));
        // A fresh root that reads 101 coins has taken the new save, not the file moved aside.
        var next = _t.NewRoot();
        Assert.Equal(SaveLoadResult.Loaded, next.LoadFromLocalFile());
        Assert.Equal(101, next.Bank.Coins);
    }

    [Fact]
    public void TheOtherCopiesLeftBesideADamagedSaveAreMovedAsideTooSoNoWriteDeletesThem()
    {
        File.WriteAllBytes(_t.PathOf("PlayerSaveData"), Damaged("random bytes"));
        var older = _t.NewRoot();
        older.Player.AddScore(77, out _);
        byte[] backup = older.SaveToBytes();
        File.WriteAllBytes(_t.PathOf("PlayerSaveData.backup"), backup);
        // Both extra copies are readable and carry a score of 77, so taking either of them would
        // be visible.
        File.WriteAllBytes(_t.PathOf("PlayerSaveData.new"), backup);

        var root = _t.DefaultCopy();
        Assert.Equal(SaveLoadResult.Damaged, root.LoadFromLocalFile());
        // A score of 0 instead of 77 shows that a damaged main file ends the load; the readable
        // backup is not used in its place.
        Assert.Equal(0, root.Player.Score);
        // Writing uses the ".new" and ".backup" names itself and deletes the backup after a
        // replace, so copies left under those names would be lost by the second save.
        Assert.True(root.SaveToLocalFile());
        Assert.True(root.SaveToLocalFile());

        Assert.True(File.Exists(_t.PathOf("PlayerSaveData.corrupt-" + Stamp)));
        Assert.Equal(backup, File.ReadAllBytes(_t.PathOf("PlayerSaveData.backup.aside-" + Stamp)));
        Assert.Equal(backup, File.ReadAllBytes(_t.PathOf("PlayerSaveData.new.aside-" + Stamp)));
    }

    [Fact]
    public void WhenTheDamagedFileCantBeMovedNoWriteRunsUntilItCan()
    {
        byte[] bad = Damaged("random bytes");
        File.WriteAllBytes(_t.PathOf("PlayerSaveData"), bad);
        var ops = new StuckMoves { Stuck = true };

        var root = _t.DefaultCopy(ops);
        Assert.Equal(SaveLoadResult.Damaged, root.LoadFromLocalFile());
        Assert.Contains(_t.Messages(LogType.Error), m => m.Contains("could not be moved aside"));
        root.Player.AddScore(3, out _);
        root.Player.Save();
        // The save is refused while the bad bytes still sit under the main name, since a write
        // would destroy their only copy. The score stays in memory and the root stays dirty.
        Assert.False(root.SaveToLocalFile());
        Assert.True(root.IsDirty);
        Assert.Equal(bad, File.ReadAllBytes(_t.PathOf("PlayerSaveData")));

        ops.Stuck = false;
        // This one call both moves the old file aside and writes the new save; no further load is
        // needed in between.
        Assert.True(root.SaveToLocalFile());
        Assert.Equal(bad, File.ReadAllBytes(_t.PathOf("PlayerSaveData.corrupt-" + Stamp)));
        var next = _t.NewRoot();
        Assert.Equal(SaveLoadResult.Loaded, next.LoadFromLocalFile());
        Assert.Equal(3, next.Player.Score);
    }

    [Fact]
    public void AnUnreadableFileIsPassedOverForTheBackupAndKeptWhenNothingReads()
    {
        var writer = _t.NewRoot();
        writer.Player.AddScore(9, out _);
        File.WriteAllBytes(_t.PathOf("PlayerSaveData"), writer.SaveToBytes());
        File.WriteAllBytes(_t.PathOf("PlayerSaveData.backup"), writer.SaveToBytes());

        // The name matches the main file alone, so the backup can still be read.
        var ops = new UnreadableFiles("PlayerSaveData");
        var root = _t.NewRoot(ops);
        Assert.Equal(SaveLoadResult.Loaded, root.LoadFromLocalFile());
        Assert.Equal(9, root.Player.Score);

        File.Delete(_t.PathOf("PlayerSaveData.backup"));
        var alone = _t.NewRoot(ops);
        // With the backup gone nothing can be read, which also counts as Damaged. The file itself
        // is whole, so the moved copy must still load with its score of 9.
        Assert.Equal(SaveLoadResult.Damaged, alone.LoadFromLocalFile());
        Assert.True(alone.SaveToLocalFile());
        var kept = _t.NewRoot();
        Assert.True(kept.LoadFromBytes(File.ReadAllBytes(_t.PathOf("PlayerSaveData.corrupt-" + Stamp))));
        Assert.Equal(9, kept.Player.Score);
    }

    sealed class StuckMoves : SaveFileOperations
    {
        public bool Stuck;

        public override void Move(string from, string to)
        {
            // Fails only moves to a ".corrupt-" name. The move from ".new" to the main name would
            // still work, so a refused save is the root's own decision and not a side effect of
            // this class.
            if (Stuck && to.Contains(".corrupt-")) throw new IOException("the file is in use");
            base.Move(from, to);
        }
    }

    sealed class UnreadableFiles(string name) : SaveFileOperations
    {
        /// <summary>
        /// Compares the whole file name, so "PlayerSaveData.backup" is not caught by
        /// "PlayerSaveData".
        /// </summary>
        public override byte[] ReadAllBytes(string path) =>
            Path.GetFileName(path) == name ? throw new UnauthorizedAccessException("no access") : base.ReadAllBytes(path);
    }
}
