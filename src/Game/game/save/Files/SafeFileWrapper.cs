using System.Globalization;
using System.Text;

namespace BRASK.Common.IO
{
    /// <summary>
    /// A file that is replaced, never rewritten in place: a new payload goes to <see cref="NewPath"/> first and is
    /// then moved (first write) or swapped in one step (later writes) over <see cref="FullPath"/>, the old file
    /// becoming <see cref="BackupPath"/> for the moment of the swap. A crash at any point leaves the old or the new
    /// file whole. Loading tries the file, then the backup, then the new file. Synchronous writes report success;
    /// the background writer (newest payload wins) is serialised with them.
    /// </summary>
    public sealed class SafeFileWrapper
    {
        const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

        static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

        readonly SaveFileOperations ops;
        readonly SemaphoreSlim gate = new(1, 1);
        readonly object asyncLock = new();
        readonly List<(string from, string to)> pendingAside = new();

        byte[]? asyncDataToSave;
        bool isSavingAsync;
        Task? currentTask;

        /// <summary>A file <paramref name="fileName"/> + <paramref name="extension"/> in the folder <paramref name="path"/>.</summary>
        public SafeFileWrapper(string path, string fileName, string extension, bool keepBackup)
            : this(path, fileName, extension, keepBackup, SaveFileOperations.Default)
        {
        }

        internal SafeFileWrapper(string path, string fileName, string extension, bool keepBackup, SaveFileOperations ops)
        {
            ArgumentNullException.ThrowIfNull(path);
            ArgumentException.ThrowIfNullOrEmpty(fileName);
            FullPath = Path.Combine(path, fileName + (extension ?? ""));
            NewPath = FullPath + ".new";
            BackupPath = FullPath + ".backup";
            KeepBackup = keepBackup;
            this.ops = ops;
        }

        /// <summary>The file itself.</summary>
        public string FullPath { get; }

        /// <summary>The next payload while it is being written.</summary>
        public string NewPath { get; }

        /// <summary>The previous file for the moment of a swap.</summary>
        public string BackupPath { get; }

        /// <summary>Keep <see cref="BackupPath"/> after a swap instead of deleting it.</summary>
        public bool KeepBackup { get; }

        /// <summary>True while the background writer runs.</summary>
        public bool IsSavingAsync
        {
            get { lock (asyncLock) return isSavingAsync; }
        }

        /// <summary>Why the last write failed; null after a successful one.</summary>
        public Exception? LastError { get; private set; }

        /// <summary>Damaged or left-over files that still have to be moved aside before the next write may run.</summary>
        internal IReadOnlyList<(string from, string to)> PendingAside => pendingAside;

        /// <summary>The UTF-8 text of the first readable candidate.</summary>
        public bool TryLoad(out string text)
        {
            text = "";
            if (!TryLoad(out byte[] bytes, out _)) return false;
            text = s_utf8.GetString(bytes);
            return true;
        }

        /// <summary>The bytes of the first candidate (file, backup, new file) that exists and reads.</summary>
        public bool TryLoad(out byte[] bytes) => TryLoad(out bytes, out _);

        /// <summary>As <see cref="TryLoad(out byte[])"/>, with the path of the candidate that was read.</summary>
        public bool TryLoad(out byte[] bytes, out string path)
        {
            gate.Wait();
            try
            {
                foreach (var candidate in Candidates())
                {
                    try
                    {
                        if (!ops.Exists(candidate)) continue;
                        bytes = ops.ReadAllBytes(candidate);
                        path = candidate;
                        return true;
                    }
                    catch (Exception e) when (IsFileError(e))
                    {
                        // An unreadable candidate is passed over for the next one.
                    }
                }
            }
            finally
            {
                gate.Release();
            }
            bytes = [];
            path = "";
            return false;
        }

        /// <summary>Writes <paramref name="text"/> as UTF-8; false (with <see cref="LastError"/>) when the write or swap failed.</summary>
        public bool Save(string text)
        {
            ArgumentNullException.ThrowIfNull(text);
            return Save(s_utf8.GetBytes(text));
        }

        /// <summary>
        /// Writes <paramref name="data"/> to the new file and swaps it in, after any background write in flight. False,
        /// with <see cref="LastError"/> set, when a step failed; the file on disk is then the old one, whole.
        /// </summary>
        public bool Save(byte[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            gate.Wait();
            try
            {
                if (!RetryAside()) return false;
                ops.WriteAllBytes(NewPath, data);
                SafeFileDance();
                LastError = null;
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                LastError = e;
                return false;
            }
            finally
            {
                gate.Release();
            }
        }

        /// <summary>As <see cref="SaveAsync(byte[])"/>, for UTF-8 text.</summary>
        public void SaveAsync(string text)
        {
            ArgumentNullException.ThrowIfNull(text);
            SaveAsync(s_utf8.GetBytes(text));
        }

        /// <summary>
        /// Hands <paramref name="data"/> to the background writer. While a write is in flight only the newest waiting
        /// payload is kept; the writer takes it when the current one is done.
        /// </summary>
        public void SaveAsync(byte[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            lock (asyncLock)
            {
                asyncDataToSave = data;
                if (isSavingAsync) return;
                isSavingAsync = true;
            }
            _ = RunAsyncWriter();
        }

        /// <summary>A task that ends when the background writer has stopped (tests and shutdown).</summary>
        internal async Task WaitForAsyncWriter()
        {
            while (IsSavingAsync)
            {
                var t = currentTask;
                if (t is not null)
                {
                    try { await t.ConfigureAwait(false); }
                    catch (Exception e) when (IsFileError(e)) { }
                }
                else await Task.Yield();
            }
        }

        /// <summary>
        /// Moves a candidate that was read but could not be used to a name that is never read back (its name +
        /// ".corrupt-" + UTC stamp), and the other candidates still present likewise (+ ".aside-" + stamp), so that
        /// no later write can overwrite or delete any of them. A move that fails is retried before every write, and
        /// writes are refused until it succeeds. Returns whether everything was moved; <paramref name="movedTo"/> is the
        /// damaged file's new path.
        /// </summary>
        internal bool SetAside(string damagedPath, DateTime utcNow, out string movedTo)
        {
            string stamp = utcNow.ToUniversalTime().ToString(StampFormat, CultureInfo.InvariantCulture);
            gate.Wait();
            try
            {
                movedTo = UniqueName(damagedPath + ".corrupt-" + stamp);
                pendingAside.Add((damagedPath, movedTo));
                foreach (var candidate in Candidates())
                {
                    if (candidate == damagedPath || !SafeExists(candidate)) continue;
                    pendingAside.Add((candidate, UniqueName(candidate + ".aside-" + stamp)));
                }
                return RetryAside();
            }
            finally
            {
                gate.Release();
            }
        }

        /// <summary>The first candidate (file, backup, new file) that exists, readable or not; null when none does.</summary>
        internal string? FirstExistingCandidate()
        {
            foreach (var candidate in Candidates())
                if (SafeExists(candidate)) return candidate;
            return null;
        }

        /// <summary>Takes over the files another wrapper of the same file still has to move aside.</summary>
        internal void AdoptPendingAside(SafeFileWrapper other)
        {
            ArgumentNullException.ThrowIfNull(other);
            if (ReferenceEquals(other, this)) return;
            foreach (var p in other.pendingAside)
                if (!pendingAside.Contains(p)) pendingAside.Add(p);
        }

        string[] Candidates() => [FullPath, BackupPath, NewPath];

        bool RetryAside()
        {
            for (int i = pendingAside.Count - 1; i >= 0; i--)
            {
                var (from, to) = pendingAside[i];
                try
                {
                    if (ops.Exists(from)) ops.Move(from, to);
                    pendingAside.RemoveAt(i);
                }
                catch (Exception e) when (IsFileError(e))
                {
                    LastError = e;
                }
            }
            return pendingAside.Count == 0;
        }

        string UniqueName(string wanted)
        {
            string name = wanted;
            for (int n = 2; SafeExists(name) || pendingAside.Exists(p => p.to == name); n++) name = wanted + "-" + n.ToString(CultureInfo.InvariantCulture);
            return name;
        }

        bool SafeExists(string path)
        {
            try { return ops.Exists(path); }
            catch (Exception e) when (IsFileError(e)) { return false; }
        }

        void SafeFileDance()
        {
            if (!ops.Exists(FullPath))
            {
                ops.Move(NewPath, FullPath);
                return;
            }
            if (ops.Exists(BackupPath)) ops.Delete(BackupPath);
            ops.Replace(NewPath, FullPath, BackupPath);
            if (KeepBackup) return;
            try
            {
                ops.Delete(BackupPath);
            }
            catch (Exception e) when (IsFileError(e))
            {
                // The new file is in place; the left-over backup goes with the next write.
                Debug.LogWarning("The previous copy of " + Path.GetFileName(FullPath) + " could not be deleted: " + e.Message);
            }
        }

        async Task RunAsyncWriter()
        {
            try
            {
                while (true)
                {
                    byte[]? next;
                    lock (asyncLock)
                    {
                        next = asyncDataToSave;
                        asyncDataToSave = null;
                        if (next is null)
                        {
                            isSavingAsync = false;
                            return;
                        }
                    }
                    await gate.WaitAsync().ConfigureAwait(false);
                    try
                    {
                        if (!RetryAside()) throw new IOException("Files to be moved aside are still in the way.", LastError);
                        var write = ops.WriteAllBytesAsync(NewPath, next);
                        currentTask = write;
                        await write.ConfigureAwait(false);
                        currentTask = null;
                        SafeFileDance();
                        LastError = null;
                    }
                    finally
                    {
                        currentTask = null;
                        gate.Release();
                    }
                }
            }
            catch (Exception e)
            {
                // A background write has no caller to throw to: the error is kept and the waiting payload dropped.
                LastError = e;
                lock (asyncLock)
                {
                    asyncDataToSave = null;
                    isSavingAsync = false;
                }
            }
        }

        static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or
            System.Security.SecurityException or ArgumentException;
    }
}
