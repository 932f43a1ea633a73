/*
 * Checks three parts of logging: callbacks on the log, the log file and the logger that adds a
 * prefix. The callback list and the file logger are process-wide, so they are reset around each
 * test, and the tests share a collection that does not run in parallel. Most tests open a
 * TestRuntime, which supplies the log and a temporary data folder, then register a handler or call
 * FileLogger.Init, write through Debug and look at what arrived. Threaded handlers run at once on
 * the writing thread, while main-thread handlers get another thread's entries at the next frame.
 */
using System.Globalization;
using Brask.Lattice.Utils;

namespace Deepbite.Game.Tests.Common.Samples
{
    /// <summary>
    /// Its full name, namespace included, is the prefix expected by the last test, so moving or
    /// renaming it changes that text.
    /// </summary>
    public sealed class Reef
    {
    }
}

namespace Deepbite.Game.Tests.Common
{
    [Collection(ProcessWideState.Name)]
    public class LogHelperTests : IDisposable
    {
        public LogHelperTests() => ProcessWideState.ResetAll();

        public void Dispose() => ProcessWideState.ResetAll();

        /// <summary>
        /// Collects what a handler receives, with the thread it ran on. The lock is needed because
        /// a threaded handler may add an entry from a worker while the test thread counts.
        /// </summary>
        sealed class Sink
        {
            public readonly List<(string Message, LogType Type, int Thread)> Entries = new();
            public void Handle(string message, string stackTrace, LogType type)
            {
                lock (Entries) Entries.Add((message, type, Environment.CurrentManagedThreadId));
            }
            public int Count(string message) { lock (Entries) return Entries.Count(e => e.Message == message); }
        }

        [Fact]
        public void HandlersRegisteredTwiceAreCalledTwiceAndRemovedOneAtATime()
        {
            using var rt = new TestRuntime();
            var sink = new Sink();
            // Each use of sink.Handle makes a new delegate, but delegates with the same target and
            // method are equal, which is how the later removal finds one.
            LogCallbackHelper.RegisterLogCallbackThreaded(sink.Handle);
            LogCallbackHelper.RegisterLogCallbackThreaded(sink.Handle);
            Debug.Log("one");
            Assert.Equal(2, sink.Count("one"));

            // One of the two equal registrations goes and the other stays, so the next entry
            // arrives once.
            LogCallbackHelper.DeregisterLogCallbackThreaded(sink.Handle);
            Debug.Log("two");
            Assert.Equal(1, sink.Count("two"));

            // This delegate has another Sink as its target, so it equals none of those registered.
            // The call is ignored and the count stays at 1.
            LogCallbackHelper.DeregisterLogCallbackThreaded(new Sink().Handle); // never registered
            Assert.Equal(1, LogCallbackHelper.ThreadedCallbackCount);
        }

        [Fact]
        public void MainThreadHandlersGetEntriesFromOtherThreadsAtTheNextFrame()
        {
            using var rt = new TestRuntime();
            var main = new Sink();
            var threaded = new Sink();
            LogCallbackHelper.RegisterLogCallback(main.Handle);
            LogCallbackHelper.RegisterLogCallbackThreaded(threaded.Handle);
            int mainThread = Environment.CurrentManagedThreadId;

            var worker = new Thread(() => Debug.LogWarning("from a worker"));
            worker.Start();
            // Joining first means the entry has been written before the checks, so the zero for
            // the main-thread handler is not a matter of timing.
            worker.Join();
            Assert.Equal(1, threaded.Count("from a worker"));
            Assert.NotEqual(mainThread, threaded.Entries.Single().Thread); // at once, on the writing thread
            Assert.Equal(0, main.Count("from a worker"));

            // The frame hands over the waiting entry on the thread that runs it, which the
            // recorded thread number confirms.
            rt.Host.RunFrame();
            var entry = Assert.Single(main.Entries);
            Assert.Equal(("from a worker", LogType.Warning, mainThread), entry);
        }

        [Fact]
        public void AHandlerMayDeregisterItselfWhileOthersStillGetTheEntry()
        {
            using var rt = new TestRuntime();
            var later = new Sink();
            int calls = 0;
            // Declared before it is assigned so that the lambda can name itself when it
            // deregisters.
            Action<string, string, LogType>? self = null;
            self = (m, s, t) => { calls++; LogCallbackHelper.DeregisterLogCallbackThreaded(self!); };
            LogCallbackHelper.RegisterLogCallbackThreaded(self);
            // This faulty handler stands between the other two, so the later one gets "a" only if
            // an exception does not end the round.
            LogCallbackHelper.RegisterLogCallbackThreaded((m, s, t) => throw new InvalidOperationException("faulty"));
            LogCallbackHelper.RegisterLogCallbackThreaded(later.Handle);

            Debug.Log("a");
            Debug.Log("b");
            // The first handler is removed while "a" is being delivered, so "b" no longer reaches
            // it.
            Assert.Equal(1, calls);
            Assert.Equal(1, later.Count("a"));
            Assert.Equal(1, later.Count("b"));
        }

        [Fact]
        public void TheLogFileStartsWithItsCreationAndWritesEachEntryWithItsTrace()
        {
            using var rt = new TestRuntime();
            // A plain name is placed in the runtime's data folder.
            FileLogger.Init("game.log");
            string path = Path.Combine(rt.Folder, "game.log");
            Assert.Equal(path, FileLogger.FullPath);

            Debug.LogError("boom");
            // Logging is still on at this point, so the entry must have reached the file by the
            // time LogError returned.
            var lines = File.ReadAllLines(path);
            Assert.EndsWith(" LOG -- FileLogger (Init) :: Log file created @ " + path, lines[0]);
            int boom = Array.FindIndex(lines, l => l.EndsWith(" ERROR -- boom", StringComparison.Ordinal));
            Assert.True(boom > 0);
            // Cutting off the known ending leaves the time stamp, which must parse as en-US, the
            // culture TestRuntime uses by default.
            string stamp = lines[boom][..^" ERROR -- boom".Length];
            Assert.True(DateTime.TryParse(stamp, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out _), stamp);
            // The stack trace starts on the line after the message and names the method that
            // logged.
            Assert.Contains(nameof(TheLogFileStartsWithItsCreationAndWritesEachEntryWithItsTrace), lines[boom + 1]);
        }

        [Fact]
        public void ReopeningAfterTheStreamClosedKeepsWhatWasWritten()
        {
            using var rt = new TestRuntime();
            FileLogger.Init("game.log");
            Debug.Log("before");
            // FileLogger is not told about this, so the next entry has to find the stream closed
            // and open the file again. Opening must append, because truncating would lose
            // "before".
            FileLogger.CurrentStream!.Dispose(); // the stream goes away under the logger
            Debug.Log("after");

            string text = File.ReadAllText(Path.Combine(rt.Folder, "game.log"));
            Assert.Contains("LOG -- before", text);
            Assert.Contains("LOG -- after", text);
            Assert.True(text.IndexOf("LOG -- before", StringComparison.Ordinal) < text.IndexOf("LOG -- after", StringComparison.Ordinal));
        }

        [Fact]
        public void InitWithANewNameClosesTheOldFileAndDeInitStops()
        {
            using var rt = new TestRuntime();
            FileLogger.Init("first.log");
            // A second Init closes the first file by way of DeInit, whose closing message is
            // looked for below. Entries written afterwards go to the new file.
            FileLogger.Init("second.log");
            Debug.Log("where");
            Assert.DoesNotContain("where", File.ReadAllText(Path.Combine(rt.Folder, "first.log")));
            Assert.Contains("where", File.ReadAllText(Path.Combine(rt.Folder, "second.log")));
            Assert.Contains(rt.Messages(LogType.Log), m => m == "FileLogger (DeInit) :: Log file saved and closed @ " + Path.Combine(rt.Folder, "first.log") + "!");

            FileLogger.DeInit();
            Debug.Log("gone");
            Assert.DoesNotContain("gone", File.ReadAllText(Path.Combine(rt.Folder, "second.log")));
            // With no file open there is no path either, so null marks the stopped state.
            Assert.Null(FileLogger.FullPath);
        }

        [Fact]
        public void AnUnopenableNameIsRetriedWithANumber()
        {
            using var rt = new TestRuntime();
            Directory.CreateDirectory(Path.Combine(rt.Folder, "game.log")); // a folder cannot be opened as a file
            FileLogger.Init("game.log");
            // The number goes before the extension, so game.log becomes game1.log on the next try.
            Assert.Equal(Path.Combine(rt.Folder, "game1.log"), FileLogger.FullPath);
            Assert.True(File.Exists(Path.Combine(rt.Folder, "game1.log")));
        }

        [Fact]
        public void WithOneRetryNothingIsOpenedAndTheFailureSaysSo()
        {
            using var rt = new TestRuntime();
            // A limit of 1 leaves no try at opening, so no file appears and the error ends with
            // "no attempt was made" where an exception's text would stand. The value is static,
            // and the reset after the test keeps it from the next one.
            FileLogger.NumRetries = 1;
            FileLogger.Init("game.log");
            Assert.False(File.Exists(Path.Combine(rt.Folder, "game.log")));
            var error = Assert.Single(rt.Messages(LogType.Error));
            Assert.Equal("FileLogger (Init) :: Failed to create log file after 1 retries @ " + Path.Combine(rt.Folder, "game.log") + " as exception thrown - no attempt was made", error);
        }

        /// <summary>
        /// A step to the parent, a subfolder and an empty name are each refused, which keeps the
        /// log directly in the data folder. ThrowsAny also accepts exceptions derived from
        /// ArgumentException.
        /// </summary>
        [Theory]
        [InlineData("../outside.log")]
        [InlineData("logs/game.log")]
        [InlineData("")]
        public void OnlyPlainFileNamesAreAccepted(string name)
        {
            using var rt = new TestRuntime();
            Assert.ThrowsAny<ArgumentException>(() => FileLogger.Init(name));
        }

        [Fact]
        public void InitWithoutANameIsAnError()
        {
            // The compiler lets the name be left out, but the call then throws.
            Assert.Throws<ArgumentException>(() => FileLogger.Init());
        }

        [Fact]
        public void LoggersPrefixTheLevelAndTheClassName()
        {
            using var rt = new TestRuntime();
            var logger = new Logger(typeof(Samples.Reef));
            logger.Info("i");
            logger.Warn("x");
            logger.Error("e");
            // The whole sequence is compared, so an extra entry, a different order or a wrong log
            // type fails as well as a wrong prefix.
            Assert.Equal(new[]
            {
                (LogType.Log, "[INFO][Deepbite.Game.Tests.Common.Samples.Reef] i"),
                (LogType.Warning, "[WARN][Deepbite.Game.Tests.Common.Samples.Reef] x"),
                (LogType.Error, "[ERR][Deepbite.Game.Tests.Common.Samples.Reef] e"),
            }, rt.Log.Select(e => (e.Type, e.Message)));
        }
    }
}
