using BRASK.Common.IO;

namespace Deepbite.Game.Tests.Save;

/// <summary>
/// Real file operations that stop dead at the n-th changing step (write, move, replace, delete), as a killed process
/// would: the step does not happen, or for a write only its first half reaches the disk. Nothing runs after it.
/// </summary>
internal sealed class CutOffOperations : SaveFileOperations
{
    readonly int _cutAt;
    int _steps;

    public CutOffOperations(int cutAt) => _cutAt = cutAt;

    /// <summary>The changing steps asked for so far (the cut one included).</summary>
    public List<string> Steps { get; } = new();

    public bool WasCut { get; private set; }

    public override void WriteAllBytes(string path, byte[] data)
    {
        if (Cut("write " + Path.GetFileName(path)))
        {
            base.WriteAllBytes(path, data[..(data.Length / 2)]);
            throw new IOException("killed while writing");
        }
        base.WriteAllBytes(path, data);
    }

    public override void Move(string from, string to)
    {
        if (Cut($"move {Path.GetFileName(from)} {Path.GetFileName(to)}")) throw new IOException("killed");
        base.Move(from, to);
    }

    public override void Replace(string source, string destination, string backup)
    {
        if (Cut($"replace {Path.GetFileName(destination)}")) throw new IOException("killed");
        base.Replace(source, destination, backup);
    }

    public override void Delete(string path)
    {
        if (Cut("delete " + Path.GetFileName(path))) throw new IOException("killed");
        base.Delete(path);
    }

    bool Cut(string step)
    {
        Steps.Add(step);
        if (WasCut) throw new InvalidOperationException("A step ran after the process was killed: " + step);
        if (_steps++ != _cutAt) return false;
        WasCut = true;
        return true;
    }
}

/// <summary>Real file operations whose background writes wait for <see cref="Release"/> and are recorded.</summary>
internal sealed class GatedOperations : SaveFileOperations
{
    readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public List<byte[]> AsyncWrites { get; } = new();

    public void Release() => _gate.TrySetResult();

    public override async Task WriteAllBytesAsync(string path, byte[] data)
    {
        lock (AsyncWrites) AsyncWrites.Add(data);
        await _gate.Task.ConfigureAwait(false);
        await base.WriteAllBytesAsync(path, data).ConfigureAwait(false);
    }
}
