namespace Okaro.Data.LogicRequestSystem;

/// <summary>Collectors, oldest first.</summary>
internal sealed class ResultList : List<ResultCollector>;
