namespace Lexhaven.Game.Core;

/// <summary>Marks a node as the home of the online services; it has no behaviour.</summary>
public sealed class SDKManager : Component;
