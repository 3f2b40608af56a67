namespace Okaro.Server.Market;

/// <summary>Whose adverts an edition takes, in the order in which it takes them.</summary>
internal enum AdvertSellers
{
    /// <summary>The reader's friends who are real players.</summary>
    Friends,

    /// <summary>Every other real player.</summary>
    Players,

    /// <summary>The world's neighbours, who fill the places left.</summary>
    Neighbours,
}
