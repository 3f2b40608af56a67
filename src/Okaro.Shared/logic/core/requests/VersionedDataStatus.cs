namespace Okaro.Logic.CoreLogic;

/// <summary>Whether the server holds another version of a data set than the client offered.</summary>
public enum VersionedDataStatus
{
    NoUpdate = 0,
    UpdateAvailable = 1,
}
