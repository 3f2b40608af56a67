/*
 * Holds the string keys of two league reward effect events.
 */
namespace Okaro.UI;

public static partial class Events
{
    [Event]
    public const string LEAGUE_REWARD_EFFECT_BEGIN = "LREB";

    [Event]
    public const string LEAGUE_REWARD_EFFECT_END = "LREF";
}
