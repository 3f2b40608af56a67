using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Clans;

/// <summary>Steps that the clan's scenes share.</summary>
internal static class ClanScenes
{
    /// <summary>Taps the clan building once the window's buttons are wired, some seconds after the start.</summary>
    public static ClanWindow OpenHall(Game game)
    {
        game.WaitUntil(() => WindowsManager.Instance.FindWindow(nameof(ClanWindow)) is ClanWindow { IsWired: true });
        game.Tap(game.Object("ClanHall"));
        game.Settle();
        return game.Find<ClanWindow>();
    }

    public static T Of<T>(Node row, string child)
        where T : class => row.FindDeep(child)!.Get<T>()!;
}
