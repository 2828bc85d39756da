using System.Buffers;
using System.Text;
using System.Text.Json;

namespace ReefRush;

/// <summary>Turns the saved game into its JSON text, reusing one buffer from save to save.</summary>
internal sealed class SaveTextWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(8 * 1024);
    private readonly Utf8JsonWriter _writer;

    public SaveTextWriter() => _writer = new Utf8JsonWriter(_buffer);

    public string ToText(SaveLoadData data)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        SaveLoadData.SaveShape.Write(_writer, data);
        _writer.Flush();
        return Encoding.UTF8.GetString(_buffer.WrittenSpan);
    }
}
