/*
 * Checks PreferencesStore, which keeps typed values in memory and writes them to one JSON file
 * when saved. Tests imitate a restart by calling Open again on the same path, so a new store sees
 * only what reached the disk. The shared log collects messages in _messages, and tests use that
 * list to tell a quiet load from one with a warning or error. Several tests also look at the
 * folder itself, because saving must leave no temporary file behind.
 */
namespace Deepbite.Engine.Tests.Platform;

public sealed class PreferencesStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly LogHub _log = new(null) { Echo = false };
    readonly List<(string Message, LogType Type)> _messages = [];

    public PreferencesStoreTests()
    {
        // Subscribed before any store is opened, so that warnings from loading are caught too. The
        // handler runs on whichever thread logs, hence the lock.
        _log.MessageReceivedThreaded += (message, _, type) => { lock (_messages) _messages.Add((message, type)); };
    }

    string PrefsPath => _folder.File("prefs.json");

    PreferencesStore Open() => new(PrefsPath, _log);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Values_survive_a_restart_exactly()
    {
        var store = Open();
        store.SetInt("coins", -2_000_000_000);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("huge", float.MaxValue);
        // JSON has no number literals for NaN or infinity, so these values need their own form in
        // the file.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("name", "Ünïcode \"quoted\" <color=red>\n");
        store.SetString("empty", "");
        Assert.True(store.Save());

        var again = Open();
        Assert.Equal(-2_000_000_000, again.GetInt("coins"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal(float.Epsilon, again.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, again.GetFloat("huge"));
        // NaN is not equal to itself under ==, so IsNaN is used. The default of 1 would show up if
        // the value had been lost.
        Assert.True(float.IsNaN(again.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("inf"));
        Assert.Equal("Ünïcode \"quoted\" <color=red>\n", again.GetString("name"));
        Assert.True(again.HasKey("empty"));
        // An empty string counts as a stored value and must not be replaced by the fallback.
        Assert.Equal("", again.GetString("empty", "fallback"));
        Assert.Empty(_messages);
    }

    [Fact]
    public void Another_type_than_stored_gives_the_default()
    {
        var store = Open();
        store.SetInt("i", 5);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "7");

        // There is no conversion between types: the int 5 is not read as 5.0, nor is the text "7"
        // parsed as a number.
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));

        // A new type replaces the old value entirely.
        store.SetString("i", "now text");
        Assert.Equal(9, store.GetInt("i", 9));
        Assert.Equal("now text", store.GetString("i"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_are_saved()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.Save();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store.Save();
        // A fresh store reads the file, so this shows that the deletion was saved and not merely
        // made in memory.
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        store.Save();
        var again = Open();
        Assert.False(again.HasKey("b"));
        Assert.False(again.HasKey("c"));
    }

    [Fact]
    public void Save_writes_only_after_a_change_and_leaves_no_temporary_file()
    {
        var store = Open();
        // Save reports success when there is nothing to write, so false is left for real failures.
        Assert.True(store.Save());
        Assert.False(File.Exists(PrefsPath)); // nothing to write yet

        store.SetInt("level", 3);
        Assert.True(store.IsDirty);
        Assert.True(store.Save());
        Assert.False(store.IsDirty);
        var written = File.GetLastWriteTimeUtc(PrefsPath);

        // Setting the same value again is no change; a hand edit of the file is not overwritten by a no-op save.
        store.SetInt("level", 3);
        Assert.False(store.IsDirty);
        // Moving the timestamp back an hour makes any rewrite visible, even one that follows so
        // quickly that the clock has not moved on.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddHours(-1));
        store.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));

        store.SetInt("level", 4);
        store.Flush();
        Assert.Equal(4, Open().GetInt("level"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Failed_save_keeps_the_values_and_succeeds_later()
    {
        // A directory where the file should be makes the replace fail.
        Directory.CreateDirectory(PrefsPath);
        var store = Open();
        // Opening may already have logged something about the directory. Clearing leaves only the
        // messages of the failed save.
        _messages.Clear();
        store.SetInt("score", 10);

        Assert.False(store.Save());
        Assert.Contains(_messages, m => m.Type == LogType.Error);
        Assert.Equal(10, store.GetInt("score"));
        // The store must stay dirty after a failure, or the next Save would find nothing to do and
        // the score would never reach the disk.
        Assert.True(store.IsDirty);
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_folder.Path)); // no temporary file left behind

        Directory.Delete(PrefsPath);
        Assert.True(store.Save());
        Assert.Equal(10, Open().GetInt("score"));
    }

    /// <summary>
    /// The cases range from broken syntax and a wrong root to entries with a missing, mistyped or
    /// unknown part. The last holds a valid entry for "k", yet the text after it makes the whole
    /// file count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"k\": 5}")]
    [InlineData("{\"k\": {\"t\": \"int\", \"v\": \"five\"}}")]
    [InlineData("{\"k\": {\"t\": \"blob\", \"v\": 1}}")]
    [InlineData("{\"k\": {\"t\": \"int\"}}")]
    [InlineData("{\"k\": {\"t\": \"int\", \"v\": 1}} trailing")]
    public void Unreadable_file_is_moved_aside_with_a_warning_and_the_store_works(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.False(store.HasKey("k"));
        var warning = Assert.Single(_messages);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains("prefs.json", warning.Message);
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        // The content is kept unchanged in the renamed file, so a player's data can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));

        store.SetString("k", "fresh");
        Assert.True(store.Save());
        Assert.Equal("fresh", Open().GetString("k"));
    }

    [Fact]
    public void Reads_a_hand_written_file_with_any_property_order()
    {
        // The text has a leading comment, the value before its type tag, and an unknown property
        // with nested content. The reader has to accept or skip all of these without a warning.
        File.WriteAllText(PrefsPath, """
            // saved by an older build
            { "a": { "v": 1.5, "t": "float" }, "b": { "t": "int", "v": -3, "note": [1, {"x": 2}] }, "c": { "t": "string", "v": "x" } }
            """);

        var store = Open();

        Assert.Equal(1.5f, store.GetFloat("a"));
        Assert.Equal(-3, store.GetInt("b"));
        Assert.Equal("x", store.GetString("c"));
        Assert.Empty(_messages);
    }

    [Fact]
    public void File_uses_invariant_numbers_whatever_the_thread_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Under this culture a plain ToString would write "1234,5", which would break the
            // JSON.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var store = Open();
            store.SetFloat("f", 1234.5f);
            store.Save();
            string text = File.ReadAllText(PrefsPath);
            Assert.Contains("1234.5", text);
            Assert.Contains("\"t\": \"float\"", text);
            Assert.Equal(1234.5f, Open().GetFloat("f"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Concurrent_sets_and_saves_lose_nothing()
    {
        var store = Open();
        Parallel.For(0, 8, worker =>
        {
            for (int i = 0; i < 50; i++)
            {
                store.SetInt($"w{worker}-{i}", i);
                // A save happens at i = 0, 10, 20, 30 and 40, so 40 saves overlap with the 400
                // sets. The last Save, after the loop, picks up whatever came later.
                if (i % 10 == 0) store.Save();
            }
        });
        store.Save();

        var again = Open();
        for (int worker = 0; worker < 8; worker++)
            for (int i = 0; i < 50; i++)
                Assert.Equal(i, again.GetInt($"w{worker}-{i}", -1));
        Assert.Single(Directory.GetFiles(_folder.Path));
    }
}
