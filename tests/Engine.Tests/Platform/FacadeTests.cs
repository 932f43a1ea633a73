/*
 * Checks that the static classes Debug and PlayerPrefs pass their calls to whichever Runtime was
 * last made current. A test creates a runtime over the temporary folder, calls MakeCurrent, and
 * only then uses the static calls. The current runtime is shared static state, so Dispose clears
 * it after the test.
 */
using System.Globalization;

namespace Deepbite.Engine.Tests.Platform;

public sealed class FacadeTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        Runtime.ClearCurrent();
        _folder.Dispose();
    }

    /// <summary>
    /// Runtimes made within one test share the same data folder, which lets a second one read what
    /// the first one stored.
    /// </summary>
    Runtime CreateRuntime() => new(new RuntimeOptions
    {
        ContentRoot = _folder.Path,
        DataFolder = _folder.File("data"),
        CacheFolder = _folder.File("cache"),
        DevelopmentBuild = true,
        Headless = true,
    });

    [Fact]
    public void Debug_forwards_to_the_current_runtime_with_types_and_invariant_formatting()
    {
        using var runtime = CreateRuntime();
        runtime.Log.Echo = false;
        runtime.MakeCurrent();
        var seen = new List<(string Message, LogType Type)>();
        runtime.Log.MessageReceived += (message, _, type) => seen.Add((message, type));
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would turn 1.5 into "1,5", so the expected texts show that the
            // thread's culture is ignored.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Debug.Log(1.5f);
            Debug.LogWarningFormat("{0} of {1}", 2.5, 3);
            Debug.LogError(null);
            // A condition that holds logs nothing, which is why six calls give five entries.
            Debug.Assert(true, "never");
            Debug.Assert(false, "broken");
            Debug.LogException(new InvalidOperationException("boom"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(
            [("1.5", LogType.Log), ("2.5 of 3", LogType.Warning), ("Null", LogType.Error), ("broken", LogType.Assert), ("InvalidOperationException: boom", LogType.Exception)],
            seen);
        Assert.True(Debug.isDebugBuild);
    }

    [Fact]
    public void PlayerPrefs_forward_to_the_current_runtime_and_are_flushed_when_it_is_disposed()
    {
        // Save is never called. Leaving this block disposes the runtime, and that alone must write
        // the values to disk.
        using (var runtime = CreateRuntime())
        {
            runtime.Log.Echo = false;
            runtime.MakeCurrent();
            PlayerPrefs.SetInt("best", 42);
            PlayerPrefs.SetString("lang", "fr");
            Assert.Equal(42, PlayerPrefs.GetInt("best"));
        }

        using var next = CreateRuntime();
        next.Log.Echo = false;
        next.MakeCurrent();
        Assert.Equal(42, PlayerPrefs.GetInt("best"));
        Assert.Equal("fr", PlayerPrefs.GetString("lang"));
        // The key holds an int, and reading it as a float gives the default instead of 42.
        Assert.Equal(-1f, PlayerPrefs.GetFloat("best", -1f));
    }
}
