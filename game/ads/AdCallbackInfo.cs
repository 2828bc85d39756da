using System.Globalization;
using System.Text;

namespace ReefRush;

/// <summary>What the SDK tells about the ad behind an event.</summary>
public sealed record AdCallbackInfo(string PlacementId, string NetworkName, string AdSourceId)
{
    /// <summary>
    /// The info as a JSON object with camel-case names, for the log, escaped as .NET's JSON serializer
    /// escapes by default. Written out here: the serializer's first use in a process (loading it and
    /// working out the type) cost about 12 ms in the frame an ad started, for three strings.
    /// </summary>
    public string ToJson()
    {
        var json = new StringBuilder(96);
        json.Append("{\"placementId\":");
        AppendQuoted(json, PlacementId);
        json.Append(",\"networkName\":");
        AppendQuoted(json, NetworkName);
        json.Append(",\"adSourceId\":");
        AppendQuoted(json, AdSourceId);
        return json.Append('}').ToString();
    }

    // Printable ASCII stays as it is, but for the quote, the backslash and the characters HTML gives a
    // meaning to; control characters, DEL and everything past ASCII become \uXXXX (a character past
    // the Basic Multilingual Plane as its two halves), and the common controls their short escapes.
    private static void AppendQuoted(StringBuilder json, string? value)
    {
        if (value is null)
        {
            json.Append("null");
            return;
        }

        json.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '\\':
                    json.Append("\\\\");
                    break;
                case '\n':
                    json.Append("\\n");
                    break;
                case '\r':
                    json.Append("\\r");
                    break;
                case '\t':
                    json.Append("\\t");
                    break;
                case '\b':
                    json.Append("\\b");
                    break;
                case '\f':
                    json.Append("\\f");
                    break;
                case '"' or '&' or '\'' or '+' or '<' or '>' or '`':
                case < ' ' or > '~':
                    json.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
                default:
                    json.Append(c);
                    break;
            }
        }

        json.Append('"');
    }
}
