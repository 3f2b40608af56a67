/*
 * Names the signals that tell the start-up's waiting transitions and listeners that a step has
 * ended.
 */
namespace Okaro.Common.HFSM.HFSMs;

/// <summary>The event codes of the start-up, in the order in which they come.</summary>
public static partial class Events
{
    /// <summary>
    /// Also sent when the connection ends up Disconnected, so it does not prove that a server was
    /// reached.
    /// </summary>
    [Event]
    public const string INITIALIZATION_COMPELETED = "IC";

    [Event]
    public const string JOIN_COMPELETED = "LJC";

    [Event]
    public const string IS_NOT_UNDER_MAINTENANCE = "INUM";

    [Event]
    public const string VERSION_IS_OK = "LVIO";

    [Event]
    public const string TIME_SYNCRONIZATION_COMPLETED = "LUTSC";

    /// <summary>
    /// Can come twice in one login: once for the identity stored on the device, and again when the
    /// experience has been answered.
    /// </summary>
    [Event]
    public const string LOADING_USER_AUTHENTICATION_COMPELETE = "LUAC";

    /// <summary>
    /// Sent for an answer that is unapproved or lacks a UUID; a timeout repeats the login instead.
    /// </summary>
    [Event]
    public const string LOADING_USER_AUTHENTICATION_FAILED = "LUAF";

    [Event]
    public const string SENDING_CACHED_REQUESTS_STARTED = "SCRS";

    [Event]
    public const string SENDING_CACHED_REQUESTS_COMPLETED = "SCRC";

    [Event]
    public const string UPATING_SUBSYSTEMS_DATA_COMPLETED = "UBDC";

    [Event]
    public const string LOADING_SUBSYSTEMS_DATA_COMPLETED = "LBDCD";

    [Event]
    public const string UPATING_SUBSYSTEMS_STATE_COMPLETED = "UBDS";

    [Event]
    public const string LOADING_SUBSYSTEMS_STATE_COMPLETED = "LBDCS";

    [Event]
    public const string GAME_STARTING_COMPLETED = "LG";

    [Event]
    public const string APPLICATION_EXIT = "AE";
}
