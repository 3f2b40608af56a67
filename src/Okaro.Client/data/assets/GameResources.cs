/*
 * Gives screens their icons by two routes. The icon properties go through KeptIcon and Keep, which
 * hold what was loaded in Kept, one dictionary shared with the fonts and emptied on a process
 * reset. The Load methods add a folder prefix to the caller's name and ask Assets at each call,
 * without touching Kept. UnloadAsset hands an asset back to Assets.
 */
namespace Okaro.Data.AssetsManagement;

/// <summary>The icons and fonts that many screens share.</summary>
public static partial class GameResources
{
    public const string HARD_CURRENCY_ICON_NAME = "GemIcon";
    public const string SOFT_CURRENCY_ICON_NAME = "CoinIcon";
    public const string XP_ICON_NAME = "XPStar";
    public const string NO_MEDAL_ICON_NAME = "NoMedal";
    public const string BRONZE_MEDAL_ICON_NAME = "BronzeMedal";
    public const string SILVER_MEDAL_ICON_NAME = "SilverMedal";
    public const string GOLD_MEDAL_ICON_NAME = "GoldMedal";
    public const string GOLD_CUP_ICON_PATH = "Achievements/gold cup";
    public const string SILVER_CUP_ICON_PATH = "Achievements/blue cup";
    public const string BRONZE_CUP_ICON_PATH = "Achievements/brown cup";
    public const string CLAN_MEMBER_ICON_PATH = "ClanIcons/ClanMemberRankIcon";
    public const string CLAN_ELDER_ICON_PATH = "ClanIcons/ClanElderRankIcon";
    public const string CLAN_COLEADER_ICON_PATH = "ClanIcons/ClanCoLeaderRankIcon";
    public const string CLAN_LEADER_ICON_PATH = "ClanIcons/ClanLeaderRankIcon";

    /// <summary>
    /// The prefixes are joined to a name with nothing between, so the closing slash is needed:
    /// "wood" becomes "MaterialIcon/wood".
    /// </summary>
    public const string MATERIALS_ICON_PATH = "MaterialIcon/";
    public const string BUILDINGS_ICON_PATH = "BuildingIcon/";
    /// <summary>
    /// Ends inside the file name rather than at a folder, so an avatarName of "3" becomes
    /// "AvatarIcon/Avatar3".
    /// </summary>
    public const string AVATARS_ICON_PATH = "AvatarIcon/Avatar";
    public const string SHOP_ICON_PATH = "ShopIcon/";
    public const string CLAN_BG_ICON_PATH = "ClanFlags/Backgrounds/";
    public const string CLAN_SYMBOL_ICON_PATH = "ClanFlags/Symbols/";
    public const string CLAN_PATTERN_ICON_PATH = "ClanFlags/Patterns/";
    public const string UI_ITEM_PATH = "UI/";

    /// <summary>
    /// Keyed by resource name and shared by sprites and fonts, hence the object values. A name must
    /// serve one type only, since Keep casts what it finds and a kept sprite asked for as a font
    /// would throw.
    /// </summary>
    private static readonly Dictionary<string, object?> Kept = [];

    /// <summary>
    /// Field initialisers run before this body, so Kept exists when its Clear is registered. After
    /// a reset each property loads its asset again at the next use.
    /// </summary>
    static GameResources() => ProcessState.OnReset(Kept.Clear);

    public static Sprite? HardCurrencyIcon => KeptIcon(HARD_CURRENCY_ICON_NAME);
    public static Sprite? SoftCurrencyIcon => KeptIcon(SOFT_CURRENCY_ICON_NAME);
    public static Sprite? XPIcon => KeptIcon(XP_ICON_NAME);
    public static Sprite? NoMedalIcon => KeptIcon(NO_MEDAL_ICON_NAME);
    public static Sprite? BronzeMedalIcon => KeptIcon(BRONZE_MEDAL_ICON_NAME);
    public static Sprite? SilverMedalIcon => KeptIcon(SILVER_MEDAL_ICON_NAME);
    public static Sprite? GoldMedalIcon => KeptIcon(GOLD_MEDAL_ICON_NAME);
    public static Sprite? GoldCupIcon => KeptIcon(GOLD_CUP_ICON_PATH);
    public static Sprite? SilverCupIcon => KeptIcon(SILVER_CUP_ICON_PATH);
    public static Sprite? BronzeCupIcon => KeptIcon(BRONZE_CUP_ICON_PATH);
    public static Sprite? ClanMemberIcon => KeptIcon(CLAN_MEMBER_ICON_PATH);
    public static Sprite? ClanElderIcon => KeptIcon(CLAN_ELDER_ICON_PATH);
    public static Sprite? ClanCoLeaderIcon => KeptIcon(CLAN_COLEADER_ICON_PATH);
    public static Sprite? ClanLeaderIcon => KeptIcon(CLAN_LEADER_ICON_PATH);

    private static AssetsManager Assets => AssetsManager.Instance;

    public static Sprite? LoadMaterialIcon(string iconName) => Assets.LoadSprite(MATERIALS_ICON_PATH + iconName);

    public static Sprite? LoadBuildingIcon(string buildingName) =>
        Assets.LoadSprite(BUILDINGS_ICON_PATH + buildingName);

    public static Sprite? LoadAvatarIcon(string avatarName) => Assets.LoadSprite(AVATARS_ICON_PATH + avatarName);

    public static Sprite? LoadShopIcon(string iconName) => Assets.LoadSprite(SHOP_ICON_PATH + iconName);

    public static Sprite? LoadFlagBackground(string iconName) => Assets.LoadSprite(CLAN_BG_ICON_PATH + iconName);

    public static Sprite? LoadFlagSymbol(string iconName) => Assets.LoadSprite(CLAN_SYMBOL_ICON_PATH + iconName);

    public static Sprite? LoadFlagPattern(string iconName) => Assets.LoadSprite(CLAN_PATTERN_ICON_PATH + iconName);

    public static Sprite? LoadUIItem(string iconName) => Assets.LoadSprite(UI_ITEM_PATH + iconName);

    /// <summary>
    /// Kept is not changed here: a shared icon passed in stays there, and its property goes on
    /// returning the same object.
    /// </summary>
    public static void UnloadAsset(object? asset) => Assets.UnloadAsset(asset);

    /// <summary>
    /// The lambda is static and gets the name as its argument, so it captures nothing and reading
    /// an icon every frame allocates no closure.
    /// </summary>
    private static Sprite? KeptIcon(string name) => Keep(name, static name => Assets.LoadSprite(name));

    /// <summary>Loads once for the whole process; what is missing is tried again at the next use.</summary>
    private static T? Keep<T>(string name, Func<string, T?> load)
        where T : class => (T?)(Kept.GetValueOrDefault(name) ?? (Kept[name] = load(name)));
}
