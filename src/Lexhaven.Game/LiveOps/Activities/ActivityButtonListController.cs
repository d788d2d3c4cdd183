namespace Lexhaven.Game.LiveOps;

// TODO(LiveOps): replace this whole file.
public sealed class ActivityButtonListController : Component;
