/*
 * Maps the command line to one command and its result to the exit code. Main sets up the process,
 * hands the arguments to Run, and turns two expected kinds of failure into a line on standard
 * error and code 2. Other exceptions are not caught here.
 */
using Okaro.Engine;
using Okaro.Engine.Desktop;

namespace MeadowHold;

/// <summary>Reads the command line and runs the command that it names.</summary>
internal static class Program
{
    private const int UsageFailure = 2;

    private const string Help = """
        play [--profile DIR] [--language en|fa] [--size WxH] [--server HOST:PORT]
            Opens the game, with a server of its own unless another is named.
        play serve [--data DIR] [--port N] [--listen ADDRESS] [--neighbours on|off]
            Runs the servers alone, with the simulated neighbours unless they are switched off.
        play check
            Loads all content and reports each fault.
        """;

    private static int Main(string[] arguments)
    {
        try
        {
            OwnerOnly.ForThisProcess();
            return Run(arguments);
        }
        catch (Exception exception) when (exception is UsageException or DisplayException)
        {
            Console.Error.WriteLine(exception.Message.ReplaceLineEndings(" "));
            return UsageFailure;
        }
    }

    /// <summary>
    /// Arms are tried in order. Help is matched on the last argument alone, so "serve --help" shows
    /// help instead of reaching ServeOptions. Whatever matches no command, an empty command line
    /// included, goes to PlayOptions, whose reader refuses a stray word such as "foo".
    /// </summary>
    private static int Run(string[] arguments) =>
        arguments switch
        {
            [.., "--help" or "-h"] => ShowHelp(),
            ["serve", .. var options] => ServeCommand.Run(ServeOptions.Parse(options)),
            ["check"] => CheckCommand.Run(),
            ["check", ..] => throw new UsageException("check takes no options."),
            _ => PlayCommand.Run(PlayOptions.Parse(arguments)),
        };

    private static int ShowHelp()
    {
        Console.WriteLine(Help);
        return 0;
    }
}
