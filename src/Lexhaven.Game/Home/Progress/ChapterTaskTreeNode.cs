namespace Lexhaven.Game.Home;

/// <summary>A room task and the tasks that it opens, as they stood when the tree was built.</summary>
public sealed class ChapterTaskTreeNode
{
    public int TaskId { get; init; }
    public List<ChapterTaskTreeNode> Children { get; } = [];
    public ChapterTaskTreeNode? Parent { get; init; }
    public bool IsDone { get; init; }
}
