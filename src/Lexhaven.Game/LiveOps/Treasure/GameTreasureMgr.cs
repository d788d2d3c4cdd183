namespace Lexhaven.Game.LiveOps;

// TODO(LiveOps): replace this whole file.
public sealed class GameTreasureMgr : BaseManager<GameTreasureMgr>
{
    public bool IsTreasureMode { get; set; }

    public int GetTreasureLevel() => 0;

    public int getLevel(int index) => 0;

    public void checkIconInMain(Node messagePanel) { }
}
