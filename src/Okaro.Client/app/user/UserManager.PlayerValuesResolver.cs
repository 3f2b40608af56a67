/*
 * Answers a formula by comparing the hash of the asked name with that of PlayerLevel; a different
 * hash gives 0, and the level is read afresh on each call.
 */
namespace Okaro.Logic.UserSystem;

public sealed partial class UserManager
{
    /// <summary>Lets formulas read the player's level.</summary>
    public sealed class PlayerValuesResolver(User user) : FormulaManager.IValueResolver
    {
        public const string PLAYER_LEVEL = "PlayerLevel";

        private static readonly int PLAYER_LEVEL_HASH = HashUtitlites.GetStringHash(PLAYER_LEVEL);

        public string[] SupportedValues => [PLAYER_LEVEL];

        public double ResolveValue(string name) =>
            HashUtitlites.GetStringHash(name) == PLAYER_LEVEL_HASH ? (uint)user.Info.Level : 0;
    }
}
