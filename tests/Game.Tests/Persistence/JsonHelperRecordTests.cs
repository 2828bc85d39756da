/*
 * Sends records through JsonHelper to a file and back and compares the exact text. Cases maps a
 * name to a RecordCase, which holds a way to make the record, its expected JSON and two typed
 * readers. The theory receives only the name and looks the case up, so a new entry in the table is
 * tested without further changes. On disk the JSON is UTF-8 text in Base64, which is why the
 * checks decode the file first.
 */
using System.Text;

namespace ReefRush.Tests.Persistence;

/// <summary>Every kind of record goes through the JSON helpers in the save format's cell shape, both ways.</summary>
public sealed class JsonHelperRecordTests : IDisposable
{
    private static readonly Dictionary<string, RecordCase> Cases = new()
    {
        ["whole tree"] = Case(
            () =>
            {
                var data = new SaveLoadData();
                data.Game.Coins.value = 12;
                data.Settings.SoundEnabled.value = false;
                return data;
            },
            SavedText.Build(new Dictionary<string, string> { ["Coins"] = "12" }, sound: false)),
        ["progress"] = Case(
            () =>
            {
                var game = new GameData();
                game.Level.value = 7;
                // JSON has no number for NaN, so the expected text below holds it as the string
                // "NaN".
                game.Result.value = float.NaN;
                game.fishes = [new GameData.Fish(), new GameData.Fish()];
                game.fishes[1].FishLv.value = 3;
                return game;
            },
            SavedText.Game(new Dictionary<string, string> { ["Level"] = "7", ["Result"] = "\"NaN\"" }, [0, 3])),
        ["settings"] = Case(
            () =>
            {
                var settings = new SettingsData();
                settings.VibrationEnabled.value = false;
                return settings;
            },
            SavedText.Settings(vibration: false)),
        ["board fish"] = Case(() => Fish(5), "{\"FishLv\":{\"value\":5}}"),
        ["whole number cell"] = Case(() => new StoredValue<int>(-9), "{\"value\":-9}"),
        ["fraction cell"] = Case(() => new StoredValue<float>(2.5f), "{\"value\":2.5}"),
        ["switch cell"] = Case(() => new StoredValue<bool>(true), "{\"value\":true}"),
        ["text cell"] = Case(() => new StoredValue<string>("reef"), "{\"value\":\"reef\"}"),
        ["record with cells"] = Case(
            () => new CellRecord { Count = new(3), Label = new("eel"), Note = "n" },
            "{\"Count\":{\"value\":3},\"Label\":{\"value\":\"eel\"},\"Note\":\"n\"}"),
    };

    /// <summary>
    /// The test framework makes a new instance for each case, so the random name gives each its own
    /// folder, created in the constructor and deleted in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "reef-rush-tests", Guid.NewGuid().ToString("N"));

    public JsonHelperRecordTests() => Directory.CreateDirectory(_folder);

    public static TheoryData<string> Kinds => new(Cases.Keys);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ARecordIsSavedInTheCellShapeAndReadBackWhole(string kind)
    {
        var record = Cases[kind];
        var path = Path.Combine(_folder, "record.dat");

        // The first save checks writing alone, against text spelled out in the table; reading
        // comes in only after that.
        JsonHelper.SaveData(path, record.Make());
        Assert.Equal(record.Json, Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path))));

        // Written again after reading, the record must give the same text: every value came back.
        JsonHelper.SaveData(path, record.ImportFile(path));
        Assert.Equal(record.Json, Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path))));
        // Reads from the expected text instead of the file, so the second import path is covered
        // as well.
        JsonHelper.SaveData(path, record.ImportText(record.Json));
        Assert.Equal(record.Json, Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path))));
    }

    [Fact]
    public void ACellWithoutAValueReadsAsANewCellAndABadValueNamesTheCell()
    {
        // A missing value is not an error: the cell keeps its starting value of 0, whether it
        // stands alone or inside a record.
        Assert.Equal(0, JsonHelper.ImportJsonObjest<StoredValue<int>>("{\"other\":1}").Value);
        Assert.Equal(0, JsonHelper.ImportJsonObjest<CellRecord>("{\"Count\":{}}").Count.Value);

        var error = Assert.Throws<System.Text.Json.JsonException>(() => JsonHelper.ImportJsonObjest<GameData>("{\"fishes\":[{\"FishLv\":{\"value\":1.5}}]}"));
        // The message gives the full path to the bad cell, with the list index; only its beginning
        // is compared.
        Assert.StartsWith("fishes[0].FishLv.value must be a whole number", error.Message);
        error = Assert.Throws<System.Text.Json.JsonException>(() => JsonHelper.ImportJsonObjest<StoredValue<bool>>("{\"value\":\"yes\"}"));
        // A cell read on its own has no path above it, so the message starts with its type
        // instead.
        Assert.Equal("StoredValue<Boolean>.value must be true or false, not \"yes\"", error.Message);
    }

    private static GameData.Fish Fish(int level)
    {
        var fish = new GameData.Fish();
        fish.FishLv.value = level;
        return fish;
    }

    /// <summary>
    /// Fixes T inside the two readers, so that cases of different types fit in one table as
    /// functions returning object. The class constraint is needed for that, because a Func&lt;T&gt;
    /// converts to Func&lt;object&gt; only when T is a reference type.
    /// </summary>
    private static RecordCase Case<T>(Func<T> make, string json)
        where T : class =>
        new(make, json, path => JsonHelper.ImportData<T>(path), text => JsonHelper.ImportJsonObjest<T>(text));

    private sealed record RecordCase(Func<object> Make, string Json, Func<string, object> ImportFile, Func<string, object> ImportText);
}
