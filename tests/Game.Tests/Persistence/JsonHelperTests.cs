/*
 * Checks that JsonHelper reads resource text only from below the folder it is given, and that it
 * saves objects as base64 of their JSON and reads them back. xUnit makes a new instance for each
 * test, so the constructor sets up the folder before each one. Resource tests read below Assets,
 * while the save tests write straight into the temporary folder beside it.
 */
using System.Text;

namespace ReefRush.Tests.Persistence;

public sealed class JsonHelperTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public JsonHelperTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Path, "assets", "data"));
        // The file really exists, so a path that escaped Assets would be read and the test would
        // fail instead of passing on a missing file.
        File.WriteAllText(Path.Combine(_folder.Path, "outside.json"), "{\"secret\":1}");
    }

    private string Assets => Path.Combine(_folder.Path, "assets");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AResourceIsReadAsItIsOrDecodedFromBase64()
    {
        File.WriteAllText(Path.Combine(Assets, "data", "plain.json"), "{\"a\":\"é\"}");
        // The letter ü takes two bytes in UTF-8, so decoding the bytes with another encoding would
        // show in the result.
        File.WriteAllText(Path.Combine(Assets, "data", "coded.txt"), Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"b\":\"ü\"}")));

        Assert.Equal("{\"a\":\"é\"}", JsonHelper.ImportJson(Assets, "data/plain.json", isDecode64: false));
        Assert.Equal("{\"b\":\"ü\"}", JsonHelper.ImportJson(Assets, "data/coded.txt", isDecode64: true));
    }

    /// <summary>
    /// The second path starts inside the folder: data/.. is back at assets, and the next .. reaches
    /// the temporary folder where outside.json lies. Checking only how the path begins would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("data/../../outside.json")]
    [InlineData("..")]
    [InlineData("")]
    public void AResourcePathThatLeadsOutsideTheFolderIsRefused(string path)
    {
        var error = Assert.Throws<ArgumentException>(() => JsonHelper.ImportJson(Assets, path, isDecode64: false));
        Assert.Contains("leads outside the resource folder", error.Message);
    }

    [Fact]
    public void AnAbsoluteResourcePathIsRefusedToo()
    {
        Assert.Throws<ArgumentException>(() => JsonHelper.ImportJson(Assets, Path.Combine(_folder.Path, "outside.json"), isDecode64: false));
        Assert.Throws<ArgumentException>(() => JsonHelper.ImportJson("../outside.json", isDecode64: false));
    }

    [Fact]
    public void ASavedTreeIsBase64OfTheSameJSONAsTheSaveSystemWritesAndReadsBack()
    {
        var path = Path.Combine(_folder.Path, "save.dat");
        var data = new SaveLoadData();
        data.Game.Coins.value = 12;
        data.Game.fishes[2].FishLv.value = 5;
        data.Settings.VibrationEnabled.value = false;

        JsonHelper.SaveData(path, data);

        var json = Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path)));
        // The list makes 100 fish levels: two zeros, the 5 set at index 2, then 97 zeros.
        var expected = SavedText.Build(new Dictionary<string, string> { ["Coins"] = "12" }, [0, 0, 5, .. new int[97]], vibration: false);
        Assert.Equal(expected, json);
        var read = JsonHelper.ImportData<SaveLoadData>(path);
        Assert.Equal(12, read.Game.Coins.Value);
        Assert.Equal(5, read.Game.fishes[2].FishLv.Value);
        Assert.False(read.Settings.VibrationEnabled.Value);
        // The pattern also matches names that go on after save.dat, so a temporary file left
        // beside it would fail the test.
        Assert.Equal(new[] { "save.dat" }, Directory.GetFiles(_folder.Path, "save.dat*").Select(Path.GetFileName));
    }

    [Fact]
    public void PlainRecordsWithFieldsGoBothWaysAndAFileIsReplacedWhole()
    {
        var path = Path.Combine(_folder.Path, "record.dat");
        // The old content is far longer than the new. If the file were overwritten without being
        // cut, the remaining x characters would spoil the base64.
        File.WriteAllText(path, new string('x', 10_000));

        JsonHelper.SaveData(path, new PlainRecord { Name = "reef", Count = 3 });

        var read = JsonHelper.ImportData<PlainRecord>(path);
        Assert.Equal(("reef", 3), (read.Name, read.Count));
        Assert.Equal(3, JsonHelper.ImportJsonObjest<PlainRecord>("{\"Count\":3,\"Unknown\":true}").Count);
    }

    [Fact]
    public void TextThatIsNotBase64OrNotJSONEndsWithTheUnderlyingFailure()
    {
        var path = Path.Combine(_folder.Path, "bad.dat");
        File.WriteAllText(path, "not base64 at all!");

        // Base64 decoding skips spaces, but the exclamation mark is outside its alphabet and
        // raises the FormatException.
        Assert.Throws<FormatException>(() => JsonHelper.ImportData<PlainRecord>(path));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonHelper.ImportJsonObjest<PlainRecord>("{"));
        // The text null is valid JSON, so the helper has to raise this failure itself instead of
        // returning null.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonHelper.ImportJsonObjest<PlainRecord>("null"));
        Assert.Throws<FileNotFoundException>(() => JsonHelper.ImportData<PlainRecord>(Path.Combine(_folder.Path, "none.dat")));
    }
}
