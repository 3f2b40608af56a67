namespace Okaro.Logic.CoreLogic;

/// <summary>What came of a code tried to move an account: the account moved, the code was wrong, or the try must wait.</summary>
public readonly record struct MigrationVerdict(bool IsMoved, int MinutesToWait)
{
    public static MigrationVerdict Moved => new(true, 0);

    public static MigrationVerdict WrongCode => new(false, 0);

    /// <summary>Too many codes were tried lately from where this one came; none is looked at for that many minutes.</summary>
    public static MigrationVerdict TooManyTries(int minutes) => new(false, minutes);
}
