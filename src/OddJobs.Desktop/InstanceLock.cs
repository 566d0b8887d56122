namespace OddJobs.Desktop;

/// <summary>
/// Keeps a second copy of the game off the same save folder: an exclusive lock on a file in it, held while the game
/// runs and let go on exit or when the process dies.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "odd-jobs.lock";

    readonly FileStream stream;

    InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, or returns null with a sentence that says why not.</summary>
    public static InstanceLock? TryTake(string folder, out string? reason)
    {
        reason = null;
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            reason = $"Odd Jobs is already running with the save folder {folder}; close it first or use another --save-dir.";
        }
        catch (UnauthorizedAccessException)
        {
            reason = $"Odd Jobs may not write to the save folder {folder}.";
        }
        return null;
    }

    public void Dispose() => stream.Dispose();
}
