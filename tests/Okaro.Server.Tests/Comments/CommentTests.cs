using System.Text.Json.Nodes;
using ChatSystem;
using Okaro.Server.Comments;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class CommentTests : ServerTest
{
    /// <summary>How often a member may speak in the chat, once the first few lines are said.</summary>
    private const double Refill = 2;

    [Fact]
    public void AVisitorsCommentReachesTheOwnersWallThroughARestartAndOnlyTheOwnerDeletesIt()
    {
        var (visitor, owner, stranger) = (Join(), Join("second device"), Join("third device"));
        visitor.Arrange(farm => farm.Name("Bahar"));
        visitor.Do("Send_Comment", owner.Id, "Nice <b>barn</b>!");
        Restart();

        var wall = owner.Get("Get_Comments", owner.Id);
        var comment = Assert.Single(Comments(wall));
        Assert.Equal((owner.Id, visitor.Id, "Nice <b>barn</b>!"), comment);
        Assert.Equal(["Bahar"], wall["UL"]!.AsArray().Select(user => (string)user!["UN"]!));
        Assert.Equal([owner.Id], visitor.Get("Get_Comments", owner.Id)["UL"]!.AsArray().Select(Uuid));

        // An answer left on the visitor's wall belongs to the same conversation, seen from either farm.
        owner.Do("Send_Comment", visitor.Id, "Thank you!");
        Assert.Equal(2, Comments(owner.Get("Get_Comments", owner.Id)).Count);
        Assert.Equal(2, Comments(visitor.Get("Get_Comments", owner.Id)).Count);
        Assert.Equal(2, Comments(visitor.Get("Get_Comments", visitor.Id)).Count);
        Assert.Empty(Comments(stranger.Get("Get_Comments", owner.Id)));
        Assert.Equal([1d], stranger.Peer.Call("Get_Comments", owner.Id, owner.Id));

        var id = (int)wall["CL"]![0]!["ID"]!;
        visitor.Fail(None, "Delete_Comment", id); // Only the wall's owner takes a comment off it.
        owner.Do("Delete_Comment", id);
        owner.Fail(None, "Delete_Comment", id);
        Restart();
        Assert.Empty(owner.Get("Get_Comments", owner.Id)["UL"]!.AsArray());
        var visitorsWall = visitor.Get("Get_Comments", visitor.Id);
        Assert.Equal([(visitor.Id, owner.Id, "Thank you!")], Comments(visitorsWall));
        Assert.Equal([owner.Id], visitorsWall["UL"]!.AsArray().Select(Uuid));
    }

    [Theory]
    [InlineData("Hi <color=red>there</color> [b]", "Hi <color=red>there</color> [b]")] // Markup is kept as written.
    [InlineData("a\u202Eb\u2066c\nd\u0007e", "abcde")] // Controls and direction overrides go.
    [InlineData("سلام، می\u200Cخواهم", "سلام، می\u200Cخواهم")] // The non-joiner that Persian needs stays.
    [InlineData("  \u202E\t ", null)] // Nothing is left to say.
    [InlineData("", null)]
    public void ACommentKeepsTheChatsTextRules(string written, string? kept)
    {
        var (visitor, owner) = (Join(), Join("second device"));
        if (kept is null)
            visitor.Fail(None, "Send_Comment", owner.Id, written);
        else
            visitor.Do("Send_Comment", owner.Id, written);
        Assert.Equal(kept is null ? [] : [kept], Comments(owner.Get("Get_Comments", owner.Id)).Select(c => c.Text));
    }

    [Fact]
    public void ACommentIsCutAtTheChatsLengthAndNobodyWritesOnTheirOwnOrAMissingWall()
    {
        var (visitor, owner) = (Join(), Join("second device"));
        visitor.Do("Send_Comment", owner.Id, new string('a', ChatLimits.MaxLineLength - 1) + "😀😀");
        var text = Assert.Single(Comments(owner.Get("Get_Comments", owner.Id))).Text;
        Assert.Equal(ChatLimits.MaxLineLength - 1, text.Length); // Never half a character.

        owner.Fail(InvalidUser, "Send_Comment", owner.Id, "Talking to myself");
        owner.Fail(None, "Send_Comment", "no such player", "Hello?");
        Assert.Equal([1d], owner.Peer.Call("Get_Comments", owner.Id, "no such player"));
        Assert.Equal([2d, (double)InvalidUser], visitor.Peer.Call("Send_Comment", owner.Id, visitor.Id, "Forged"));
    }

    [Fact]
    public void CommentsComeAsFastAsChatLinesAndAWallKeepsItsNewestWithRoomForOthers()
    {
        var owner = Join();
        var visitors = Enumerable.Range(0, 5).Select(number => Join($"visitor {number}")).ToArray();
        for (var sent = 0; sent < CommentWall.MostInAWhile; sent++)
            visitors[0].Do("Send_Comment", sent % 2 == 0 ? owner.Id : visitors[2].Id, $"burst {sent}");
        visitors[0].Fail(None, "Send_Comment", owner.Id, "one too many");
        visitors[1].Do("Send_Comment", owner.Id, "another's allowance is their own");
        Clock.Advance(CommentWall.While - Refill);
        visitors[0].Fail(None, "Send_Comment", owner.Id, "too soon");
        Clock.Advance(Refill);
        visitors[0].Do("Send_Comment", owner.Id, "after a pause");

        foreach (var visitor in visitors)
        {
            for (var sent = 0; sent < CommentWall.MostKeptOfOne + 5; sent++)
            {
                Clock.Advance(Refill);
                Assert.Equal([0d], visitor.Peer.Call("Send_Comment", visitor.Id, owner.Id, $"{visitor.Id} {sent}"));
            }
        }

        var comments = Comments(owner.Get("Get_Comments", owner.Id));
        Assert.Equal(CommentWall.MostKept, comments.Count);
        // The first visitor's comments are the oldest; each of the others keeps only their newest.
        var senders = comments
            .GroupBy(comment => comment.Sender)
            .ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(visitors.Skip(1).Select(visitor => visitor.Id).Order(), senders.Keys.Order());
        Assert.All(senders.Values, count => Assert.Equal(CommentWall.MostKeptOfOne, count));
        Assert.Equal($"{visitors[^1].Id} {CommentWall.MostKeptOfOne + 4}", comments[^1].Text);
    }

    private static string Uuid(JsonNode? user) => (string)user!["UUID"]!;

    private static List<(string Wall, string Sender, string Text)> Comments(JsonNode wall) =>
        [
            .. wall["CL"]!
                .AsArray()
                .Select(comment => ((string)comment!["W"]!, (string)comment["S"]!, (string)comment["M"]!)),
        ];
}
