/*
 * Runs one seeded play-through: it arranges players, launches the game, performs random weighted
 * acts in rounds and comes to rest after each round to check the state. The static Play builds the
 * game, journal and bot, and turns any failure into one that carries the journal. The
 * constructor's table holds the acts, from which Act draws. The game's request and frame events
 * feed the ledger and the journal throughout, so an act may fail from within a handler.
 */
using Okaro.Server;
using Okaro.Testing;

namespace MeadowHold.Tests.Soak;

/// <summary>A player who does anything at all, on a line that fails. Every choice follows from the seed.</summary>
internal sealed partial class Bot
{
    private const int Rounds = 5;
    /// <summary>
    /// With 5 rounds this makes 70 acts.
    /// </summary>
    private const int ActsPerRound = 14;

    private static readonly uint[] Levels = [1, 2, 3, 4, 5, 7, 9, 10, 12, 15, 19, 20];

    /// <summary>Free ground on a new farm, and what may stand there.</summary>
    private static readonly (uint X, uint Y, string[] Buildings)[] Sites =
    [
        (57, 16, ["ProcessingPlant", "CowPasture", "Dairy", "DogHouse"]),
        (56, 28, ["ProcessingPlant", "FeedMill", "Bakery", "DogHouse"]),
    ];

    private readonly Game game;
    /// <summary>
    /// Shared by all choices, so an added, removed or reordered draw gives old seeds a different
    /// run.
    /// </summary>
    private readonly Random random;
    private readonly Journal journal;
    private readonly WorldLedger ledger;
    private readonly (int Weight, Action Act)[] acts;

    private Bot(Game game, Random random, Journal journal)
    {
        (this.game, this.random, this.journal) = (game, random, journal);
        // Passed as a function so that the server is looked up when needed, since StopServer may
        // have replaced it.
        ledger = new WorldLedger(() => game.Server);
        // The weights add up to 146, so Produce comes up in 22 of 146 draws, about 15%. A new
        // entry makes all others rarer.
        acts =
        [
            (22, Produce),
            (4, Fish),
            (3, FeedPet),
            (8, Build),
            (6, Move),
            (6, VisitSite),
            (4, Expand),
            (10, VisitLandmark),
            (7, UseHud),
            (11, RunErrand),
            (14, Deal),
            (2, SendBuyer),
            (5, PassDevice),
            (5, ClaimQuest),
            (4, UseWindows),
            (10, Fidget),
            (4, Idle),
            (6, Sleep),
            (3, ChangeLatency),
            (4, CutLink),
            (3, StopServer),
            (2, SilenceLink),
            (3, RestartClient),
        ];
    }

    public static Journal Play(int seed, int rounds = Rounds)
    {
        var random = new Random(seed);
        using var game = new Game(random.Next(2) == 0 ? "en" : "fa", seed: seed, neighbours: true);
        var journal = new Journal(seed, game.Clock);
        try
        {
            new Bot(game, random, journal).Play(rounds);
            return journal;
        }
        catch (Exception failure)
        {
            // Runs before the game is disposed, as the using covers the whole method.
            throw journal.Explain(failure);
        }
    }

    private void Play(int rounds)
    {
        game.Link.Latency = TimeSpan.Zero;
        game.Requests.Serving += ledger.Before;
        // Handlers run in the order they are added, so a request is in the journal before
        // ledger.After can fail on it.
        game.Requests.Served += journal.Note;
        game.Requests.Served += ledger.After;
        game.BetweenFrames += BetweenFrames;
        SetUpPlayers();
        game.Launch();
        game.ReachFarm();
        for (var round = 0; round < rounds; round++)
        {
            ChangeLatency();
            for (var i = 0; i < ActsPerRound; i++)
                Act();
            ComeToRest();
            // Of 5 rounds, those numbered 0, 2 and 4 end in a long sleep.
            if (round % 2 == 0)
                Sleep(Pick(7, 13, 22).Hours());
        }
        VisitEveryDevice();
        game.Quit();
        // Reached only by a run without failure; otherwise Books stays empty.
        journal.Books = $"{ledger.Sales} sales, {ledger.Claims} claims, {ledger.Gifts} gifts";
    }

    private void Act()
    {
        var draw = random.Next(acts.Sum(entry => entry.Weight));
        // The test itself lowers draw as it walks the table, so the order counts: 0 to 21 give
        // Produce, and 23 becomes 1, then -3, which gives Fish.
        var act = acts.First(entry => (draw -= entry.Weight) < 0).Act;
        journal.Note(act.Method.Name);
        act();
        // Counts the act that began the outage too: a length of 1 ends at once, and 3 lasts for
        // two more acts.
        EndOutageWhenDue();
    }

    private void Arrange(PlayerArranger player, uint[] levels)
    {
        var content = game.Server.Content;
        var level = Pick(levels);
        var cap = content.Levels.GetLevelXPCap(level);
        var (coins, gems, plenty) = (Pick(20u, 400u, 5000u, 90_000u), Pick(0u, 12u, 150u, 2000u), Pick(0, 3, 6, 12));
        journal.Note($"Level {level}, {coins} coins, {gems} gems, up to {plenty} of each item");
        // The last choice of experience leaves the player 5 short of the level's cap, so that a
        // level-up is near.
        player.Level(level, Pick(0u, cap / 2, cap - 5)).Coins(coins).Gems(gems).BarnStep(Pick(0, 4, 9, 9, 10));
        var barn = content.Catalogue["Barn"].Storage!;
        // The upper bound is exclusive, hence plenty + 1: with 3, each item gets 0 to 3, and with
        // 0 none.
        foreach (var item in content.Catalogue.All.Where(item => barn.Layers.Contains(item.Layer)))
            player.Item(item.Name, (uint)random.Next(plenty + 1));
        if (Chance(0.3))
            player.Item("Wheat", 70);
        foreach (var (x, y, buildings) in Sites)
        {
            var building = content.Catalogue[Pick(buildings)];
            // A building that the level does not allow is skipped, and the site stays empty.
            if (content.Levels.GetAllowedCount(building.Identifier, level) > 0 && Chance(0.7))
                player.Place(building.Name, x, y);
        }
    }

    private bool Chance(double probability) => random.NextDouble() < probability;

    /// <summary>
    /// A value listed twice is twice as likely, as 9 is among the barn steps. An empty array
    /// throws, which PickAny avoids by returning null.
    /// </summary>
    private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];

    private T? PickAny<T>(IEnumerable<T> choices)
        where T : class => choices.ToArray() is { Length: > 0 } all ? Pick(all) : null;

    private void Pause(double least, double most) =>
        game.Wait((least + random.NextDouble() * (most - least)).Seconds());
}
