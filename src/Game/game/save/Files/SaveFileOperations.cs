namespace BRASK.Common.IO
{
    /// <summary>
    /// The file operations of <see cref="SafeFileWrapper"/>, one method a step, so that tests can fail or cut off
    /// any single step of a write.
    /// </summary>
    internal class SaveFileOperations
    {
        /// <summary>The real file system.</summary>
        public static readonly SaveFileOperations Default = new();

        /// <summary>True when the file exists.</summary>
        public virtual bool Exists(string path) => File.Exists(path);

        /// <summary>The whole file.</summary>
        public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

        /// <summary>Creates or truncates <paramref name="path"/> and writes <paramref name="data"/> to it.</summary>
        public virtual void WriteAllBytes(string path, byte[] data)
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(data, 0, data.Length);
        }

        /// <summary>As <see cref="WriteAllBytes"/>, in the background.</summary>
        public virtual async Task WriteAllBytesAsync(string path, byte[] data)
        {
            await using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, useAsync: true);
            await stream.WriteAsync(data).ConfigureAwait(false);
        }

        /// <summary>Renames a file (the target must not exist).</summary>
        public virtual void Move(string from, string to) => File.Move(from, to);

        /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/> in one step, keeping the old one as <paramref name="backup"/>.</summary>
        public virtual void Replace(string source, string destination, string backup) => File.Replace(source, destination, backup);

        /// <summary>Deletes a file; a missing one is no error.</summary>
        public virtual void Delete(string path) => File.Delete(path);
    }
}
