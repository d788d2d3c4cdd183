namespace Lexhaven.Game.Analytics;

// TODO(Analytics): replace this whole file.
public sealed class DecoBI : FurlaneBIBase;
