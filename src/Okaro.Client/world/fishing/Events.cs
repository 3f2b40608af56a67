namespace Okaro.Logic.GamePlay;

/// <summary>What the catch window tells the fisherman.</summary>
public static partial class Events
{
    [Event("A catch brought no reward")]
    public const string RESET_FISHER_MAN_ANIMATOR = "RFMA";

    [Event("A catch brought a reward")]
    public const string FISHER_MAN_CATCH_ITEM = "FMCI";
}
