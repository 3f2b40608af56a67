/*
 * Translates an AppType into its Android package name and looks that name up in
 * Device.InstalledPackages, logging the outcome. The list is empty unless a host fills it, so
 * until then the answer is false for each app.
 */
namespace Okaro.Utilities;

/// <summary>Tells whether another app is installed, so that a link can open in it and not in the browser.</summary>
public static class ApplicationCheck
{
    /// <summary>
    /// These names are compared exactly, case included, with the entries of the installed list.
    /// </summary>
    public const string TELEGRAM_PACKAGE_NAME = "org.telegram.messenger";
    public const string FACEBOOK_PACKAGE_NAME = "com.facebook.katana";
    public const string INSTAGRAM_PACKAGE_NAME = "com.instagram.android";
    public const string BAZAAR_PACKAGE_NAME = "com.farsitel.bazaar";
    public const string CHARKHONEH_PACKAGE_NAME = "net.jhoobin.jhub.charkhune";
    public const string MYKET_PACKAGE_NAME = "ir.mservices.market";
    public const string IRANAPPS_PACKAGE_NAME = "ir.tgbs.android.iranapp";

    /// <summary>
    /// A new value also needs an arm in PackageOf; without one it counts as not installed.
    /// </summary>
    public enum AppType
    {
        Telegram,
        Facebook,
        Instagram,
        Bazaar,
        CharKhooneh,
        Myket,
        IranApps,
    }

    public static bool IsAppExist(AppType app) => IsAndroidAppExist(app);

    /// <summary>
    /// A value without a package name gives false here, before the list is searched or anything is
    /// logged.
    /// </summary>
    private static bool IsAndroidAppExist(AppType app) =>
        PackageOf(app) is { } package && checkPackageAppIsPresent(package);

    private static string? PackageOf(AppType app) =>
        app switch
        {
            AppType.Telegram => TELEGRAM_PACKAGE_NAME,
            AppType.Facebook => FACEBOOK_PACKAGE_NAME,
            AppType.Instagram => INSTAGRAM_PACKAGE_NAME,
            AppType.Bazaar => BAZAAR_PACKAGE_NAME,
            AppType.CharKhooneh => CHARKHONEH_PACKAGE_NAME,
            AppType.Myket => MYKET_PACKAGE_NAME,
            AppType.IranApps => IRANAPPS_PACKAGE_NAME,
            _ => null,
        };

    private static bool checkPackageAppIsPresent(string package)
    {
        // The list is read afresh at each call, so a host may set it late and still be heard.
        var present = Device.InstalledPackages.Contains(package);
        UserActionLogger.Instance.Log(
            $"[{package}] checkPackageAppIsPresent exist:{present}",
            UserActionLogger.Type.Utility
        );
        return present;
    }
}
