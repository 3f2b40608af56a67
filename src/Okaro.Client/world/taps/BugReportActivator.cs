namespace Okaro.Logic.GamePlay;

/// <summary>A place in the scene for reporting bugs from. It does nothing of its own.</summary>
public sealed class BugReportActivator : WorldMonoBehaviorSingleton<BugReportActivator>;
