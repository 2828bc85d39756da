/*
 * Puts the plain preference store through damaged files, failed writes and leftover temp files,
 * and checks that no earlier data is lost. Tests either lay out files by hand before opening a
 * store, or use its AfterTempWritten hook to step in between the writing of the temp file and the
 * rename. A second store opened on the same path then shows what really reached the disk. BigStore
 * supplies files large enough to be cut off part-way, with a generation number that tells old
 * content from new.
 */
using System.Text;

namespace Shoal.Tests.Storage;

/// <summary>Damaged files, failing disks and writers that die half-way.</summary>
public sealed class PreferenceStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PreferenceStoreFileTests()
    {
        _path = _folder.File("prefs.json");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Five ways to be unreadable: empty, not JSON, JSON cut off inside an entry, valid JSON whose
    /// root is an array and not an object, and bytes that are not UTF-8.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("{\"AH_GA_Level\": {\"type\": \"int\", \"value\": 3"),
        Encoding.UTF8.GetBytes("[1, 2, 3]"),
        new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0x80 },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(byte[] content)
    {
        File.WriteAllBytes(_path, content);
        using var log = Log.Capture();

        var store = new PreferenceStore(_path);

        Assert.False(store.HasKey("AH_GA_Level"));
        // The file is moved, not copied, so its name is free for the save below and the next start
        // does not meet the same damage again.
        Assert.False(File.Exists(_path));
        var aside = Assert.Single(_folder.FilesStartingWith("prefs.json.corrupt-"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(aside, warning);

        store.SetInt("AH_GA_Level", 1);
        store.Flush();
        Assert.Equal(1, new PreferenceStore(_path).GetInt("AH_GA_Level"));
        Assert.Single(_folder.FilesStartingWith("prefs.json.corrupt-"));
    }

    [Fact]
    public void BadEntriesAreNamedAndTheGoodOnesKept()
    {
        const string content = """
            {
              "good": { "type": "int", "value": 4 },
              "text": { "type": "string", "value": "fine" },
              "fraction": { "type": "int", "value": 2.5 },
              "colour": { "type": "colour", "value": 1 },
              "bare": 12
            }
            """;
        File.WriteAllText(_path, content);
        using var log = Log.Capture();

        var store = new PreferenceStore(_path);

        Assert.Equal(4, store.GetInt("good"));
        Assert.Equal("fine", store.GetString("text"));
        Assert.False(store.HasKey("fraction"));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        // Each bad entry fails in its own way: 2.5 is not an int, colour is not a known type, and
        // a bare 12 has neither type nor value. The warning lists them in file order.
        Assert.Contains("fraction, colour, bare", warning);
        var aside = Assert.Single(_folder.FilesStartingWith("prefs.json.corrupt-"));
        Assert.Equal(content, File.ReadAllText(aside));

        // The readable entries are written back at once, without the bad ones.
        Assert.True(store.IsDirty);
        store.Flush();
        using var quiet = Log.Capture();
        Assert.Equal(4, new PreferenceStore(_path).GetInt("good"));
        Assert.Empty(quiet.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TwoCorruptFilesInTheSameSecondAreBothKept()
    {
        File.WriteAllText(_path, "first");
        _ = new PreferenceStore(_path);
        File.WriteAllText(_path, "second");
        _ = new PreferenceStore(_path);

        var asides = _folder.FilesStartingWith("prefs.json.corrupt-");
        Assert.Equal(2, asides.Length);
        // Sorted by content, so the result does not hang on the order in which the folder lists
        // the two names.
        Assert.Equal(["first", "second"], asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndRetriedUntilItWorks()
    {
        // A file where the folder should be makes every write fail, even for root.
        var blocker = _folder.File("blocked");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("AH_GA_Level", 2);
        using var log = Log.Capture();

        store.Flush();
        store.Flush();

        Assert.True(store.IsDirty);
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains(path, error);

        File.Delete(blocker);
        // After two failures the store may let a flush pass without trying, so it is given two in
        // which to write.
        FlushUntilWritten(store, maxFlushes: 2);
        Assert.False(store.IsDirty);
        Assert.Equal(2, new PreferenceStore(path).GetInt("AH_GA_Level"));
    }

    [Fact]
    public void RetriesAfterFailedWritesWaitLongerEachTimeAndAFlushNowWritesAtOnce()
    {
        var store = new PreferenceStore(_path);
        store.SetInt("AH_GA_Level", 2);
        using var log = Log.Capture();
        var attempts = 0;
        var failing = true;
        // Runs in each attempt once the temp file is written, so it can count the attempts and, by
        // throwing, fail them before the rename.
        store.AfterTempWritten = () =>
        {
            attempts++;
            if (failing)
            {
                throw new IOException("No space left on device");
            }
        };

        // The loop never sleeps, so the waits cannot hang on real seconds passing. For scale, gaps
        // doubling from one flush would fit ten attempts into 600: 1 + 2 + 4 and so on to 256
        // makes 511, and a further 512 runs past the end.
        for (var frame = 0; frame < 600; frame++)
        {
            store.Flush();
        }

        // Ten seconds of frames at 60 frames per second make a handful of attempts, not six hundred.
        Assert.InRange(attempts, 5, 15);
        Assert.Single(log.Messages(LogLevel.Error));

        failing = false;
        // FlushNow does not sit out the wait that the failures have built up.
        store.FlushNow();
        Assert.False(store.IsDirty);
        Assert.Equal(2, new PreferenceStore(_path).GetInt("AH_GA_Level"));
    }

    private static void FlushUntilWritten(PreferenceStore store, int maxFlushes)
    {
        // Stops as soon as the store is clean. The limit keeps a store that never writes from
        // looping for ever and leaves the verdict to the caller's check.
        for (var i = 0; i < maxFlushes && store.IsDirty; i++)
        {
            store.Flush();
        }
    }

    [Fact]
    public void AWriterThatFailsBeforeTheRenameLeavesThePreviousFileWhole()
    {
        var store = BigStore(generation: 1);
        store.Flush();
        var previous = File.ReadAllBytes(_path);

        var next = BigStore(generation: 2);
        next.AfterTempWritten = () => throw new IOException("simulated crash before the rename");
        using (Log.Capture())
        {
            next.Flush();
        }

        Assert.Equal(previous, File.ReadAllBytes(_path));
        Assert.Equal(1, new PreferenceStore(_path).GetInt("key-999"));

        // The changes were kept and the next flush gets them to disk.
        Assert.True(next.IsDirty);
        next.AfterTempWritten = null;
        // After a single failure the very next flush tries again, so one call is enough here.
        next.Flush();
        Assert.Equal(2, new PreferenceStore(_path).GetInt("key-999"));
    }

    [Fact]
    public void AKilledWritersTempFileIsIgnoredAndRemoved()
    {
        var store = BigStore(generation: 1);
        store.Flush();
        var temp = _path + ".tmp";
        // What a writer killed mid-write leaves: the start of a newer file, cut off.
        var partial = File.ReadAllBytes(_path).AsSpan(0, 5000).ToArray();
        // The byte 0xFF occurs nowhere in UTF-8, so this text cannot be read as valid. The whole
        // file is over 100,000 bytes, so 5000 is only its beginning.
        partial[^1] = 0xFF;
        File.WriteAllBytes(temp, partial);

        using var log = Log.Capture();
        var reopened = new PreferenceStore(_path);

        Assert.Equal(1, reopened.GetInt("key-0"));
        Assert.Equal(1, reopened.GetInt("key-999"));
        Assert.False(File.Exists(temp));
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Empty(_folder.FilesStartingWith("prefs.json.corrupt-"));
    }

    [Fact]
    public void TempFilesAreNamedPerProcessAndOnlyThoseOfGoneWritersAreRemoved()
    {
        var store = new PreferenceStore(_path);
        string? seen = null;
        store.AfterTempWritten = () => seen = Directory.GetFiles(_folder.Path, "prefs.json.*").Single();
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal($"{_path}.{Environment.ProcessId}.tmp", seen);

        // Process 1 is always running; 2^22 + 1 is above the largest process id Linux hands out.
        var running = $"{_path}.1.tmp";
        var gone = $"{_path}.{(1 << 22) + 1}.tmp";
        var shared = $"{_path}.tmp";
        foreach (var temp in new[] { running, gone, shared })
        {
            File.WriteAllText(temp, "part of a write");
        }

        Assert.Equal(1, new PreferenceStore(_path).GetInt("a"));
        // The temp file of a running process may be a write in progress, so it stays. The one
        // whose process is gone and the one with no process id in its name are removed.
        Assert.Equal((true, false, false), (File.Exists(running), File.Exists(gone), File.Exists(shared)));
    }

    [Fact]
    public void ALinkPlantedAtTheTempFilesNameIsNotWrittenThrough()
    {
        using var elsewhere = new TempFolder();
        var victim = elsewhere.File("victim.txt");
        File.WriteAllText(victim, "someone else's file");
        var store = new PreferenceStore(_path);
        // Planted after the store is opened, so no clean-up on opening can remove it first: the
        // write itself has to deal with the link.
        File.CreateSymbolicLink($"{_path}.{Environment.ProcessId}.tmp", victim);

        store.SetInt("a", 1);
        store.Flush();

        Assert.Equal("someone else's file", File.ReadAllText(victim));
        Assert.Equal(1, new PreferenceStore(_path).GetInt("a"));
        // Had the link been renamed into place, the preferences path would now lead to the other
        // file.
        Assert.Null(new FileInfo(_path).LinkTarget);
    }

    private PreferenceStore BigStore(int generation)
    {
        // Opening loads what is already at the path, and the sets below then overwrite it. The
        // store is returned unflushed, so the caller can set the hook before anything is written.
        var store = new PreferenceStore(_path);
        for (var i = 0; i < 1000; i++)
        {
            store.SetInt($"key-{i}", generation);
            // Generation 1 gives a hundred letters b, generation 2 a hundred letters c.
            store.SetString($"text-{i}", new string((char)('a' + generation), 100));
        }

        return store;
    }
}
