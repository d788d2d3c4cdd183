namespace Lexhaven.Game.Commerce;

// TODO(Commerce): replace this whole file.
public sealed class IAPManager;
