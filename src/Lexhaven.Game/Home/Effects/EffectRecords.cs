namespace Lexhaven.Game.Home;

/// <summary>A place in the order of drawing.</summary>
public readonly record struct SortingLayerAndOrder(int layerID, int order);

/// <summary>Marks that a particle effect has stopped.</summary>
public sealed class ParticleSystemStopA;
