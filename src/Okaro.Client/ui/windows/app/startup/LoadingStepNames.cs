namespace Okaro.UI;

/// <summary>What the start-up screens call a step in Persian. English uses the name that the step has in the code.</summary>
internal static class LoadingStepNames
{
    public static string InPersian(string step) =>
        step switch
        {
            "ConnectingToMasterServer" or "ConnectedToMasterServer" => "اتصال به سرور اصلی",
            "ConnectingToAuthenticatorServer" or "ConnectedToAuthenticatorServer" => "اتصال به سرور ورود",
            "Authenticating" or "Authenticated" => "بررسی مجوز ورود",
            "ConnectingToGameServer" or "ConnectedToGameServer" => "اتصال به سرور بازی",
            "Disconnected" => "اتصال قطع شد",
            "SyncLastRequestNumber" => "هماهنگی با سرور",
            "IsUnderMaintenance" => "بررسی وضعیت سرور",
            "VersionCheck" => "بررسی نسخهٔ بازی",
            "TimeSynronization" => "تنظیم ساعت",
            "Authentication" => "ورود به حساب",
            "DeactivatedUser" => "حساب بسته است",
            "UpdatingUserInfo" => "دریافت اطلاعات بازیکن",
            "SendingCachedRequests" => "فرستادن کارهای ذخیره‌شده",
            "UpdatingSubSystemsData" or "LoadingSubSystemData" => "دریافت اطلاعات بازی",
            "UpdatingSubSystemsState" or "LoadingSubSystemState" => "دریافت وضعیت مزرعه",
            "StartingGame" or "Exit" => "ورود به مزرعه",
            _ => "آماده‌سازی",
        };
}
