/*
 * Checks how the chosen language drives game texts, fonts and reading direction. Each test goes
 * through the LocalizationManager singleton and its static CurrentLanguage, so a choice can be
 * made before or after LoadData supplies the table. The fonts in GameResources and
 * ReadingDirection are read back after each switch, with no refresh call in between.
 */
using Okaro.Data.AssetsManagement;
using Okaro.Engine.UI;

namespace Okaro.Client.Tests;

public class LocalizationTests : ClientTest
{
    private const string DATA =
        """{"0":{"N":"فارسی","U":true,"D":{"5":"گندم"}},"1":{"N":"English","U":false,"D":{"5":"Wheat"}}}""";

    [Fact]
    public void TextsFollowTheLanguageAndStayWhenItIsUnknown()
    {
        var texts = LocalizationManager.Instance;
        // Before any data is loaded, a lookup still returns a value, and that value compares equal
        // to -1.
        Assert.True(texts.Get(5) == -1);
        texts.LoadData(Serialization.DeserializeData(DATA)!);
        Assert.True(texts.Get(5) == "گندم");
        Assert.Equal("[Empty]", texts.Get(6).Value);

        LocalizationManager.CurrentLanguage = texts.Languages[1];
        Assert.Equal("Wheat", texts.Get(5).Value);
        // The id decides: 1 selects the loaded English entry and the differing name and flag are
        // discarded, while the unknown id 9 below leaves English in force.
        LocalizationManager.CurrentLanguage = new Language(1, "Renamed", true);
        Assert.Equal(new Language(1, "English", false), LocalizationManager.CurrentLanguage);
        LocalizationManager.CurrentLanguage = new Language(9, "Unknown", false);
        Assert.Equal("Wheat", texts.Get(5).Value);
    }

    [Fact]
    public void FontsAndReadingDirectionFollowTheLanguage()
    {
        Assert.Equal("Chewy", GameResources.GameFont!.Name);
        // Reading Instance is what matters here: the font was Chewy before it and is the Persian
        // one afterwards.
        _ = LocalizationManager.Instance;
        var persian = GameResources.GameFont;
        Assert.Equal(("IRAN Sans", true), (persian.Name, ReadingDirection.IsRightToLeft));

        LocalizationManager.CurrentLanguage = new Language(1, "English", false);
        Assert.Equal(("Chewy", false), (GameResources.GameFontBold!.Name, ReadingDirection.IsRightToLeft));
        Assert.True(new TextView { Font = GameResources.SdfGameFontBoldOverlay } is { Bold: true, DrawOnTop: true });

        LocalizationManager.CurrentLanguage = BuildSystemHelper.DEFAULT_LANGUAGE;
        Assert.Same(persian, GameResources.GameFont);
    }

    [Fact]
    public void ALanguageChosenBeforeTheDataArrivesIsUsed()
    {
        LocalizationManager.CurrentLanguage = new Language(1, "English", false);
        LocalizationManager.Instance.LoadData(Serialization.DeserializeData(DATA)!);
        Assert.Equal("Wheat", LocalizationManager.Instance.Get(5).Value);
    }
}
