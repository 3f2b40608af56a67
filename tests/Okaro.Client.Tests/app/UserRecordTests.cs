/*
 * Checks how UserInfo reads the server's JSON record and how much of it survives being written and
 * read again.
 */
using Okaro.Logic.UserSystem;

namespace Okaro.Client.Tests;

public sealed class UserRecordTests : ClientTest
{
    /// <summary>
    /// Without a C the code is built from the id: the first two characters of its first, second and
    /// fourth groups, ab, ef and 1a, in capitals.
    /// </summary>
    [Theory]
    [InlineData("""{"UUID":"ab12cd34-ef56-7890-1a2b-3c4d5e6f7a8b"}""", "ABEF1A")]
    [InlineData("""{"UUID":"ab12cd34-ef56-7890-1a2b-3c4d5e6f7a8b","C":"GIVEN"}""", "GIVEN")]
    [InlineData("""{"UUID":""}""", "")]
    public void TheInvitationCodeComesFromTheRecordOrElseFromItsId(string record, string code) =>
        Assert.Equal(code, Read(record).Code);

    [Fact]
    public void AWrittenRecordKeepsOnlyIdNameMailAndLevel()
    {
        var written = Serialization.CreateSerializer();
        Read("""{"UUID":"a","UN":"Sara","E":"s@example.org","GN":"B","IP":true,"L":7,"AI":3}""").Serialize(written);
        var copy = Read(written.Content);
        Assert.Equal(
            ("a", "Sara", "s@example.org", 7u),
            (copy.UUID.Value, copy.Username, copy.Email, (uint)copy.Level)
        );
        // GN, IP and AI were set in the first record, so empty values here show that they were not
        // written.
        Assert.Equal(("", false, 0u), (copy.GroupName, copy.IsPaid, copy.AvatarIndex));
    }

    private static UserInfo Read(string record)
    {
        var info = new UserInfo();
        info.Deserialize(Serialization.DeserializeData(record)!);
        return info;
    }
}
