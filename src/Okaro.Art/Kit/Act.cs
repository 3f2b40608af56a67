namespace Okaro.Art.Kit;

/// <summary>An animator state that plays while its parameter is on; a state declared later takes precedence.</summary>
internal sealed record Act(string Name, double Seconds, string? Parameter, bool IsReaction);
