namespace Okaro.Server.Tests;

/// <summary>What no honest client sends.</summary>
internal static class HostileValues
{
    /// <summary>Values of the request table's types: most reach the rules, and the longest texts are refused at the wire.</summary>
    public static readonly Dictionary<Type, object[]> OfType = new()
    {
        [typeof(string)] =
        [
            "",
            "'; DROP TABLE players; --",
            "\0\n\"\\ی\uffff",
            "null",
            "[{}]",
            """{"II":[null,7]}""",
            """{"SC":-1,"HC":1e999,"XP":"NaN"}""",
            """{"SC":4294967295,"II":[{"VID":{"ID":424,"N":""},"C":4294967295},{"VID":{"ID":424,"N":""},"C":1}]}""",
            """{"a":1,"a":2}""",
            """{"\ud800":"\udc00"}""",
            """[{"IDU":7,"ID":"x","T":[]}]""",
            new string('[', 20_000),
            new string('x', 200_000),
        ],
        [typeof(int)] = [0, 1, -1, 11, 20, 38, 168, 424, int.MinValue, int.MaxValue],
        [typeof(uint)] = [0u, 1u, (uint)int.MaxValue, 1u << 31, uint.MaxValue],
        [typeof(long)] = [0L, -1L, long.MinValue, 1L << 50],
        [typeof(float)] = [0f, float.Epsilon, -1e38f, 1e38f],
        [typeof(double)] = [0d, double.Epsilon, double.MinValue, double.MaxValue],
        [typeof(bool)] = [false, true],
    };

    /// <summary>Values, as JSON, that are not of the type.</summary>
    public static string[] Misfits(Type type) =>
        [
            "null",
            "[1]",
            """{"a":1}""",
            "1e999",
            "NaN",
            "-Infinity",
            .. Type.GetTypeCode(type) switch
            {
                TypeCode.String => (string[])["7", "true"],
                TypeCode.Boolean => ["1", "\"true\""],
                TypeCode.Int32 => ["\"1\"", "false", "0.5", "2147483648"],
                TypeCode.UInt32 => ["\"1\"", "-1", "0.5", "4294967296"],
                TypeCode.Int64 => ["\"1\"", "0.5", "1e19"],
                TypeCode.Single => ["\"NaN\"", "1e39"],
                _ => ["\"NaN\"", "true"],
            },
        ];
}
