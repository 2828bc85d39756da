using System.Text.Json;
using System.Text.Json.Serialization;

namespace ReefRush;

/// <summary>Lets the general JSON helpers read and write the saved game in the same shape as the save system.</summary>
internal sealed class SaveLoadDataJsonConverter : JsonConverter<SaveLoadData>
{
    public override SaveLoadData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var data = new SaveLoadData();
        SaveDataReader.ReadTree(ref reader, data);
        return data;
    }

    public override void Write(Utf8JsonWriter writer, SaveLoadData value, JsonSerializerOptions options) =>
        SaveDataWriter.Write(writer, value);
}
