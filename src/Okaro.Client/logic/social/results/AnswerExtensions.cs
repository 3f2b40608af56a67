namespace Okaro.Logic.CoreLogic;

/// <summary>Reads the pieces that the answers about trade and other players have in common.</summary>
internal static class AnswerExtensions
{
    /// <summary>Reads each object of an array; null when the key is absent or holds null.</summary>
    public static T[]? FindAll<T>(this ISerializeObject data, string key, Func<ISerializeObject, T> read) =>
        data.Contains(key) && data.GetArray(key) is not null ? data.ReadAll(key, read) : null;

    /// <summary>Reads each object of an array; none when the key is absent or holds null.</summary>
    public static T[] ReadAll<T>(this ISerializeObject data, string key, Func<ISerializeObject, T> read) =>
        [.. data.GetObjects(key).Select(read)];

    public static RewardInfo GetReward(this ISerializeObject data, string key) => RewardInfo.Read(data.FindObject(key));

    /// <summary>A user's keys, which often stand among those of a larger record.</summary>
    public static UserInfo ToUser(this ISerializeObject data)
    {
        var user = new UserInfo();
        user.Deserialize(data);
        return user;
    }
}
