namespace Okaro.ReportService;

/// <summary>Keeps the address to which problem reports would go. It sends nothing.</summary>
public sealed class Reporter(string endpoint)
{
    public string Endpoint { get; } = endpoint.EndsWith('/') ? endpoint : endpoint + "/";
}
