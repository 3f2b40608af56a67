using Okaro.Testing;

namespace MeadowHold.Tests.Soak;

// Time, and what goes wrong.
internal sealed partial class Bot
{
    private int framesToCut;
    private int actsOfOutage;
    private bool isSilenceLifted;

    private void Idle() => Pause(1, 6);

    private void Sleep() => Sleep(AnyAbsence());

    private void Sleep(TimeSpan time)
    {
        journal.Note($"  asleep for {time}");

        // A lid is closed without asking what is still on its way.
        if (Chance(0.5))
            game.Sleep(time);
        else
            game.Wait(time);
    }

    private TimeSpan AnyAbsence() =>
        Pick(20.Seconds(), 1.Minutes(), 5.Minutes(), 40.Minutes(), 5.Hours(), 14.Hours(), 1.Days())
        * (1 + random.NextDouble());

    private void ChangeLatency()
    {
        game.Link.Latency = Pick(0, 0.02, 0.1, 0.3, 0.9).Seconds();
        journal.Note($"  latency {game.Link.Latency}");
    }

    /// <summary>The cut comes in the middle of whatever is done next.</summary>
    private void CutLink() => framesToCut = random.Next(1, 200);

    private void CutLinkWhenDue()
    {
        if (--framesToCut != 0)
            return;
        journal.Note("  the link is cut");
        game.CutLink();
    }

    private void StopServer()
    {
        if (Chance(0.5))
            game.ReplaceServer();
        else
            game.StopServer();
        actsOfOutage = random.Next(1, 7);
    }

    /// <summary>The line is dead for some time before either end notices, or it comes back by itself with all it held.</summary>
    private void SilenceLink()
    {
        (game.Link.IsStalled, actsOfOutage, framesToCut) = (true, random.Next(1, 6), 0);
        isSilenceLifted = actsOfOutage % 2 == 1;
    }

    private void EndOutageWhenDue()
    {
        if (--actsOfOutage <= 0)
            EndOutage();
    }

    private void EndOutage()
    {
        if (game.Link.IsStalled && isSilenceLifted)
        {
            journal.Note("  the line comes back");
            game.Link.IsStalled = false;
        }
        else if (game.Link.IsStalled)
            game.CutLink();
        if (game.IsServerRunning)
            return;
        journal.Note("  the server is back");
        game.StartServer();
    }

    private void RestartClient()
    {
        var (isKilled, away) = (Chance(0.5), Chance(0.5) ? AnyAbsence() : TimeSpan.Zero);
        journal.Note($"  {(isKilled ? "killed" : "quit")}, and away for {away}");
        var before = (game.Level, game.Experience);
        EndClient(isKilled);
        game.Clock.Advance(away.TotalSeconds);
        if (Chance(0.5))
            EndOutage();
        Relaunch();

        // A kill may take the last second with it; closing the window may take nothing.
        if (!isKilled && (game.Level, game.Experience).CompareTo(before) < 0)
            throw new ScenarioException($"Level and experience fell from {before} to {(game.Level, game.Experience)}.");
    }

    /// <summary>Ends the client, as a power cut does or as closing its window does, at times once the line has emptied.</summary>
    private void EndClient(bool isKilled)
    {
        if (Chance(0.5))
            game.Link.Flush();
        if (isKilled)
            game.Kill();
        else
            game.Quit();
    }
}
