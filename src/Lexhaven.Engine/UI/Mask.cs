namespace Lexhaven.Engine;

/// <summary>Cuts everything under a node to the node's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component;
