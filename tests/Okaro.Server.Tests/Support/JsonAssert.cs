using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>Compares JSON with a text in which single quotes stand for double ones.</summary>
public static class JsonAssert
{
    public static void Equal(string expected, JsonNode? actual) =>
        Assert.Equal(JsonNode.Parse(expected.Replace('\'', '"'))!.ToJsonString(), actual?.ToJsonString());
}
