using System.Globalization;
using System.Text;
using BRASK.Common.Utilities;
using Deepbite.Engine;

namespace Brask.Lattice.Utils
{
    /// <summary>
    /// Copies every log entry, with its stack trace, into a text file in the persistent data folder. A file is
    /// emptied the first time this run opens it; reopening it later (after its stream was closed, or by another
    /// <see cref="Init(string)"/>) appends, so no entry already written is lost. Entries from any thread are
    /// written whole, one at a time.
    /// </summary>
    public class FileLogger
    {
        static readonly object s_gate = new();
        static readonly HashSet<string> s_openedThisRun = new(StringComparer.Ordinal);
        static readonly Action<string, string, LogType> s_handleLog = HandleLog;

        static StreamWriter? s_writer;
        static CultureInfo s_culture = CultureInfo.InvariantCulture;

        /// <summary>The file name given by the caller (a plain name, no folders).</summary>
        public static string? FileName { get; private set; }

        /// <summary>Path of the file in use, or of the next name to try.</summary>
        public static string? FullPath { get; set; }

        /// <summary>Bound of the attempts to open a file: names are tried while the attempt number is below it.</summary>
        public static int NumRetries { get; set; } = 20;

        /// <summary>Sets the file name and opens the file.</summary>
        /// <exception cref="ArgumentException">The name is empty or holds a folder part.</exception>
        public static void Init(string fileName)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
            if (fileName != Path.GetFileName(fileName) || fileName is "." or "..")
                throw new ArgumentException("The log file name must be a plain file name.", nameof(fileName));
            FileName = fileName;
            Init();
        }

        /// <summary>
        /// Opens the log file named <see cref="FileName"/>, closing one already open. When the name cannot be opened,
        /// "name1.ext", "name2.ext", … are tried while the attempt number is below <see cref="NumRetries"/>.
        /// </summary>
        /// <exception cref="ArgumentException">No file name was set.</exception>
        public static void Init()
        {
            if (string.IsNullOrEmpty(FileName)) throw new ArgumentException("FileLogger needs a file name before Init.");
            lock (s_gate)
            {
                if (s_writer is not null) CloseWriter();
                FullPath = Path.Combine(Application.persistentDataPath, FileName);
                s_culture = DisplayCulture.Current;
                string ext = Path.GetExtension(FullPath);
                string stem = FullPath[..^ext.Length];
                Exception? lastError = null;
                for (int attempt = 1; attempt < NumRetries; attempt++)
                {
                    try
                    {
                        Open(FullPath);
                        LogCallbackHelper.DeregisterLogCallbackThreaded(s_handleLog);
                        LogCallbackHelper.RegisterLogCallbackThreaded(s_handleLog);
                        Debug.Log("FileLogger (Init) :: Log file created @ " + FullPath);
                        return;
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
                    {
                        lastError = e;
                        FullPath = stem + attempt.ToString(CultureInfo.InvariantCulture) + ext;
                    }
                }
                Debug.LogError(string.Format(CultureInfo.InvariantCulture,
                    "{0} ({1}) :: Failed to create log file after {2} retries @ {3} as exception thrown - {4}",
                    "FileLogger", "Init", NumRetries, FullPath, lastError?.Message ?? "no attempt was made"));
            }
        }

        /// <summary>Stops logging to the file and closes it.</summary>
        public static void DeInit()
        {
            LogCallbackHelper.DeregisterLogCallbackThreaded(s_handleLog);
            lock (s_gate)
            {
                if (s_writer is not null) CloseWriter();
                FileName = null;
                FullPath = null;
            }
        }

        /// <summary>
        /// Writes one entry: "{local date and time} {TYPE} -- {message}", then the stack trace line. Reopens the file
        /// (appending) when its stream was closed. Errors while writing are ignored.
        /// </summary>
        public static void HandleLog(string message, string stackTrace, LogType type)
        {
            lock (s_gate)
            {
                try
                {
                    if (s_writer is null) return;
                    if (s_writer.BaseStream is not { CanWrite: true }) Reopen();
                    if (s_writer?.BaseStream is not { CanWrite: true }) return;
                    s_writer.Write(DateTime.Now.ToString(s_culture));
                    s_writer.Write(' ');
                    s_writer.Write(TypeName(type));
                    s_writer.Write(" -- ");
                    s_writer.WriteLine(message);
                    s_writer.WriteLine(stackTrace);
                    s_writer.Flush();
                }
                catch (Exception)
                {
                    // The log must never break the game.
                }
            }
        }

        /// <summary>Forgets the files opened this run and closes any open file (tests start from a clean state).</summary>
        internal static void Reset()
        {
            DeInit();
            lock (s_gate)
            {
                s_openedThisRun.Clear();
                NumRetries = 20;
            }
        }

        /// <summary>The open file's stream, or null.</summary>
        internal static Stream? CurrentStream
        {
            get { lock (s_gate) return s_writer?.BaseStream; }
        }

        static void Open(string path)
        {
            // Empty a file only the first time this run opens it; later opens keep what was written.
            bool first = s_openedThisRun.Add(path);
            try
            {
                var stream = new FileStream(path, first ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.Read);
                s_writer = new StreamWriter(stream, new UTF8Encoding(false));
            }
            catch
            {
                if (first) s_openedThisRun.Remove(path);
                throw;
            }
        }

        static void Reopen()
        {
            // Inside a log dispatch the creation message would not come back to this handler, so write it here.
            string? path = FullPath;
            s_writer = null;
            if (path is null) return;
            Open(path);
            s_writer!.Write(DateTime.Now.ToString(s_culture));
            s_writer.Write(" LOG -- ");
            s_writer.WriteLine("FileLogger (Init) :: Log file created @ " + path);
            s_writer.WriteLine();
        }

        static void CloseWriter()
        {
            LogCallbackHelper.DeregisterLogCallbackThreaded(s_handleLog);
            var writer = s_writer;
            s_writer = null;
            try
            {
                writer?.Dispose();
                Debug.Log("FileLogger (DeInit) :: Log file saved and closed @ " + FullPath + "!");
            }
            catch (Exception)
            {
                // Closing a broken file has nothing left to save.
            }
        }

        static string TypeName(LogType type) => type switch
        {
            LogType.Error => "ERROR",
            LogType.Assert => "ASSERT",
            LogType.Warning => "WARNING",
            LogType.Log => "LOG",
            LogType.Exception => "EXCEPTION",
            _ => type.ToString().ToUpperInvariant(),
        };
    }
}
