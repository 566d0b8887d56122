namespace OddJobs.Engine.Storage;

/// <summary>
/// Keeps the player's progress on disk without stalling a frame. A background thread writes the newest snapshot to a
/// temporary file, flushes it to the disk, keeps the file before as save.bak and renames the new one over save.json, so
/// the save is always whole: the old generation or the new. A failed write leaves the old file as it was, is reported
/// once (until a write succeeds again) and is tried again with the next snapshot and every <see cref="RetryEvery"/>.
/// </summary>
/// <remarks>
/// <see cref="WriteFailed"/> is raised on the game's thread, from <see cref="Poll"/> (call it once a frame),
/// <see cref="Save"/> or <see cref="Flush"/>; never from the writer thread.
/// </remarks>
public sealed class SaveWriter : ISaveSink, IDisposable
{
    public static readonly TimeSpan DefaultRetry = TimeSpan.FromSeconds(2);

    readonly object gate = new();
    readonly Thread thread;
    PrefsSnapshot? pending; // the newest snapshot not yet on disk; older ones are simply replaced
    long handed;   // snapshots handed over
    long settled;  // the last handed snapshot whose write was tried (written, or failed)
    bool failing;  // the last write failed; retry on the timer
    string? unreported;
    bool stopping;

    public SaveWriter(string folder, TimeSpan? retryEvery = null)
    {
        Folder = folder;
        RetryEvery = retryEvery ?? DefaultRetry;
        thread = new Thread(Run) { IsBackground = true, Name = "save writer" };
        thread.Start();
    }

    public string Folder { get; }

    public TimeSpan RetryEvery { get; }

    public string SavePath => Path.Combine(Folder, SaveFile.Name);

    /// <summary>A short sentence for the player: the progress could not be saved. Raised once per run of failures.</summary>
    public event Action<string>? WriteFailed;

    public void Save(PrefsSnapshot snapshot)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            pending = snapshot;
            handed++;
            Monitor.PulseAll(gate);
        }
        Poll();
    }

    /// <summary>Blocks until every snapshot handed over is on disk or its write has failed.</summary>
    public void Flush()
    {
        lock (gate)
        {
            var target = handed;
            while (settled < target && thread.IsAlive)
                Monitor.Wait(gate);
        }
        Poll();
    }

    /// <summary>Raises <see cref="WriteFailed"/> on the calling thread if a failure is waiting to be told.</summary>
    public void Poll()
    {
        string? message;
        lock (gate)
        {
            message = unreported;
            unreported = null;
        }
        if (message != null)
            WriteFailed?.Invoke(message);
    }

    /// <summary>Writes what is pending and stops the thread.</summary>
    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    void Run()
    {
        while (true)
        {
            PrefsSnapshot snapshot;
            long number;
            lock (gate)
            {
                while (true)
                {
                    if (stopping)
                        return;
                    if (pending != null && handed > settled)
                        break; // something new: write it now
                    if (pending != null && failing)
                    {
                        // The last try failed and nothing new came: try the same snapshot again on the timer.
                        if (!Monitor.Wait(gate, RetryEvery))
                            break;
                    }
                    else
                        Monitor.Wait(gate);
                }
                snapshot = pending!;
                number = handed;
            }

            var error = TryWrite(snapshot);

            lock (gate)
            {
                if (error == null)
                {
                    failing = false;
                    if (ReferenceEquals(pending, snapshot))
                        pending = null;
                }
                else if (!failing)
                {
                    failing = true;
                    unreported = $"Your progress could not be saved ({error}). The game will keep trying.";
                }
                settled = Math.Max(settled, number);
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>One whole write; returns null on success or a few words on what went wrong.</summary>
    string? TryWrite(PrefsSnapshot snapshot)
    {
        var temporary = Path.Combine(Folder, SaveFile.TemporaryName);
        try
        {
            var bytes = SaveFile.Serialize(snapshot);
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            if (File.Exists(SavePath))
                File.Replace(temporary, SavePath, Path.Combine(Folder, SaveFile.BackupName), ignoreMetadataErrors: true);
            else
                File.Move(temporary, SavePath);
            return null;
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            return e switch
            {
                UnauthorizedAccessException => "the save folder cannot be written",
                DirectoryNotFoundException => "the save folder cannot be reached",
                IOException io when IsDiskFull(io) => "the disk is full",
                IOException => "the disk refused the file",
                _ => "an unexpected error",
            };
        }
    }

    static bool IsDiskFull(IOException e) => (e.HResult & 0xFFFF) is 28 or 112; // ENOSPC; ERROR_DISK_FULL

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception)
        {
            // Only tidiness; the next write replaces it anyway.
        }
    }
}
