namespace Lexhaven.Game.UI;

/// <summary>A letter with a reward, in the shape that a server sends it.</summary>
public sealed class LetterRewards
{
    public string? _id;
    public string? updatedAt;
    public string? createdAt;
    public int playerId;
    public RewardContent? content;
    public Info? info;
    public int type;
    public int status;
    public int __v;

    public sealed record RewardContent(int energy, int diamond, int coin);

    public sealed record Info(string title, string message);
}
