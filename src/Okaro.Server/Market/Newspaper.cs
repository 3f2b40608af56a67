namespace Okaro.Server.Market;

/// <summary>
/// The editions of the newspaper. Real players' running adverts take the places first, those of the reader's friends
/// before all others, and the neighbours' fill what is left; within each, the newest advert comes first.
/// </summary>
internal sealed class Newspaper(OfferBook offers, int size)
{
    /// <summary>A new edition for the reader.</summary>
    public List<Offer> Print(long reader, double now)
    {
        List<Offer> edition = [];
        foreach (var sellers in Enum.GetValues<AdvertSellers>())
        {
            if (edition.Count == size)
                break;
            edition.AddRange(offers.Adverts(reader, sellers, now, size - edition.Count));
        }
        return edition;
    }

    /// <summary>
    /// An edition given before, without the offers that have sold or been taken back since. An id that names an offer
    /// listed after the edition was printed names another than the one it had: an id let go early has been used again.
    /// </summary>
    public List<Offer> Reprint(IEnumerable<string> edition, double printed) =>
        [
            .. edition
                .Take(size)
                .Select(offers.Find)
                .OfType<Offer>()
                .Where(offer => !offer.IsSold && offer.Listed <= printed),
        ];
}
