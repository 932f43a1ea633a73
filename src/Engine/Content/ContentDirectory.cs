/*
 * Resolves normalised content paths by comparing each segment with names listed from disk, so a
 * wrong-case path gives CaseMismatch even where the file system would open it. Find passes the
 * folder part to FindFolder, then matches stems and known extensions among that folder's files.
 * EnumerateFiles instead gathers a whole subtree through the recursive Collect. All these walks
 * test links with LinkAllowed and list folders through SafeDirs and SafeFiles. The only state is
 * the two root paths set at construction; listings are read from disk on each call.
 */
namespace Deepbite.Engine.Content;

/// <summary>
/// Finds content files by path against the actual directory listing, so that lookups are
/// case-sensitive on every file system, and refuses links that lead outside the content root.
/// </summary>
internal sealed class ContentDirectory
{
    /// <summary>
    /// Where the root finally leads if it is itself a link, otherwise equal to Root. Link targets
    /// inside such a root resolve to paths that need not start with Root, so LinkAllowed accepts
    /// either prefix.
    /// </summary>
    readonly string _realRoot;

    public ContentDirectory(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        string real = Root;
        try
        {
            var di = new DirectoryInfo(Root);
            // Follows the whole chain of links to its end; if that throws an IOException, Root
            // stands in as the real root.
            if (di.Exists && di.LinkTarget is not null) real = di.ResolveLinkTarget(true)?.FullName ?? Root;
        }
        catch (IOException) { }
        _realRoot = real;
    }

    /// <summary>Full path of the content root.</summary>
    public string Root { get; }

    /// <summary>One file found for a content path.</summary>
    public readonly record struct Candidate(string RelativeFile, string FullPath, string ContentPath, string Extension);

    public enum Status { Found, Missing, CaseMismatch, Outside }

    /// <summary>Splits a file name into its stem and its longest known extension (else its last extension).</summary>
    public static (string stem, string ext) Split(string fileName, IReadOnlyList<string> extensionsLongestFirst)
    {
        // The first match wins, so order matters: with ".mesh.json" before ".json",
        // "Shark.mesh.json" splits into "Shark" and ".mesh.json"; the reverse order would give
        // "Shark.mesh" and ".json".
        foreach (var ext in extensionsLongestFirst)
            if (fileName.Length > ext.Length && fileName.EndsWith(ext, StringComparison.Ordinal))
                return (fileName[..^ext.Length], ext);
        return (Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName));
    }

    /// <summary>
    /// An ordinary entry passes at once. A link passes only if its final target lies in the root,
    /// and one that can't be resolved is refused.
    /// </summary>
    bool LinkAllowed(FileSystemInfo info)
    {
        if (info.LinkTarget is null) return true;
        try
        {
            var target = info.ResolveLinkTarget(true);
            if (target is null) return false;
            string full = Path.GetFullPath(target.FullName);
            return ContentPath.IsInside(Root, full) || ContentPath.IsInside(_realRoot, full);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// Walks the folders of <paramref name="normalizedFolder"/> ("" = root) by exact name.
    /// </summary>
    public Status FindFolder(string normalizedFolder, out DirectoryInfo? folder, out string actual)
    {
        // Stays empty unless the result is CaseMismatch.
        actual = "";
        folder = new DirectoryInfo(Root);
        if (!folder.Exists) { folder = null; return Status.Missing; }
        if (normalizedFolder.Length == 0) return Status.Found;
        if (ContentPath.ToFullPath(Root, normalizedFolder) is null) { folder = null; return Status.Outside; }
        var walked = new List<string>();
        foreach (var part in normalizedFolder.Split('/'))
        {
            DirectoryInfo? next = null;
            string? near = null;
            foreach (var d in SafeDirs(folder))
            {
                if (string.Equals(d.Name, part, StringComparison.Ordinal)) { next = d; break; }
                // Remembers the first name differing only in case, while the loop goes on looking
                // for an exact one.
                if (near is null && string.Equals(d.Name, part, StringComparison.OrdinalIgnoreCase)) near = d.Name;
            }
            if (next is null)
            {
                folder = null;
                if (near is null) return Status.Missing;
                walked.Add(near);
                // Ends at the first mismatched segment: "Scenes/levels/a" with "Scenes/Levels" on
                // disk gives "Scenes/Levels".
                actual = string.Join('/', walked);
                return Status.CaseMismatch;
            }
            // Tested before descending, so nothing is listed behind a refused link.
            if (!LinkAllowed(next)) { folder = null; return Status.Outside; }
            walked.Add(next.Name);
            folder = next;
        }
        return Status.Found;
    }

    /// <summary>Files whose stem is the last segment of <paramref name="normalizedPath"/> and whose extension is known.</summary>
    public Status Find(string normalizedPath, IReadOnlyList<string> extensionsLongestFirst, List<Candidate> results, out string actual)
    {
        results.Clear();
        int slash = normalizedPath.LastIndexOf('/');
        string folderPath = slash < 0 ? "" : normalizedPath[..slash];
        string stem = normalizedPath[(slash + 1)..];
        var st = FindFolder(folderPath, out var folder, out actual);
        if (st != Status.Found) return st;
        if (ContentPath.ToFullPath(Root, normalizedPath) is null) return Status.Outside;
        string? near = null;
        bool refusedLink = false;
        foreach (var f in SafeFiles(folder!))
        {
            var (s, ext) = Split(f.Name, extensionsLongestFirst);
            if (!IsKnown(ext, extensionsLongestFirst)) continue;
            if (string.Equals(s, stem, StringComparison.Ordinal))
            {
                // A refused link is remembered, not returned at once, because another extension of
                // the same stem may still be usable.
                if (!LinkAllowed(f)) { refusedLink = true; continue; }
                string rel = folderPath.Length == 0 ? f.Name : folderPath + "/" + f.Name;
                results.Add(new Candidate(rel, f.FullName, normalizedPath, ext));
            }
            else if (near is null && string.Equals(s, stem, StringComparison.OrdinalIgnoreCase))
            {
                near = folderPath.Length == 0 ? s : folderPath + "/" + s;
            }
        }
        if (results.Count > 0)
        {
            // Gives a fixed order whatever order the disk lists: ".json" comes before
            // ".mesh.json".
            results.Sort(static (a, b) => string.CompareOrdinal(a.Extension, b.Extension));
            return Status.Found;
        }
        // A refused exact match outranks a near miss in case.
        if (refusedLink) return Status.Outside;
        if (near is not null) { actual = near; return Status.CaseMismatch; }
        return Status.Missing;
    }

    static bool IsKnown(string ext, IReadOnlyList<string> known)
    {
        foreach (var k in known)
            if (string.Equals(k, ext, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Every file below <paramref name="folder"/> (links leading outside skipped), in ordinal order of relative path.</summary>
    public List<(string relativeFile, string fullPath)> EnumerateFiles(DirectoryInfo folder)
    {
        var list = new List<(string, string)>();
        string basePath = Root;
        Collect(folder, list, basePath, 0);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return list;
    }

    void Collect(DirectoryInfo dir, List<(string, string)> list, string basePath, int depth)
    {
        // Links to folders within the root are followed, so one pointing at its own parent would
        // recurse without end; this limit stops it. The starting folder has depth 0.
        if (depth > 32) return;
        foreach (var f in SafeFiles(dir))
        {
            if (!LinkAllowed(f)) continue;
            list.Add((Path.GetRelativePath(basePath, f.FullName).Replace('\\', '/'), f.FullName));
        }
        foreach (var d in SafeDirs(dir))
        {
            if (!LinkAllowed(d)) continue;
            Collect(d, list, basePath, depth + 1);
        }
    }

    static IEnumerable<DirectoryInfo> SafeDirs(DirectoryInfo d)
    {
        // GetDirectories builds the full array inside the try; a lazy enumeration could throw
        // later, in the caller's loop. An unreadable folder therefore looks empty.
        try { return d.GetDirectories(); }
        catch (IOException) { return []; }
        catch (UnauthorizedAccessException) { return []; }
    }

    static IEnumerable<FileInfo> SafeFiles(DirectoryInfo d)
    {
        try { return d.GetFiles(); }
        catch (IOException) { return []; }
        catch (UnauthorizedAccessException) { return []; }
    }
}
