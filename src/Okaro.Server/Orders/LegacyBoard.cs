namespace Okaro.Server.Orders;

/// <summary>The board text that older clients keep on the server and read back.</summary>
internal sealed class LegacyBoard
{
    public string Text { get; set; } = "";
    public long Version { get; set; }
}
