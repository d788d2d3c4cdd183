namespace Lexhaven.Game.Puzzle;

/// <summary>The timber behind the cells: one plank a word, and the planks merge where words cross.</summary>
public sealed class BoardFrame : Component
{
    /// <summary>The distance between cells that the planks were drawn for.</summary>
    private const float DrawnPitch = 92;

    private const float FadeSeconds = 0.3f;

    public void Build(CellPanelController board, IEnumerable<WordInfo> words, float pitch)
    {
        // Every edge lies under every face, which is what hides the joints.
        foreach (var layer in (Node[])[Node["Edges"], Node["Faces"]])
        {
            var pattern = layer.Children[0];
            foreach (var old in layer.Children.Skip(1).ToList())
                old.DestroyNow();
            foreach (var word in words)
                Lay(pattern.Clone(layer), board, word, pitch);
        }
    }

    public void Fade(float from, float to, float delay = 0)
    {
        var group = Node.Get<Group>();
        Node.KillTweens();
        group.Alpha = from;
        Tween.Over(group, FadeSeconds, t => group.Alpha = float.Lerp(from, to, t)).Delayed(delay);
    }

    private static void Lay(Node plank, CellPanelController board, WordInfo word, float pitch)
    {
        var scale = pitch / DrawnPitch;
        var along = word.Dir == WordConfig.Across ? Vector2.UnitX : Vector2.UnitY;
        var (first, last) = (board.CellAt(word.Positions[0]).Node, board.CellAt(word.Positions[^1]).Node);
        plank.Size = plank.Size * scale + along * pitch * (word.Str.Length - 1);
        plank.Position = (first.Position + last.Position) / 2;
        plank.Get<Image>().BorderScale = scale;
        plank.Active = true;
    }
}
