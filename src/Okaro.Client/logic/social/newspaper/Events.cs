namespace Okaro.Logic.NewspaperSystem;

/// <summary>The event codes of the newspaper.</summary>
public static partial class Events
{
    [Event]
    public const string NEWSPAPER_DATA_UPDATED = "NDU";

    [Event]
    public const string NEWSPAPER_DATA_UNAVAILABLE = "NDN";
}
