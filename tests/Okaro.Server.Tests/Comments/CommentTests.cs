using System.Text.Json.Nodes;
using ChatSystem;
using Okaro.Data.Network;
using Okaro.Server.Comments;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class CommentTests : ClanTest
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
        stranger.Fail(None, "Delete_Comment", id);
        owner.Do("Delete_Comment", id);
        owner.Fail(None, "Delete_Comment", id);
        Restart();
        Assert.Empty(owner.Get("Get_Comments", owner.Id)["UL"]!.AsArray());
        var visitorsWall = visitor.Get("Get_Comments", visitor.Id);
        Assert.Equal([(visitor.Id, owner.Id, "Thank you!")], Comments(visitorsWall));
        Assert.Equal([owner.Id], visitorsWall["UL"]!.AsArray().Select(Uuid));
    }

    [Fact]
    public void OneTakesOffWhatOneWroteTheOwnerAnythingOnTheWallAndTheOtherOfTheTwoHearsOfIt()
    {
        var (visitor, owner, stranger) = (Join(), Join("second device"), Join("third device"));
        visitor.Do("Send_Comment", owner.Id, "First");
        visitor.Do("Send_Comment", owner.Id, "Second");
        stranger.Do("Send_Comment", owner.Id, "Passing by");
        owner.Do("Send_Comment", visitor.Id, "An answer");
        Assert.Equal([CommentLeft], Operations(owner).Distinct());
        Assert.Equal([CommentLeft], Operations(visitor));
        Assert.Empty(Operations(stranger));
        var ids = Numbered(owner.Get("Get_Comments", owner.Id)).ToDictionary(c => c.Text, c => c.Id);

        stranger.Fail(None, "Delete_Comment", ids["First"]); // Neither its sender nor the wall's owner.
        visitor.Do("Delete_Comment", ids["First"]);
        Assert.Equal([CommentRemoved], Operations(owner));
        owner.Do("Delete_Comment", ids["Passing by"]);
        Assert.Equal([CommentRemoved], Operations(stranger));
        owner.Do("Delete_Comment", ids["An answer"]); // What the owner wrote on the visitor's wall.
        Assert.Equal([CommentRemoved], Operations(visitor));
        owner.Fail(None, "Delete_Comment", ids["An answer"]);
        owner.Do("Send_Comment", visitor.Id, "Another answer");
        var answer = Numbered(visitor.Get("Get_Comments", visitor.Id)).Single(c => c.Sender == owner.Id);
        visitor.Do("Delete_Comment", answer.Id); // The visitor owns the wall that holds it.
        Assert.Equal([CommentRemoved], Operations(owner).Distinct());

        Restart();
        Assert.Equal([(owner.Id, visitor.Id, "Second")], Comments(owner.Get("Get_Comments", owner.Id)));
        Assert.Equal([(owner.Id, visitor.Id, "Second")], Comments(visitor.Get("Get_Comments", owner.Id)));
    }

    /// <summary>
    /// A friend's comment keeps its place on a full wall, and a clanmate's only after a week together in a clan that
    /// admits whom it accepts: one who walked into an open clan, or was let in lately, is a stranger here, and so is one
    /// who walked in before the clan was made private, until a week after that.
    /// </summary>
    [Theory]
    [InlineData(true, 8, 0, true)]
    [InlineData(true, 6, 0, false)]
    [InlineData(false, 30, 0, false)]
    [InlineData(false, 30, 6, false)]
    [InlineData(false, 30, 8, true)]
    public void AFullWallMakesRoomWithStrangersCommentsBeforeFriendsAndClanmatesOfAWeek(
        bool isPrivate,
        int daysTogether,
        int daysSinceMadePrivate,
        bool isKept
    )
    {
        var (owner, friend, clanmate) = (Player(), Player(), Player());
        Befriend(owner, friend);
        var code = Found(owner, "Green Row", isPrivate);
        clanmate.Do("Join_Clan", code);
        if (isPrivate)
            owner.Do("Response_Clan_Join_Request", code, clanmate.Id, true);
        var applicant = Player();
        applicant.Do("Join_Clan", Found(Player(), "Closed Gate", isPrivate: true)); // Waiting elsewhere is no tie.
        Clock.Advance((daysTogether - daysSinceMadePrivate) * Day);
        if (daysSinceMadePrivate > 0)
            owner.Do("Edit_Clan_Info", code, "Green Row", "Farmers who help.", true, 1u, Flag);
        Clock.Advance(daysSinceMadePrivate * Day);
        friend.Do("Send_Comment", owner.Id, "From a friend");
        clanmate.Do("Send_Comment", owner.Id, "From the clan");
        applicant.Do("Send_Comment", owner.Id, "From a stranger");

        // Five strangers at the allowed pace, each up to the share of one sender.
        foreach (var stranger in Enumerable.Range(0, 5).Select(_ => Player()))
            Fill(stranger, owner, CommentWall.MostKeptOfOne);

        var texts = Comments(owner.Get("Get_Comments", owner.Id)).Select(comment => comment.Text).ToList();
        Assert.Equal(CommentWall.MostKept, texts.Count);
        Assert.Equal("From a friend", texts[0]);
        Assert.Equal(isKept, texts.Contains("From the clan"));
        Assert.DoesNotContain("From a stranger", texts);
    }

    /// <summary>
    /// A private clan of a database from before the server noted since when clans are private counts its circle from
    /// the upgrade, however long its members have been let in: a clanmate of eight days is a stranger five days after
    /// it, and close once the week since it is over.
    /// </summary>
    [Fact]
    public void APrivateClanOfAnOlderDatabaseCountsItsCircleFromTheUpgrade()
    {
        var (owner, clanmate, _) = PrivateClanOfTwo();
        Clock.Advance(3 * Day);
        Service.World.Store.Run(() =>
        {
            OlderSchema.Before(Service.World.Store.Database, "clan_news");
            return 0;
        });
        Restart();

        Clock.Advance(5 * Day);
        Assert.False(StaysOnAFullWall(owner, clanmate, "Five days after"));
        Clock.Advance(3 * Day);
        Assert.True(StaysOnAFullWall(owner, clanmate, "Eight days after"));
    }

    /// <summary>
    /// Editing a clan that stays private leaves since when it is private as it was, so that its circle stays: a
    /// clanmate of eight days is close right after the leader changes the clan's words.
    /// </summary>
    [Fact]
    public void EditingAPrivateClanThatStaysPrivateKeepsItsCircle()
    {
        var (owner, clanmate, code) = PrivateClanOfTwo();
        Clock.Advance(8 * Day);
        owner.Do("Edit_Clan_Info", code, "Green Row", "Farmers who help each other.", true, 1u, Flag);
        Assert.True(StaysOnAFullWall(owner, clanmate, "Right after the edit"));
    }

    /// <summary>A private clan that its founder has let a clanmate into.</summary>
    private (Farmer Owner, Farmer Clanmate, string Code) PrivateClanOfTwo()
    {
        var (owner, clanmate) = (Player(), Player());
        var code = Found(owner, "Green Row", isPrivate: true);
        clanmate.Do("Join_Clan", code);
        owner.Do("Response_Clan_Join_Request", code, clanmate.Id, true);
        return (owner, clanmate, code);
    }

    /// <summary>Whether the sender's comment stays on the owner's wall after five strangers fill it.</summary>
    private bool StaysOnAFullWall(Farmer owner, Farmer sender, string text)
    {
        sender.Do("Send_Comment", owner.Id, text);
        foreach (var stranger in Enumerable.Range(0, 5).Select(_ => Player()))
            Fill(stranger, owner, CommentWall.MostKeptOfOne);
        return Comments(owner.Get("Get_Comments", owner.Id)).Any(comment => comment.Text == text);
    }

    [Fact]
    public void AStrangersCommentOnAWallFullOfFriendsIsRefusedAndTellsNobody()
    {
        var owner = Player();
        var friends = Enumerable.Range(0, CommentWall.MostKept / CommentWall.MostKeptOfOne).Select(_ => Player());
        foreach (var friend in friends.ToList())
        {
            Befriend(owner, friend);
            Fill(friend, owner, CommentWall.MostKeptOfOne);
        }
        Operations(owner);

        var stranger = Player();
        stranger.Fail(WallFull, "Send_Comment", owner.Id, "Nobody will read this");
        Assert.Empty(Operations(owner));
        Assert.DoesNotContain(stranger.Id, Comments(owner.Get("Get_Comments", owner.Id)).Select(c => c.Sender));
        Assert.Empty(Comments(stranger.Get("Get_Comments", owner.Id)));

        // A friend still writes, in the place of the oldest.
        var last = Player();
        Befriend(owner, last);
        last.Do("Send_Comment", owner.Id, "Still room for me");
        Assert.Equal("Still room for me", Comments(owner.Get("Get_Comments", owner.Id))[^1].Text);
    }

    [Theory]
    [InlineData("Hi <color=red>there</color> [b]", "Hi <color=red>there</color> [b]")] // Markup is kept as written.
    [InlineData("a\u202Eb\u2066c\nd\u0007e", "abcde")] // Controls and direction overrides go.
    [InlineData("سلام، می\u200Cخواهم", "سلام، می\u200Cخواهم")] // The non-joiner that Persian needs stays.
    [InlineData("  \u202E\t ", null)] // Nothing is left to say.
    [InlineData("", null)]
    [InlineData("\u3164\u3164 \uFFA0", null)] // Fillers that fonts draw empty.
    [InlineData("\U000E0041\U000E0042\U000E007F", null)] // Tag characters.
    [InlineData("\u200C\u200D\u200B\uFEFF\u2800", null)] // Zero-width characters and the blank Braille cell.
    [InlineData("\u0301\u0651\uFE0F", null)] // Marks with no letter to sit on.
    [InlineData("\U0001F3F4\U000E0067\U000E0062\U000E007F", "\U0001F3F4\U000E0067\U000E0062\U000E007F")] // A flag.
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
        // Taking a comment off again gives back none of the allowance.
        var burst = Numbered(owner.Get("Get_Comments", owner.Id)).First(c => c.Sender == visitors[0].Id);
        visitors[0].Do("Delete_Comment", burst.Id);
        visitors[0].Fail(None, "Send_Comment", owner.Id, "one too many still");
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

    private static void Befriend(Farmer owner, Farmer friend)
    {
        owner.Do("Add_Friend", friend.Id);
        friend.Do("Response_Friend_Request", owner.Id, true);
    }

    /// <summary>Leaves that many comments on the owner's wall, at the pace that the chat allows.</summary>
    private void Fill(Farmer sender, Farmer owner, int count)
    {
        for (var sent = 0; sent < count; sent++)
        {
            Clock.Advance(Refill);
            Assert.Equal([0d], sender.Peer.Call("Send_Comment", sender.Id, owner.Id, $"{sender.Id} {sent}"));
        }
    }

    private const int CommentLeft = (int)OperationTypes.CommentLeft;
    private const int CommentRemoved = (int)OperationTypes.CommentRemoved;

    private static string Uuid(JsonNode? user) => (string)user!["UUID"]!;

    private static List<(int Id, string Sender, string Text)> Numbered(JsonNode wall) =>
        [
            .. wall["CL"]!
                .AsArray()
                .Select(comment => ((int)comment!["ID"]!, (string)comment["S"]!, (string)comment["M"]!)),
        ];

    private static List<(string Wall, string Sender, string Text)> Comments(JsonNode wall) =>
        [
            .. wall["CL"]!
                .AsArray()
                .Select(comment => ((string)comment!["W"]!, (string)comment["S"]!, (string)comment["M"]!)),
        ];
}
