/*
 * Turns a tree of content nodes into JSON text by walking it recursively with one writer over a
 * memory buffer. Members and elements keep their order; tags and source locations are left out.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Okaro.Server.Content;

/// <summary>Writes content as the JSON text that is served.</summary>
internal static class ContentJson
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(ContentNode node)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since disposing flushes what it
        // still holds.
        using (var writer = new Utf8JsonWriter(buffer, Options))
            Write(writer, node);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter writer, ContentNode node)
    {
        switch (node)
        {
            case ContentMap map:
                writer.WriteStartObject();
                foreach (var (key, member) in map.Members)
                {
                    writer.WritePropertyName(key);
                    Write(writer, member);
                }
                writer.WriteEndObject();
                break;
            case ContentList list:
                writer.WriteStartArray();
                list.Elements.ForEach(element => Write(writer, element));
                writer.WriteEndArray();
                break;
            case ContentValue { Value: string text }:
                writer.WriteStringValue(text);
                break;
            // Whole numbers have their own case to stay exact; as doubles, those above 2^53 could
            // change.
            case ContentValue { Value: long whole }:
                writer.WriteNumberValue(whole);
                break;
            case ContentValue { Value: double fraction }:
                writer.WriteNumberValue(fraction);
                break;
            case ContentValue { Value: bool flag }:
                writer.WriteBooleanValue(flag);
                break;
            // Takes empty values, but also any value type not listed above, such as an int;
            // ContentMap.With therefore widens int and uint to long.
            default:
                writer.WriteNullValue();
                break;
        }
    }
}
