namespace Okaro.Server.Players;

/// <summary>How far a product has come. Only a queue has waiting ones.</summary>
internal enum ProductionStage
{
    Waiting,
    Running,
    Ready,
}
