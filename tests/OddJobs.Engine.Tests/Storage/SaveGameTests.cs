/*
 * Checks what SaveGame.Open makes of a folder that is missing, healthy, or holds a damaged save
 * with a good, a damaged or no backup. Each test lays out the files, opens the game and looks at
 * the store's values, at Notice and at the files left behind. Notice stays null on a plain start
 * and is set when something was damaged. A damaged file must keep its bytes, and a readable backup
 * takes its place.
 */
using OddJobs.Engine.Storage;

namespace OddJobs.Engine.Tests.Storage;

public class SaveGameTests
{
    static byte[] SaveWith(int money)
    {
        var s = PrefsSnapshot.Empty;
        s.Ints["player_money"] = money;
        return SaveFile.Serialize(s);
    }

    [Fact]
    public void A_missing_folder_is_a_fresh_start_and_each_save_keeps_the_one_before_as_backup()
    {
        using var temp = new TempFolder();
        // Two levels that do not exist yet, so saving has to create the whole path.
        var folder = Path.Combine(temp.Path, "deeper", "odd-jobs");
        var game = SaveGame.Open(folder);
        Assert.Null(game.Notice);
        Assert.False(game.Store.HasKey("player_money"));

        game.Store.SetInt("player_money", 200);
        game.Store.SetFloat("Fat", 0.7f);
        game.Store.Flush();
        // This second save writes 350, and the 200 before it becomes save.bak.
        game.Store.SetInt("player_money", 350);
        game.Store.Flush();
        game.Writer.Dispose();

        Assert.Equal(["save.bak", "save.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal(200, SaveFile.Parse(File.ReadAllBytes(Path.Combine(folder, "save.bak"))).Ints["player_money"]);
        var again = SaveGame.Open(folder);
        Assert.Null(again.Notice);
        Assert.Equal(350, again.Store.GetInt("player_money"));
        Assert.Equal(0.7f, again.Store.GetFloat("Fat"));
        Assert.Same(again.Writer, again.Store.Sink);
    }

    public static TheoryData<string, byte[]> Damages() => new()
    {
        { "empty", [] },
        { "torn", SaveWith(900)[..12] },
        { "garbled", [.. "{\"ints\": {\"player_money\": 9\u00000}}"u8] },
        { "wrong type", [.. "{\"ints\": {\"player_money\": \"lots\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_set_aside_untouched_and_the_backup_is_loaded(string what, byte[] damaged)
    {
        using var temp = new TempFolder();
        File.WriteAllBytes(temp["save.json"], damaged);
        File.WriteAllBytes(temp["save.bak"], SaveWith(120));

        var game = SaveGame.Open(temp.Path);

        Assert.Equal(120, game.Store.GetInt("player_money"));
        Assert.True(game.Notice != null, what);
        var aside = Assert.Single(temp.Files(), f => f.StartsWith("save.damaged-", StringComparison.Ordinal));
        // Notice must carry the new name, so that the message leads to the file.
        Assert.Contains(aside, game.Notice, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(temp[aside]));

        // Playing on writes a new save; neither the damaged file nor the good backup is lost.
        game.Store.SetInt("player_money", 130);
        game.Store.Flush();
        Assert.Equal(damaged, File.ReadAllBytes(temp[aside]));
        Assert.Equal(130, SaveFile.Parse(File.ReadAllBytes(temp["save.json"])).Ints["player_money"]);
        // The first save after a recovery must leave 120 in the backup, not put the damaged bytes
        // there.
        Assert.Equal(120, SaveFile.Parse(File.ReadAllBytes(temp["save.bak"])).Ints["player_money"]);
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_aside_and_the_game_starts_fresh()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["save.json"], "{\"ints\": {");
        File.WriteAllText(temp["save.bak"], "");
        // Its name fits the pattern for files set aside, so overwriting it or cleaning it up would
        // show in the checks below.
        File.WriteAllText(temp["save.damaged-19990101T000000Z.json"], "an older one");

        var game = SaveGame.Open(temp.Path);

        Assert.False(game.Store.HasKey("player_money"));
        Assert.NotNull(game.Notice);
        Assert.Equal(3, temp.Files().Length); // both set aside beside the older one, nothing overwritten
        Assert.Equal("an older one", File.ReadAllText(temp["save.damaged-19990101T000000Z.json"]));
        Assert.Contains(temp.Files(), f => f.StartsWith("save.bak.damaged-", StringComparison.Ordinal));
        Assert.DoesNotContain("save.json", temp.Files());
    }

    [Fact]
    public void A_damaged_save_without_backup_is_kept_aside_and_the_game_starts_fresh()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["save.json"], "nonsense");
        var game = SaveGame.Open(temp.Path);
        Assert.NotNull(game.Notice);
        // Single proves that the damaged text is the only file left: opening alone writes no fresh
        // save.
        Assert.Equal("nonsense", File.ReadAllText(temp[Assert.Single(temp.Files())]));
    }
}
