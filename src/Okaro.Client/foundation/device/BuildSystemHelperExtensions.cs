namespace Okaro.Common;

/// <summary>The one fact about a build that depends on where it is installed.</summary>
public static class BuildSystemHelperExtensions
{
    extension(BuildSystemHelper)
    {
        /// <summary>The "host:port" addresses of the master balancers, to be tried in order.</summary>
        public static string[] MASTER_SERVERS_ADDRESS => LocalSettings.MasterServers;
    }
}
