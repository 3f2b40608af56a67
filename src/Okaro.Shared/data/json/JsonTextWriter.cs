/*
 * Renders a node and everything below it into one StringBuilder by recursion. Each Write overload
 * starts GetContent with the root's back end; GetContent passes each child to AppendValue, which
 * calls GetContent again for nested nodes. Keys and string values both go through AppendText,
 * which quotes them and takes its escapes from Escape.
 */
using System.Globalization;
using System.Text;

namespace Okaro.Utilities.Serializer.JSON;

/// <summary>Writes a tree as compact JSON, in key order, leaving non-ASCII characters unescaped.</summary>
internal static class JsonTextWriter
{
    private const int ObjectCapacity = 2048;

    public static string Write(JsonObjectNode node) =>
        GetContent(new StringBuilder(ObjectCapacity), node, node.BackEnd).ToString();

    public static string Write(JsonArrayNode node) => GetContent(new StringBuilder(), node, node.BackEnd).ToString();

    private static StringBuilder GetContent(StringBuilder builder, JsonObjectNode node, JsonBackEnd backEnd)
    {
        // The back end comes down unchanged from the root, so a nested node is compared with the
        // root's, and before any of its own text is appended.
        backEnd.RequireSame(node.BackEnd);
        builder.Append('{');
        // Empty for the first member and a comma from then on, so two members give {"a":1,"b":2}
        // and no members give {}.
        string separator = "";
        foreach (var (key, value) in node.Values.Members())
        {
            AppendText(builder.Append(separator), key).Append(':');
            AppendValue(builder, value, backEnd);
            separator = ",";
        }
        return builder.Append('}');
    }

    private static StringBuilder GetContent(StringBuilder builder, JsonArrayNode node, JsonBackEnd backEnd)
    {
        backEnd.RequireSame(node.BackEnd);
        builder.Append('[');
        for (int i = 0; i < node.Count; i++)
            AppendValue(i == 0 ? builder : builder.Append(','), node[i], backEnd);
        return builder.Append(']');
    }

    /// <summary>
    /// Booleans need their own case because ToText would give "True", which is not JSON. The last
    /// case adds no quotes, as numbers require: the double 2.0 comes out as 2.
    /// </summary>
    private static StringBuilder AppendValue(StringBuilder builder, object? value, JsonBackEnd backEnd) =>
        value switch
        {
            null => builder.Append("null"),
            string text => AppendText(builder, text),
            bool flag => builder.Append(flag ? "true" : "false"),
            JsonObjectNode node => GetContent(builder, node, backEnd),
            JsonArrayNode node => GetContent(builder, node, backEnd),
            // JSON has no form for these, and one such number must not make the whole text unreadable.
            float number when !float.IsFinite(number) => builder.Append("null"),
            double number when !double.IsFinite(number) => builder.Append("null"),
            _ => builder.Append(TreeValues.ToText(value)),
        };

    private static StringBuilder AppendText(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (char character in text)
        {
            if (character < ' ' || character is '"' or '\\')
                builder.Append(Escape(character));
            else
                builder.Append(character);
        }
        return builder.Append('"');
    }

    private static string Escape(char character) =>
        character switch
        {
            '"' => "\\\"",
            '\\' => @"\\",
            '\b' => @"\b",
            '\f' => @"\f",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            _ => @"\u" + ((int)character).ToString("x4", CultureInfo.InvariantCulture),
        };
}
