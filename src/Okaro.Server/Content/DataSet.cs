using System.Text;

namespace Okaro.Server.Content;

/// <summary>One data set as it is served. Every node of <see cref="Root"/> knows its file and line.</summary>
public sealed class DataSet
{
    internal DataSet(ContentMap root)
    {
        Root = root;
        Json = root.ToJson();
        Identifier = IdentifierOf(Json);
    }

    public ContentMap Root { get; }
    public string Json { get; }

    /// <summary>A hash of <see cref="Json"/>, so a client fetches the set again exactly when it has changed.</summary>
    public int Identifier { get; }

    /// <summary>A fresh tree of the set, as a client would read it.</summary>
    public ISerializeObject Parse() => Serialization.DeserializeData(Json)!;

    // Never negative: a client without a copy asks with -1.
    internal static int IdentifierOf(string json) => HashUtitlites.GetHash(Encoding.UTF8.GetBytes(json)) & int.MaxValue;
}
