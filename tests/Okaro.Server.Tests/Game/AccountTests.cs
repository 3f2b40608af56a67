/*
 * Checks what belongs to an account and not to the farm: the questions asked before login, the
 * name and settings, moving a farm by migration code, invitations and reports. Most tests talk to
 * the server as a client would and read the result back through a second player, since what is
 * shown depends on who asks. The tests of paced guesses also work on the MigrationGuesses of the
 * running world, or on one of their own, inside the store's Run. A Restart in a test makes the
 * server answer from its database, and the test clock decides when codes and guesses run out.
 */
using System.Net;
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;
using Okaro.Server.Content;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class AccountTests : ServerTest
{
    /// <summary>The guesses at a code are paced as the server's own are.</summary>
    protected override int MigrationGuessesPerAddress => new GameServiceOptions().MaxMigrationGuessesPerAddress;

    [Fact]
    public void StartUpQuestionsAndDataSetsNeedNoLogin()
    {
        // A bare connection on which nobody logs in.
        using var peer = WirePeer.Connect(Host.Port);
        Assert.Equal(Clock.Now, (double)Farmer.Data(peer.Call("Get_Server_Time"))["ServerOADateTime"]!);
        // The two versions asked about are one apart and get different answers, so the border
        // between them is held from both sides.
        Assert.Equal([0d, 3d], peer.Call("Get_Application_Version", "device", 524338u, 6));
        Assert.Equal([0d, 1d], peer.Call("Get_Application_Version", "device", 524337u, 6));
        Assert.Equal([0d], peer.Call("Get_Last_Request_Number", "device"));

        var levels = Fixture[DataSetKind.Levels];
        // An identifier of -1 matches no data set the client has, so the whole set is sent. With
        // the current identifier, as in the next call, a lone 0 says there is nothing new.
        Assert.Equal([1d, (double)levels.Identifier, levels.Json], peer.Call("Get_LevelUp", "", -1));
        Assert.Equal([0d], peer.Call("Get_LevelUp", "", levels.Identifier));
        var settings = JsonNode.Parse((string)peer.Call("Get_Application_Settings", "", -1)[2]!)!;
        Assert.Equal($"127.0.0.1:{Host.ChatPort}", (string?)settings["CHT"]!["A"]);
    }

    [Fact]
    public void NameAndSettingsAreKeptAndTheAddressStaysPrivate()
    {
        var farmer = Join();
        JsonAssert.Equal("{'L':1,'MM':false,'SM':false,'AD':{}}", farmer.Get("Get_User_Settings_Data"));
        farmer.Do("Send_User_Settings_Data", 0, true, false, """{"GIG":true}""");
        // The text is no JSON, but the flags beside it are still taken: after the restart SM is
        // true while AD keeps the GIG of the call before.
        farmer.Do("Send_User_Settings_Data", 0, true, true, "not JSON");
        // Languages just outside the range on both sides, and one far beyond it, are refused.
        foreach (var notALanguage in new[] { 2, -1, int.MaxValue })
            farmer.Fail(InvalidUser, "Send_User_Settings_Data", notALanguage, false, false, "{}");
        farmer.Send("Set_User_Info", "مریم", "m@example.org", 4u, farmer.Id);

        Restart();
        JsonAssert.Equal("{'L':0,'MM':true,'SM':true,'AD':{'GIG':true}}", farmer.Get("Get_User_Settings_Data"));
        Assert.Equal("m@example.org", (string?)InfoOf(farmer, askedBy: farmer)["E"]);
        // Someone else sees the name, the avatar and a code of six characters, but null for the
        // address that the owner saw above.
        var seen = InfoOf(farmer, askedBy: Join("second device"));
        Assert.Equal(
            ("مریم", 4, 6, null),
            ((string?)seen["UN"], (int)seen["AI"]!, ((string)seen["C"]!).Length, seen["E"])
        );
        Assert.DoesNotContain("first device", Dump());
    }

    [Fact]
    public void ANameIsKeptWithoutControlsOrOverridesAndCutAndAnAvatarMustBeOffered()
    {
        var (farmer, other) = (Join(), Join("second device"));
        (string Typed, string Kept)[] names =
        [
            ("\0Ma\u001b[2Jry\u202Eam\nJoon\r\n", "Ma[2Jryam Joon"),
            ("\u202Bسارا\u200Cجان\u2066\u0007", "سارا\u200Cجان"),
            ("<b>Ali</b> & {0}", "<b>Ali</b> & {0}"),
            (new string('x', 23) + " yz", new string('x', 23)),
        ];
        // Control characters and direction overrides go, a line break inside becomes a space, and
        // what is left of the escape sequence stays as plain text. The joiner in the second name
        // is part of its spelling and is kept, and markup is not touched. The last name has 26
        // characters and keeps 23, without a space at its end.
        foreach (var (typed, kept) in names)
        {
            Assert.Equal([0d], farmer.Send("Set_User_Info", typed, "", 3u, farmer.Id));
            Assert.Equal(kept, (string?)InfoOf(farmer, askedBy: other)["UN"]);
        }
        // The search works on the name as it was kept, here the one from the last round.
        Assert.Equal(
            [farmer.Id],
            Farmer.Data(other.Peer.Call("Search_User", "xxx"))["UL"]!.AsArray().Select(user => (string)user!["UUID"]!)
        );

        // A name kept before these rules shows by them too.
        Service.World.Store.Run(() =>
            Service.World.Store.Database.Execute(
                """
                UPDATE records SET json = json_set(json, '$.Name', $1)
                WHERE key = 'profile' AND player = (SELECT id FROM players WHERE uuid = $2)
                """,
                "Old\u202E\u001bName",
                farmer.Id
            )
        );
        // The row was changed behind the running server. After the restart the name is read from
        // it, and the two forbidden characters are dropped on the way.
        Restart();
        Assert.Equal("OldName", (string?)InfoOf(farmer, askedBy: other)["UN"]);

        // 17 is the highest avatar on offer: 18 is refused here and 17 accepted below.
        foreach (var avatar in new[] { 18u, uint.MaxValue })
            Assert.Equal(
                [(double)Okaro.Logic.CoreLogic.UserOperationStatus.Restricted, (double)InvalidUser],
                farmer.Send("Set_User_Info", "Nima", "", avatar, farmer.Id)
            );
        Assert.Equal([0d], farmer.Send("Set_User_Info", "Nima", "", 17u, farmer.Id));
        Assert.Equal(("Nima", 17), ((string?)InfoOf(farmer, other)["UN"], (int)InfoOf(farmer, other)["AI"]!));
    }

    [Fact]
    public void ANameThatShowsNothingIsRefusedAndChangesNothing()
    {
        var (farmer, other) = (Join(), Join("second device"));

        // Before a name is chosen, the picture may change all the same.
        Assert.Equal([0d], farmer.Send("Set_User_Info", "", "", 2u, farmer.Id));
        // A filler character alone counts as no name, so before a name is chosen it passes just as
        // the empty text does and is shown as empty.
        Assert.Equal([0d], farmer.Send("Set_User_Info", "\u3164", "", 2u, farmer.Id));
        Assert.Equal(("", 2), ((string?)InfoOf(farmer, other)["UN"], (int)InfoOf(farmer, other)["AI"]!));

        Assert.Equal([0d], farmer.Send("Set_User_Info", "Nima", "", 3u, farmer.Id));
        // Nothing at all, white space, Hangul fillers, tag characters, zero-width characters, the
        // blank Braille pattern, and wide spaces with a combining mark and a variation selector
        // that have no letter to sit on.
        string[] blanks =
        [
            "",
            " \t\n ",
            "\u3164\u3164",
            "\U000E0041\U000E0062\U000E007F",
            "\u200B\u200C\u200D\u2060\uFEFF",
            "\u2800\u115F\uFFA0",
            "\u00A0\u3000\u0301\uFE0F",
        ];
        foreach (var blank in blanks)
            Assert.Equal(
                [(double)Okaro.Logic.CoreLogic.UserOperationStatus.Restricted, (double)InvalidUser],
                farmer.Send("Set_User_Info", blank, "", 4u, farmer.Id)
            );
        // The refused requests carried avatar 4. It is still 3, so a request with a bad name
        // changes nothing at all.
        Assert.Equal(("Nima", 3), ((string?)InfoOf(farmer, other)["UN"], (int)InfoOf(farmer, other)["AI"]!));

        // What shows may stand beside what does not.
        Assert.Equal([0d], farmer.Send("Set_User_Info", "\u3164Nima\u200B", "", 3u, farmer.Id));
        // The zero-width space at the end is trimmed, while the filler in front is kept, as a
        // visible name follows it.
        Assert.Equal("\u3164Nima", (string?)InfoOf(farmer, other)["UN"]);
    }

    [Fact]
    public void ANewAccountStartsInTheServersLanguage()
    {
        // The language is fixed when the server starts, so it has to be started again. Accounts
        // otherwise begin with language 1, as the settings test shows.
        Stop();
        Start(language: "fa");
        Assert.Equal(0, (int)Join().Get("Get_User_Settings_Data")["L"]!);
    }

    [Fact]
    public void AMigrationCodeMovesTheFarmOnceAndSoon()
    {
        var (owner, newcomer, stranger) = (Join(), Join("second device"), Join("third device"));
        var farm = owner.Id;
        var stale = (string)owner.Get("Get_Migration_Code")["code"]!;
        // An hour later the code has run out, and the owner must ask for a new one.
        Clock.Advance(3600);
        newcomer.Fail(None, "Migrate_User", stale);

        var code = (string)owner.Get("Get_Migration_Code")["code"]!;
        // The code must not be readable in what the server stores.
        Assert.DoesNotContain(code, Dump());
        newcomer.Do("Migrate_User", code.ToLowerInvariant());
        // The first use has spent the code, so the same text no longer works for anyone.
        stranger.Fail(None, "Migrate_User", code);

        owner.Peer.Ping();
        // Exactly one push tells the owner that there is something to fetch.
        Assert.Equal(1, owner.Peer.Pushes);
        Assert.Equal(5, (int)owner.Get("Get_Operation")["data"]![0]!["dataType"]!);
        // An operation is handed out once; asking again gives an empty list.
        JsonAssert.Equal("{'data':[]}", owner.Get("Get_Operation"));

        Restart();
        // The newcomer's device now opens the farm, and the owner's device has been given another
        // account.
        Assert.Equal(farm, newcomer.Id);
        Assert.NotEqual(farm, owner.Id);
    }

    /// <summary>
    /// The pace is kept in the database, which an older server made without it, and a try past it is told how long to
    /// wait, apart from a wrong code.
    /// </summary>
    [Fact]
    public void GuessesAtAMigrationCodeArePacedPerAddressAcrossRestarts()
    {
        LeaveAsAnOlderServerDid();
        var (owner, guesser) = (Join(), Join("second device"));
        var code = (string)owner.Get("Get_Migration_Code")["code"]!;
        for (var guess = 0; guess < MigrationGuessesPerAddress; guess++)
        {
            guesser.Fail(None, "Migrate_User", $"WRONG{guess:D3}");
            // Restarts halfway through the guesses, so the second half is refused in time only if
            // the first half was saved.
            if (guess == MigrationGuessesPerAddress / 2)
                Restart();
        }
        // The code is the right one this time. It is refused all the same, and the answer says ten
        // minutes.
        Assert.Equal(ToldToWait(10), guesser.Send("Migrate_User", guesser.Id, code));
        Restart();
        Clock.Advance(4.5 * 60);
        // After 4.5 of the 10 minutes 5.5 are left, which is rounded up to 6.
        Assert.Equal(ToldToWait(6), guesser.Send("Migrate_User", guesser.Id, code));

        // 4.5 and 5.5 minutes make the full ten, and the guesses no longer count.
        Clock.Advance(5.5 * 60);
        guesser.Do("Migrate_User", code);
        var farm = owner.Id;
        // The move takes effect at the next login, where the guesser's device gets the owner's
        // farm.
        guesser.Reconnect();
        Assert.Equal(farm, guesser.Id);
    }

    /// <summary>
    /// An address that has spent its share stays refused while its guesses are in force, however many others guess
    /// meanwhile; the others' crowd fills only its own prefixes, and the guesses kept stay within their bound.
    /// </summary>
    [Fact]
    public void ASpentShareStaysSpentWhileAThousandOtherAddressesGuess()
    {
        var (owner, guesser) = (Join(), Join("second device"));
        var code = (string)owner.Get("Get_Migration_Code")["code"]!;
        for (var guess = 0; guess < MigrationGuessesPerAddress; guess++)
            guesser.Fail(None, "Migrate_User", $"WRONG{guess:D3}");
        // Makes the guesser's guesses older than the crowd's, so they would be the first to go if
        // the oldest were simply dropped at the bound.
        Clock.Advance(60);
        var store = Service.World.Store;
        store.Run(() =>
        {
            for (var guess = 0; guess < MigrationGuessesInAll; guess++)
            {
                // Each address makes its full share before the next begins, and 250 addresses fill
                // one prefix: address 251 becomes 127.1.1.1.
                var address = guess / MigrationGuessesPerAddress;
                Service.World.MigrationGuesses.Note(
                    IPAddress.Parse($"127.1.{address / 250}.{address % 250}"),
                    Clock.Now
                );
            }
            return 0;
        });

        // The right code, refused because the share is still spent.
        guesser.Fail(TooManyTries, "Migrate_User", code);
        // The crowd's last numbers run from 0 to 249, so this address has made no guess itself and
        // is refused for its prefix alone.
        Join("third device", IPAddress.Parse("127.1.0.250")).Fail(TooManyTries, "Migrate_User", code);
        // Outside the crowd's prefixes a wrong code is simply wrong, so the crowd has not used up
        // everybody's guesses.
        Join("fourth device", IPAddress.Parse("127.0.3.1")).Fail(None, "Migrate_User", "WRONG");
        Assert.InRange(Count("SELECT count(*) FROM migration_guesses"), 1, MigrationGuessesInAll);
        // With the 60 seconds above this makes one full window since the guesser's own guesses.
        Clock.Advance(MigrationGuesses.Window.TotalSeconds - 60);
        guesser.Do("Migrate_User", code);
    }

    /// <summary>Many addresses of one prefix hold a few addresses' shares between them, whatever the prefix.</summary>
    [Theory]
    [InlineData("127.9.9.{0}", MigrationGuesses.SharesPerPrefix)]
    [InlineData("2001:db8:0:1{0:x2}::1", MigrationGuesses.SharesPerPrefix)]
    [InlineData("2001:db8:0:{0:x2}00::1", MigrationGuesses.SharesPerPrefix * MigrationGuesses.PrefixesPerWide)]
    public void AddressesOfOnePrefixShareItsGuesses(string addresses, int shares)
    {
        var store = Service.World.Store;
        var guesses = Service.World.MigrationGuesses;
        IPAddress Address(int number) =>
            IPAddress.Parse(string.Format(System.Globalization.CultureInfo.InvariantCulture, addresses, number + 1));
        store.Run(() =>
        {
            for (var address = 0; address < shares; address++)
            {
                for (var guess = 0; guess < MigrationGuessesPerAddress; guess++)
                {
                    // Null means no wait. Each address must be free for its whole share, even when
                    // others of its prefix have spent theirs.
                    Assert.Null(guesses.Wait(Address(address), Clock.Now));
                    guesses.Note(Address(address), Clock.Now);
                }
            }
            // The next address has not guessed yet, and finds the prefix's shares used up.
            Assert.NotNull(guesses.Wait(Address(shares), Clock.Now));
            // The two addresses lie just outside the prefixes used, one for each kind of address,
            // and must not be held back.
            Assert.Null(guesses.Wait(IPAddress.Parse("2001:db8:1::1"), Clock.Now));
            Assert.Null(guesses.Wait(IPAddress.Parse("127.9.10.1"), Clock.Now));
            return 0;
        });
    }

    /// <summary>
    /// At the bound of all, the prefix that holds the most is folded into one that stands as long as its newest guess
    /// would have: its oldest guess's while ending gives none of its addresses a share back.
    /// </summary>
    [Fact]
    public void AFoldHoldsItsPrefixBackUntilItsNewestGuessIsPastTheWhile()
    {
        // Small bounds make the fold easy to reach: two guesses for an address and eight in all.
        var guesses = new MigrationGuesses(
            Service.World.Store.Database,
            2,
            8,
            new(Clock, (_, _) => { }, Utilities.LogKind.Warning)
        );
        void Guess(string address, int times) =>
            Enumerable.Range(0, times).ToList().ForEach(_ => guesses.Note(IPAddress.Parse(address), Clock.Now));
        bool IsHeldBack(string address) => guesses.Wait(IPAddress.Parse(address), Clock.Now) is not null;
        var crowd = Enumerable.Range(2, 2).Select(host => $"127.7.7.{host}");

        var heldBack = Service.World.Store.Run(() =>
        {
            Guess("127.7.7.1", 2);
            Clock.Advance(300);
            // Now 127.7.7 holds six guesses and 127.8.8 two, which makes the eight. The newest of
            // 127.7.7 are 300 seconds younger than its oldest.
            crowd.Append("127.8.8.1").ToList().ForEach(address => Guess(address, 2));
            Clock.Advance(1);
            var beforeTheFold = IsHeldBack("127.9.9.1");
            Guess("127.9.9.1", 1);
            var afterIt = IsHeldBack("127.7.7.9") && !IsHeldBack("127.9.9.2");
            // One second past the window of the oldest guesses. The fold must still stand, as it
            // goes by the newest; the 300 seconds that follow take it past those too.
            Clock.Advance(MigrationGuesses.Window.TotalSeconds - 300);
            var pastTheOldest = IsHeldBack("127.7.7.9");
            Clock.Advance(300);
            return (beforeTheFold, afterIt, pastTheOldest, IsHeldBack("127.7.7.9"));
        });

        Assert.Equal((false, true, true, false), heldBack);
        // Only one prefix was folded, and its row is still there after it has stopped holding
        // anyone back.
        Assert.Equal(1, Count("SELECT count(*) FROM migration_guesses WHERE fold = 1"));
    }

    /// <summary>
    /// A database of before folds were a kind of their own keeps what its rows meant: a row that holds a wide prefix as
    /// its address refuses the whole prefix, and an IPv6 address's guesses of before prefixes were kept stay guesses.
    /// </summary>
    [Fact]
    public void TheFoldsAndGuessesOfAnOlderDatabaseHoldBackWhomTheyDid()
    {
        var store = Service.World.Store;
        store.Run(() =>
        {
            // Takes the tables back to how they were before the last schema step, which the
            // Restart below then applies to the rows put in here.
            OlderSchema.Before(store.Database, Storage.Schema.Steps.Length - 1);
            // One row is enough to refuse the IPv4 prefix. The IPv6 rows are single guesses, so a
            // full share of them is needed.
            Insert("127.5.5.0/24", "127.5.5.0/24", "127.5.5.0/24");
            for (var guess = 0; guess < MigrationGuessesPerAddress; guess++)
                Insert("2001:db8:0:1::/64", "2001:db8:0:1::/64", "2001:db8:0:1::/64");
            return 0;
        });
        Restart();

        // Fetched after the restart, so that it belongs to the world that has loaded the changed
        // tables.
        var guesses = Service.World.MigrationGuesses;
        var heldBack = Service.World.Store.Run(() =>
            new[] { "127.5.5.9", "127.5.6.1", "2001:db8:0:1::5", "2001:db8:0:2::5" }
                .Select(address => guesses.Wait(IPAddress.Parse(address), Clock.Now) is not null)
                .ToArray()
        );
        // The addresses come in pairs, one inside the stored prefix and one in the prefix beside
        // it.
        Assert.Equal([true, false, true, false], heldBack);

        void Insert(string address, string prefix, string wide) =>
            store.Database.Execute(
                "INSERT INTO migration_guesses (address, prefix, wide, time) VALUES ($1, $2, $3, $4)",
                address,
                prefix,
                wide,
                Clock.Now
            );
    }

    /// <summary>
    /// The wait comes as text in a third place, after the two numbers that an ordinary refusal has.
    /// </summary>
    private static object?[] ToldToWait(int minutes) =>
        [(double)UserOperationStatus.Rejected, (double)TooManyTries, $"{minutes}"];

    private void LeaveAsAnOlderServerDid()
    {
        Service.World.Store.Run(() =>
        {
            // Undoes the schema from the guesses' table on; the restart below has to build it
            // again.
            OlderSchema.Before(Service.World.Store.Database, "migration_guesses");
            return 0;
        });
        Restart();
    }

    [Fact]
    public void AnInvitationRewardsEachSideOnce()
    {
        var (inviter, guest) = (Join(), Join("second device"));
        var code = (string)InfoOf(inviter, guest)["C"]!;
        inviter.Fail(None, "Apply_Invitation", (string)InfoOf(guest, inviter)["C"]!);
        guest.Do("Apply_Invitation", code);
        // A second use gets InvalidUser, where the inviter's try with the guest's code got no
        // error code.
        guest.Fail(InvalidUser, "Apply_Invitation", code);

        var invitation = inviter.Get("Get_Invitations")["I"]![0]!;
        Assert.Equal(guest.Id, (string?)invitation["IU"]!["UUID"]);
        // Only the inviter may claim, though the guest knows the invitation's number.
        guest.Fail(None, "Claim_Invitation_Reward", (int)invitation["ID"]!);
        inviter.Do("Claim_Invitation_Reward", (int)invitation["ID"]!);
        inviter.Fail(None, "Claim_Invitation_Reward", (int)invitation["ID"]!);
        // The exact sums also show that the refused second claim paid nothing.
        Assert.Equal((28u, 25u), (inviter.State.Gems, guest.State.Gems));
    }

    [Fact]
    public void ReportsAreAnsweredAndKept()
    {
        var farmer = Join();
        farmer.Do("Send_MisMatch_Data", 4, "a snapshot");
        farmer.Do("Send_Problem_Report", "the cow is stuck", "a log");
        // The number 4 is kept under its name, CollectProduct, followed by the text that was sent.
        Assert.Contains("CollectProduct a snapshot", Dump());
        Assert.Contains("the cow is stuck", Dump());
    }

    [Fact]
    public void FeaturesWithoutAServerSideAreEmptyAndRefuse()
    {
        var farmer = Join();
        // One request is answered with a lone 1, the other refused with the error code of its own
        // feature.
        Assert.Equal([1d], farmer.Peer.Call("Get_Ship_Data", farmer.Id));
        farmer.Fail(CreateClanFailed, "Create_Clan", "Oaks", "", false, 1u, "");
    }

    /// <summary>
    /// Asks over the connection of askedBy, which decides whether private fields are filled. The
    /// answer's first item is JSON as text and has to be parsed.
    /// </summary>
    private static JsonNode InfoOf(Farmer farmer, Farmer askedBy) =>
        JsonNode.Parse((string)askedBy.Peer.Call("Get_User_Info", farmer.Id)[0]!)!;
}
