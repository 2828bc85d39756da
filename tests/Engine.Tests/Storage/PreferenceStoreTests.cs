/*
 * Checks PreferenceStore over a healthy file: values of each type, defaults, deletions, and when a
 * flush writes at all. The usual path is to set values, call Flush and construct a second store
 * over the same _path, so that what is read comes from the disk and not from memory. xUnit makes a
 * new instance of the class for each test, so each one works in its own TempFolder, which Dispose
 * releases.
 */
namespace Shoal.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PreferenceStoreTests()
    {
        _path = _folder.File("prefs.json");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void FlushedValuesAreReadByTheNextStore()
    {
        var store = new PreferenceStore(_path);
        store.SetInt("AH_GA_Level", 7);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("volume", 0.1f);
        // The smallest positive float, which would come back as zero if too few digits were
        // written.
        store.SetFloat("tiny", float.Epsilon);
        // Quotes, line breaks, tabs and backslashes all need escaping inside a JSON string.
        store.SetString("Data", "{\"Game\":{\"Coins\":{\"value\":800}}}\n\ttab \\ slash");
        store.SetString("name", "Ünïcødé 🐠 日本");
        store.SetString("empty", "");
        store.SetInt("", 5);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        var reopened = new PreferenceStore(_path);
        Assert.Equal(7, reopened.GetInt("AH_GA_Level"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("tiny"));
        Assert.Equal("{\"Game\":{\"Coins\":{\"value\":800}}}\n\ttab \\ slash", reopened.GetString("Data"));
        Assert.Equal("Ünïcødé 🐠 日本", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        // The default differs from the stored value, so this also shows that the key was found.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(5, reopened.GetInt(""));
        // Loading fills the store without marking it as changed, so opening a file does not cause
        // a write.
        Assert.False(reopened.IsDirty);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(-1.17549435E-38f)]
    public void FloatsSurviveARestartBitForBit(float value)
    {
        var store = new PreferenceStore(_path);
        store.SetFloat("f", value);
        store.Flush();

        // The bits are compared because -0f equals 0f as a number. JSON has no number for NaN or
        // the infinities, so these must be stored in some other form. The default 123f is none of
        // the inputs, so a lost value cannot pass.
        var read = new PreferenceStore(_path).GetFloat("f", 123f);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void MissingKeysAndOtherTypesReadAsTheDefault()
    {
        var store = new PreferenceStore(_path);
        store.SetInt("i", 3);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "text");

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        // Reads do not convert between types: the float 2.5 asked for as an int gives -1, not 2,
        // and the int 3 asked for as a float gives -1, not 3.
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("i", "d"));

        // A later set of another type replaces the value and its type.
        store.SetString("i", "now text");
        Assert.Equal(-1, store.GetInt("i", -1));
        Assert.Equal("now text", store.GetString("i"));
    }

    [Fact]
    public void DeletionsReachTheDisk()
    {
        var store = new PreferenceStore(_path);
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        store.Flush();

        store.DeleteKey("drop");
        Assert.False(store.HasKey("drop"));
        store.Flush();
        var reopened = new PreferenceStore(_path);
        Assert.True(reopened.HasKey("keep"));
        Assert.False(reopened.HasKey("drop"));

        // DeleteAll has to mark the store dirty, or the flush after it would skip the write and
        // "keep" would still be in the file.
        reopened.DeleteAll();
        reopened.Flush();
        Assert.False(new PreferenceStore(_path).HasKey("keep"));
    }

    [Fact]
    public void AnUnchangedStoreWritesNothing()
    {
        var store = new PreferenceStore(_path);
        // A store without a file starts clean, so flushing it does not create one.
        store.Flush();
        Assert.False(File.Exists(_path));

        store.SetInt("a", 1);
        store.SetFloat("b", float.NaN);
        store.SetString("c", "x");
        store.Flush();
        // Removing the file turns it into a probe: if a later flush writes anything, the file is
        // back.
        File.Delete(_path);

        // Setting what is already stored, or deleting what is not there, changes nothing.
        store.SetInt("a", 1);
        // NaN is not equal to itself under ==, so a store comparing that way would see a change
        // here each time.
        store.SetFloat("b", float.NaN);
        store.SetString("c", "x");
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        store.Flush();
        Assert.False(File.Exists(_path));
    }

    [Fact]
    public void FlushOfACleanStoreAllocatesNothing()
    {
        var store = new PreferenceStore(_path);
        store.SetInt("a", 1);
        store.Flush();
        // The first flush writes and this one takes the clean path once, so that any one-time
        // allocation falls before the measurement.
        store.Flush();

        // Counts this thread only, so test classes running alongside do not disturb the exact
        // comparison below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            store.Flush();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ABrokenSurrogateIsRefusedAndTheOldValueKept()
    {
        var store = new PreferenceStore(_path);
        store.SetString("name", "Nemo");

        // Half a surrogate pair has no valid UTF-8 form. Refusing it in the setter puts the
        // exception at the call that caused it instead of in a later flush, and the check covers
        // keys as well as values.
        Assert.Throws<ArgumentException>(() => store.SetString("name", "bad \uD800 text"));
        Assert.Throws<ArgumentException>(() => store.SetInt("bad \uDC00 key", 1));
        Assert.Equal("Nemo", store.GetString("name"));
    }
}
