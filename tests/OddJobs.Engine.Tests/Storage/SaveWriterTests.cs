/*
 * Checks how SaveWriter puts snapshots on disk and reports trouble. Save hands over a snapshot,
 * Flush waits until it has been written or has failed, and a timer tries a failed one again.
 * WriteFailed is raised on the thread that calls the writer, once per run of failures. Block and
 * Unblock put folders where the writer needs files and take them away again. Each writer is
 * declared after its TempFolder, so it is disposed before the folder is deleted.
 */
using OddJobs.Engine.Storage;

namespace OddJobs.Engine.Tests.Storage;

public class SaveWriterTests
{
    static PrefsSnapshot Money(int money)
    {
        var s = PrefsSnapshot.Empty;
        s.Ints["player_money"] = money;
        return s;
    }

    static int MoneyOnDisk(TempFolder temp) => SaveFile.Parse(File.ReadAllBytes(temp["save.json"])).Ints["player_money"];

    // Ways to make a write really fail even for the superuser: something in the way that no permission can move.
    public static TheoryData<string> Blockers() => ["temporary file is a folder", "backup is a folder"];

    static void Block(TempFolder temp, string how)
    {
        var path = temp[how.StartsWith("temporary", StringComparison.Ordinal) ? "save.json.tmp" : "save.bak"];
        // An earlier save may have left a real file here, which would keep the folder from being
        // created.
        if (File.Exists(path))
            File.Delete(path);
        // The inner folder keeps the blocker from being removed as an empty folder.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
    }

    static void Unblock(TempFolder temp) =>
        Array.ForEach([temp["save.json.tmp"], temp["save.bak"]], p => { if (Directory.Exists(p)) Directory.Delete(p, true); });

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_failed_write_keeps_the_old_file_is_told_once_and_is_retried_until_it_succeeds(string how)
    {
        using var temp = new TempFolder();
        using var writer = new SaveWriter(temp.Path, retryEvery: TimeSpan.FromMilliseconds(50));
        var told = new List<string>();
        var testThread = Environment.CurrentManagedThreadId;
        writer.WriteFailed += m =>
        {
            Assert.Equal(testThread, Environment.CurrentManagedThreadId);
            told.Add(m);
        };
        writer.Save(Money(100));
        writer.Save(Money(110));
        writer.Flush();
        // These exact bytes must outlast the failed writes.
        var good = File.ReadAllBytes(temp["save.json"]);

        Block(temp, how);
        writer.Save(Money(200));
        writer.Flush();
        writer.Save(Money(300));
        writer.Flush();
        Thread.Sleep(200); // several retries on the timer fail too
        writer.Poll();

        var message = Assert.Single(told);
        Assert.Contains("could not be saved", message);
        Assert.Equal(good, File.ReadAllBytes(temp["save.json"]));

        // Cleared by the player: the retry timer alone brings the newest snapshot to disk.
        Unblock(temp);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Waits up to ten seconds, reading the file again and again while the writer may replace
        // it, so it must parse whole each time.
        while (MoneyOnDisk(temp) != 300 && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.Equal(300, MoneyOnDisk(temp));
        writer.Poll();
        Assert.Single(told);

        // After a success, a new failure is told again.
        Block(temp, how);
        writer.Save(Money(400));
        writer.Flush();
        // Flush alone has delivered the second report; no Poll came after it.
        Assert.Equal(2, told.Count);
        Assert.Equal(300, MoneyOnDisk(temp));
    }

    [Fact]
    public void A_folder_that_cannot_exist_is_told_as_a_failure_not_a_crash()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["file"], "");
        // A file stands where a parent folder is needed, so the folder cannot be created; the
        // constructor must still succeed.
        using var writer = new SaveWriter(Path.Combine(temp["file"], "odd-jobs"));
        var told = 0;
        writer.WriteFailed += _ => told++;
        writer.Save(Money(1));
        writer.Flush();
        Assert.Equal(1, told);
    }

    [Fact]
    public void Many_snapshots_in_a_row_end_with_the_newest_whole_on_disk()
    {
        using var temp = new TempFolder();
        using var writer = new SaveWriter(temp.Path);
        var failures = 0;
        writer.WriteFailed += _ => failures++;
        for (var i = 1; i <= 2000; i++)
        {
            var s = Money(i);
            // Lengths run from 0 to 499 and drop back to 0 at 2000, so text left over from a
            // longer file would spoil the last one.
            s.Strings["padding"] = new string('x', i % 500);
            writer.Save(s);
            // Flushes at 700 and 1400 put earlier generations on disk, so save.bak exists at the
            // end.
            if (i % 700 == 0)
                writer.Flush();
        }
        writer.Flush();
        Assert.Equal(2000, MoneyOnDisk(temp));
        SaveFile.Parse(File.ReadAllBytes(temp["save.bak"])); // the generation before is whole too
        Assert.DoesNotContain("save.json.tmp", temp.Files());
        Assert.Equal(0, failures);
    }
}
