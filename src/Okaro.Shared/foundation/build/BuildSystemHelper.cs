namespace Okaro.Common;

/// <summary>What this build is: the facts by which the servers decide whether it may play.</summary>
public static class BuildSystemHelper
{
    public const int GAME_ID = 2;
    public const int GAME_IDENTIFIER = GAME_ID;
    public const string GAME_NAME = "MeadowHold";
    public const TargetMachines TARGET_MACHINE = TargetMachines.Android;
    public const Market MARKET = Market.Myket;

    public static readonly Version VERSION = new(0, 8, 0, 50);

    // The name is in presentation forms and visual order; the one to show comes with the localisation data.
    public static readonly Language DEFAULT_LANGUAGE = new(0, "ﯽﺳﺭﺎﻓ", Unicode: true);
}
