/*
 * Pairs the names the game asks for with the paths of the sprites that answer them. All joins
 * three sources: the fixed table, a pair for each catalogue entry with its folder chosen by
 * FolderOf, and a pair for each portrait whose name starts with the avatar prefix. Duplicates are
 * not removed, and one sprite may answer to several names.
 */
namespace Okaro.Art.Icons;

/// <summary>The names under which the game asks for the icons, portraits and symbols.</summary>
internal static class SpriteAliases
{
    private const string AvatarPrefix = "Avatar";

    private static readonly (string Alias, string Sprite)[] Named =
    [
        ("GemIcon", "Symbols/Gem"),
        ("CoinIcon", "Symbols/Coin"),
        ("XPStar", "Symbols/Experience"),
        ("ShopIcon/Farming", "Icons/Wheat"),
        ("ShopIcon/Animals", "Icons/Cow"),
        ("ShopIcon/Workshops", "Icons/ProcessingPlant"),
        ("ShopIcon/Decorations", "Icons/BlossomTree"),
        ("BuildingIcon/GiftChest", "Icons/GiftWrap2"),
        ("BuildingIcon/Roadside Shop", "Icons/Stall"),
        ("BuildingIcon/Newspaper ad", "Icons/NewspaperStand"),
        ("BuildingIcon/Expansion", "Icons/ExpansionSign"),
        ("BuildingIcon/setting", "Symbols/Gear"),
        ("UI/quest", "Symbols/QuestBook"),
        ("UI/shop", "Symbols/Shop"),
        ("ClanIcons/ClanMemberRankIcon", "Symbols/Person"),
        ("ClanIcons/ClanElderRankIcon", "Symbols/Star"),
        ("ClanIcons/ClanCoLeaderRankIcon", "Symbols/Medal"),
        ("ClanIcons/ClanLeaderRankIcon", "Symbols/Crown"),
        ("GemSkipButtonsProducts", "Theme/ButtonBlue"),
        ("ValidButton", "Theme/ButtonGreen"),
    ];

    /// <summary>
    /// Built afresh on each read. Avatars are numbered after the filter, so they run from 0 without
    /// gaps, in catalogue order; inserting one renumbers those behind it.
    /// </summary>
    public static IEnumerable<(string Alias, string Sprite)> All =>
        [
            .. Named,
            .. Catalogue.Entries.Select(entry => (FolderOf(entry.Name) + entry.Name, "Icons/" + entry.Name)),
            .. Catalogue
                .Portraits.Where(portrait => portrait.Name.StartsWith(AvatarPrefix, StringComparison.Ordinal))
                .Select((avatar, index) => ($"AvatarIcon/{AvatarPrefix}{index}", "Portraits/" + avatar.Name)),
        ];

    private static string FolderOf(string name) => Catalogue.IsGood(name) ? "MaterialIcon/" : "BuildingIcon/";
}
