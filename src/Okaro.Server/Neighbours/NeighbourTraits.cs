namespace Okaro.Server.Neighbours;

/// <summary>How a neighbour behaves, each from 0 to 1, as the roster in content gives it.</summary>
/// <param name="Chatty">How often they speak in a chat.</param>
/// <param name="Generous">How much they give to others' requests, tasks and events.</param>
/// <param name="Diligent">How surely they tend their farm, stall and requests in a slot.</param>
/// <param name="PricePlace">Where in a good's price band they sell: 0 at its bottom, 1 at its top.</param>
internal sealed record NeighbourTraits(double Chatty, double Generous, double Diligent, double PricePlace);
