namespace Okaro.Logic.GameManager;

public partial class GameControllerBase : WorldMonoBehavior
{
    public enum States
    {
        None,

        /// <summary>A map is loading.</summary>
        Freeze,

        /// <summary>Set only by timelines.</summary>
        Play,

        /// <summary>An object is selected or being placed.</summary>
        Edit,
        WatchSelf,
        WatchOther,
    }

    public enum PlacementStates
    {
        Start,
        Cancel,
        Finish,
    }
}
