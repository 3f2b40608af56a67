using System.Net;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

/// <summary>A crowd of many addresses guesses at codes until the guesses kept are at their bound, over the wire.</summary>
public sealed class MigrationCrowdTests : ServerTest
{
    private const int Prefixes = 5;

    protected override int MigrationGuessesPerAddress => new GameServiceOptions().MaxMigrationGuessesPerAddress;

    /// <summary>As many as the crowd's prefixes hold between them, so that the crowd fills the bound.</summary>
    protected override int MigrationGuessesInAll =>
        Prefixes * MigrationGuesses.SharesPerPrefix * MigrationGuessesPerAddress;

    [Fact]
    public void ACrowdFromOtherPrefixesSpendsOnlyItsOwnShares()
    {
        var (owner, player) = (Join(), Join("the player's new device", IPAddress.Parse("127.0.0.2")));
        var code = (string)owner.Get("Get_Migration_Code")["code"]!;
        var crowd = Enumerable
            .Range(1, Prefixes)
            .SelectMany(prefix =>
                Enumerable
                    .Range(1, MigrationGuesses.SharesPerPrefix + 1)
                    .Select(address =>
                        Join($"guesser {prefix}.{address}", IPAddress.Parse($"127.2.{prefix}.{address}"))
                    )
            )
            .ToList();

        var wrong = crowd.Sum(GuessUntilRefused);
        Assert.Equal(MigrationGuessesInAll, wrong);
        Assert.Equal(MigrationGuessesInAll, Count("SELECT count(*) FROM migration_guesses"));

        player.Do("Migrate_User", code);
        var farm = owner.Id;
        player.Reconnect();
        Assert.Equal(farm, player.Id);
        Assert.All(crowd, guesser => guesser.Fail(TooManyTries, "Migrate_User", "WRONG"));
    }

    /// <returns>How many wrong codes were looked at before the rest were refused for the wait.</returns>
    private int GuessUntilRefused(Farmer guesser)
    {
        var guess = 0;
        for (; guess <= MigrationGuessesPerAddress; guess++)
        {
            var answer = guesser.Peer.Call("Migrate_User", guesser.Id, $"WRONG{guess:D3}");
            if (answer is [_, (double)TooManyTries, ..])
                break;
            Assert.Equal([1d], answer);
        }
        return guess;
    }
}
