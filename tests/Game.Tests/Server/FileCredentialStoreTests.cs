/*
 * Checks that the credential store keeps its entries on disk in encrypted form. Values are set in
 * memory, written by Commit and then read through a second store on the same folder, so that the
 * answer comes from the files and not from the first instance. The tests also look at the raw
 * files, damage them and delete an entry. The host supplies the data folder and collects the
 * warnings.
 */
using System.Text;
using BRASK.SKR.Server;
using Deepbite.Game.Tests.Systems;

namespace Deepbite.Game.Tests.Server;

public sealed class FileCredentialStoreTests : IDisposable
{
    const string Password = "pw-very-secret-123";

    readonly SystemsHost _h = new();
    readonly string _folder;

    /// <summary>
    /// Runs after the field initialisers, so the host and its data path already exist.
    /// </summary>
    public FileCredentialStoreTests() => _folder = Path.Combine(_h.Runtime.Paths.PersistentDataPath, "store");

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Gives each test the same committed starting state: two texts and a number.
    /// </summary>
    FileCredentialStore Kept()
    {
        var store = new FileCredentialStore(_folder);
        store.SetString("automaticID", "auto-1");
        store.SetString("automaticPW", Password);
        store.SetInt("credentialsExpiry", 86400);
        Assert.True(store.Commit());
        return store;
    }

    [Fact]
    public void EntriesLastAcrossInstancesAndNeverLieInClear()
    {
        var first = Kept();

        var again = new FileCredentialStore(_folder);

        Assert.Equal("auto-1", again.GetString("automaticID"));
        Assert.Equal(Password, again.GetString("automaticPW"));
        Assert.Equal(86400, again.GetInt("credentialsExpiry"));
        // Entries that were never set read as an empty text or 0 and do not throw.
        Assert.Equal("", again.GetString("socialID"));
        Assert.Equal(0, again.GetInt("missing"));
        foreach (var file in Directory.GetFiles(_folder))
        {
            // Latin-1 turns each byte into one character, so a value stored as plain ASCII would
            // be found wherever it lies in a binary file.
            string bytes = Encoding.Latin1.GetString(File.ReadAllBytes(file));
            Assert.DoesNotContain(Password, bytes);
            Assert.DoesNotContain("auto-1", bytes);
        }
        // The store leaves exactly its data file and its key file, with no temporary file beside
        // them.
        Assert.Equal([FileCredentialStore.FileName, FileCredentialStore.KeyFileName], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        // Unix file modes do not exist on Windows. Elsewhere both files must be readable and
        // writable by their owner only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.FilePath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.KeyPath));
        }
    }

    [Theory]
    [InlineData("flip a byte")]
    [InlineData("lose the key")]
    [InlineData("truncate")]
    public void AFileThatDoesNotDecryptReadsAsEmptyAndTheWarningShowsNoValue(string damage)
    {
        var store = Kept();
        var bytes = File.ReadAllBytes(store.FilePath);
        switch (damage)
        {
            case "flip a byte":
                // Flips a single bit of the last byte; even that must make the file unreadable as
                // a whole instead of giving a changed value.
                bytes[^1] ^= 0x40;
                File.WriteAllBytes(store.FilePath, bytes);
                break;
            case "lose the key":
                File.Delete(store.KeyPath);
                break;
            default:
                // Keeps only the first ten bytes, enough for the file to exist but not to be read.
                File.WriteAllBytes(store.FilePath, bytes[..10]);
                break;
        }

        var again = new FileCredentialStore(_folder);

        Assert.Equal("", again.GetString("automaticPW"));
        // Exactly one warning in the whole test, so writing the store and reading it back damaged
        // may not add others.
        var warning = Assert.Single(_h.Messages(LogType.Warning));
        Assert.DoesNotContain(Password, warning);
    }

    [Fact]
    public void ADeletedEntryIsGoneAfterTheNextCommit()
    {
        var store = Kept();
        // The deletion reaches the file with the next Commit, and new stores then show that the
        // other entry is untouched.
        store.Delete("automaticPW");
        store.Commit();

        Assert.Equal("", new FileCredentialStore(_folder).GetString("automaticPW"));
        Assert.Equal("auto-1", new FileCredentialStore(_folder).GetString("automaticID"));
    }
}
