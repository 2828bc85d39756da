/*
 * Covers the copies that a start makes of saved texts it cannot read: one per distinct text, only
 * the newest few, with exact bytes, and never through a link. Each test opens a bad text, often
 * several times on the same data folder, and compares the files in the aside folder with the
 * warnings and the notice.
 */
using System.Text;

namespace ReefRush.Tests.Persistence;

/// <summary>Where and how often copies of saved texts the game could not take are kept.</summary>
public sealed class SaveAsideTests : SaveTestBase
{
    [Fact]
    public void TheSameBadTextSeenAgainAndAgainIsKeptOnce()
    {
        const string stored = "{\"Game\":";
        var fx = Open(storedData: stored);
        for (var start = 0; start < 4; start++)
        {
            // Nothing changes in these frames, so no save replaces the bad text and each start
            // meets it again. The five starts give five warnings that all name the same copy.
            fx.Step(30);
            fx = Open();
        }

        var copy = Assert.Single(AsideCopies);
        Assert.Equal(stored, File.ReadAllText(copy));
        Assert.All(Warnings, w => Assert.Equal(copy, KeptAs(w)));
        Assert.Equal(5, Warnings.Count());
    }

    [Fact]
    public void ALinkPlantedInTheAsideFoldersPlaceIsNotFollowed()
    {
        using var elsewhere = new TempFolder();
        for (var i = 0; i < SaveAside.Kept + 3; i++)
        {
            // These names look like real copies, and there are three more than the limit, so a
            // clean-up that followed the link would delete some. The unchanged count below rules
            // out both deleting and adding.
            File.WriteAllText(elsewhere.File($"Data.corrupt-{i}.json"), "someone else's file");
        }

        Directory.CreateSymbolicLink(AsideFolder, elsewhere.Path);

        var fx = Open(storedData: "{\"Game\":");

        TreeAssert.IsNew(fx.System.Data);
        Assert.Contains("is a link to", Assert.Single(Warnings));
        Assert.Equal(SaveAside.Kept + 3, Directory.GetFiles(elsewhere.Path).Length);
        Assert.Contains("No copy of it could be kept", fx.System.LoadNotice);
    }

    [Fact]
    public void OnlyTheNewestFewCopiesAreKept()
    {
        var fx = Open(storedData: "bad 0");
        for (var n = 1; n < 9; n++)
        {
            fx.Engine.Preferences.SetString(SaveLoadSystem.DataKey, $"bad {n}");
            fx = Open();
        }

        // Sorted by content, so the check does not depend on the order in which the files are
        // listed. Of the nine texts, the last five remain.
        var kept = AsideCopies.Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["bad 4", "bad 5", "bad 6", "bad 7", "bad 8"], kept);
    }

    [Fact]
    public void ALargeBadTextIsAFileAndLaterSavesStaySmall()
    {
        var stored = "{\"Game\":\"" + new string('x', 2_000_000);
        var fx = Open(storedData: stored);

        // This change brings the save that replaces the two million characters in the preferences
        // file.
        fx.Game.Coins.Value = 9;
        fx.Step();

        Assert.Equal(stored, File.ReadAllText(KeptAs(Assert.Single(Warnings))));
        Assert.True(new FileInfo(fx.Engine.Preferences.FilePath).Length < 20_000, "The preferences file still holds the bad text.");
    }

    [Fact]
    public void ACopyThatCannotBeMadeIsReportedOnceAndTheGameGoesOn()
    {
        // A file where the folder of copies should be: no copy can be written under it.
        File.WriteAllText(AsideFolder, "in the way");
        var fx = Open(storedData: "not a save");
        fx.Step();
        // Counted after the first failed attempt, so that a later save leaving stray files behind
        // would show as a difference.
        var before = Directory.GetFileSystemEntries(DataFolder).Length;

        fx.Game.Coins.Value = 4;
        fx.Step(120);

        var warning = Assert.Single(Warnings);
        Assert.Contains("could not be kept aside (", warning, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(DataFolder).Length);
        Assert.Equal(4, Open().Game.Coins.Value);
    }

    [Fact]
    public void TheCopyHoldsTheTextByteForByte()
    {
        // Holds characters of two, three and four bytes in UTF-8, the last written as a surrogate
        // pair. Comparing bytes also rules out a byte order mark at the front.
        const string stored = "{\"Game\":\"Fisch \u00fc \u6d77 \ud83d\udc1f\"";
        Open(storedData: stored);

        Assert.Equal(Encoding.UTF8.GetBytes(stored), File.ReadAllBytes(KeptAs(Assert.Single(Warnings))));
    }
}
