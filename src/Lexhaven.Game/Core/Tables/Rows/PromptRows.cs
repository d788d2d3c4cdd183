namespace Lexhaven.Game.Core;

/// <summary>When to suggest connecting an account, and its reward (row 1).</summary>
public sealed class TableFBLogin : NumberedRow
{
    public int UnlockLevel;
    public int IntervalHourEachTime;
    public int TheFirstPopLevelNumber;
    public string Reward = "";
}

/// <summary>When to ask for a like, and its reward (row 1).</summary>
public sealed class TableLikeUs : NumberedRow
{
    public int UnlockLevel;
    public int IntervalHourEachTime;
    public int TheFirstPopLevelNumber;
    public string Reward = "";
}

/// <summary>When to ask for a rating (row 1).</summary>
public sealed class TableRateUs : NumberedRow
{
    public int UnlockLevel;
    public int IntervalHourEachTime;
    public int TheFirstPopLevelNumber;
}

/// <summary>The reward for an invitation and the level that the friend must pass (row 1).</summary>
public sealed class TableInvite : NumberedRow
{
    public string Reward = "";
    public int RewardLevel;
}
