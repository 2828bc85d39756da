using System.Text;
using System.Text.Json;

namespace ReefRush;

/// <summary>
/// Reads the saved game's JSON text into a freshly constructed tree (see <see cref="SaveRecord{TRecord}"/>
/// for what each key does); text that holds anything but one tree throws a <see cref="JsonException"/>.
/// </summary>
internal static class SaveDataReader
{
    /// <param name="notes">Collects keys that do not match the shape; null when nobody asks.</param>
    public static SaveLoadData Parse(string text, SaveShapeNotes? notes = null)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        if (!reader.Read())
        {
            throw new JsonException("the text holds no JSON value");
        }

        var data = new SaveLoadData();
        SaveLoadData.SaveShape.ReadInto(ref reader, data, default, notes);
        if (reader.Read())
        {
            throw new JsonException("there is more text after the saved game");
        }

        return data;
    }
}
