/*
 * Gives out the device's identifier through a replaceable provider, and derives the screen's size
 * in inches by dividing its size by its dots per inch. A request for the identifier goes to
 * whichever provider is set at that moment; the default one prefers the identifier kept in storage
 * and falls back to the device's own, storing it for later runs.
 */
namespace Okaro.Utilities;

/// <summary>The device's identity and the size of its screen.</summary>
public static class SystemInfo
{
    /// <summary>
    /// A provider put in place of the default one does not outlast a reset.
    /// </summary>
    static SystemInfo() => ProcessState.OnReset(() => DataProvider = DefaultDataProvider);

    public interface IDataProvider
    {
        UDID UniqueDeviceIdentifier { get; }
    }

    /// <summary>
    /// Must stay above DataProvider: static initializers run in textual order, and that one reads
    /// this field.
    /// </summary>
    private static readonly IDataProvider defaultDataProvider = new InternalDataProvider();

    public static IDataProvider DefaultDataProvider => defaultDataProvider;

    public static IDataProvider DataProvider { get; set; } = DefaultDataProvider;

    public static UDID UniqueDeviceIdentifier => DataProvider.UniqueDeviceIdentifier;

    /// <summary>Width and height in inches.</summary>
    public static Vector2 PhysicalScreenSize => Screen.Size / Screen.Dpi;

    /// <summary>Keeps the first identifier ever seen, for as long as its file lives.</summary>
    public sealed class InternalDataProvider : IDataProvider
    {
        public const string CACHE_FILE_NAME = "UDID";
        public const string KEY_UDID = "UDID";

        public UDID UniqueDeviceIdentifier
        {
            get
            {
                var stored = FileSystem.ReadObject(CACHE_FILE_NAME);
                // A missing file, a missing key, a value that is not a string and an empty string
                // all lead to the path below, which writes the file anew.
                if (
                    stored is not null
                    && stored.Contains(KEY_UDID)
                    && stored.GetObject<object?>(KEY_UDID) is string { Length: > 0 } known
                )
                {
                    Device.Remember(known);
                    return new UDID(known);
                }

                var data = Serialization.CreateSerializer();
                data.AddString(KEY_UDID, Device.Identifier);
                FileSystem.Write(CACHE_FILE_NAME, data.Content);
                return new UDID(Device.Identifier);
            }
        }
    }
}
