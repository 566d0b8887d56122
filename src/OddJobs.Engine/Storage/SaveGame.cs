using System.Globalization;

namespace OddJobs.Engine.Storage;

/// <summary>
/// The player's saved game, opened from a folder: the store to play with, saving itself through a <see cref="SaveWriter"/>.
/// A damaged save.json is never overwritten or deleted: it is set aside under its own name, the generation before
/// (save.bak) is loaded instead, and <see cref="Notice"/> tells the player. A missing save is simply a fresh start.
/// </summary>
public sealed class SaveGame
{
    SaveGame(string folder, PrefsStore store, SaveWriter writer, string? notice)
    {
        Folder = folder;
        Store = store;
        Writer = writer;
        Notice = notice;
    }

    public string Folder { get; }

    /// <summary>The loaded store; its sink is <see cref="Writer"/>.</summary>
    public PrefsStore Store { get; }

    public SaveWriter Writer { get; }

    /// <summary>Null, or one sentence for the player when a damaged file was set aside.</summary>
    public string? Notice { get; }

    public static SaveGame Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing can be loaded; the writer reports the folder when it first fails to save.
        }
        var main = Path.Combine(folder, SaveFile.Name);
        var backup = Path.Combine(folder, SaveFile.BackupName);
        string? notice = null;
        var keep = true;
        var snapshot = TryLoad(main, out var damaged);
        var aside = damaged ? SetAside(main, "save.damaged") : null;
        if (damaged && aside == null)
        {
            // Saving over a damaged file that could not be moved would lose it for good; play without saving instead.
            keep = false;
            notice = "Your save is damaged and could not be moved aside, so this game will not be saved.";
        }
        else if (damaged)
        {
            snapshot = TryLoad(backup, out var backupDamaged);
            if (snapshot != null)
                notice = $"Your save was damaged, so the one before it was loaded. The damaged file was kept as {aside}.";
            else if (backupDamaged && SetAside(backup, "save.bak.damaged") is { } backupAside)
                notice = $"Your save and its backup were damaged, so the game starts afresh. They were kept as {aside} and {backupAside}.";
            else if (backupDamaged)
                notice = $"Your save and its backup were damaged, so the game starts afresh. The save was kept as {aside}.";
            else
                notice = $"Your save was damaged, so the game starts afresh. The damaged file was kept as {aside}.";
        }
        var writer = new SaveWriter(folder);
        var store = snapshot == null ? new PrefsStore() : new PrefsStore(snapshot);
        store.Sink = keep ? writer : null;
        return new SaveGame(folder, store, writer, notice);
    }

    /// <summary>The file's snapshot; null with <paramref name="damaged"/> false when there is no file.</summary>
    static PrefsSnapshot? TryLoad(string path, out bool damaged)
    {
        damaged = false;
        if (!File.Exists(path))
            return null;
        try
        {
            return SaveFile.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            damaged = true;
            return null;
        }
    }

    /// <summary>Moves a damaged file to a new name that no other file has; returns that name, or null if it cannot be moved.</summary>
    static string? SetAside(string path, string prefix)
    {
        var folder = Path.GetDirectoryName(path)!;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (var n = 0; n < 1000; n++)
        {
            var name = n == 0 ? $"{prefix}-{stamp}.json" : $"{prefix}-{stamp}-{n}.json";
            var target = Path.Combine(folder, name);
            if (File.Exists(target) || Directory.Exists(target))
                continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!File.Exists(target))
                    return null; // not a clash of names: the folder refuses the move
            }
        }
        return null;
    }
}
