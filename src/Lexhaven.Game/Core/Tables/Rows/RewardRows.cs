namespace Lexhaven.Game.Core;

/// <summary>The daily award; the id is the day, from 1.</summary>
public sealed class TableDailyBonus : NumberedRow
{
    public string GoodsID = "";
    public string GoodsCount = "";
}

/// <summary>A fixed reward of up to three goods.</summary>
public sealed class TableReward : NumberedRow
{
    public string name = "";
    public int id_1;
    public int num_1;
    public int id_2;
    public int num_2;
    public int id_3;
    public int num_3;
}

/// <summary>Reward packs and how often each is rolled: two comma-separated lists of equal length.</summary>
public sealed class TableRewardGroup : NumberedRow
{
    public string reward_Pack_Group = "";
    public string roll_Times = "";
}

/// <summary>A weighted draw of goods: four "|"-separated lists of equal length.</summary>
public sealed class TableRewardPack : NumberedRow
{
    public string goodsType = "";
    public string goodsCount = "";
    public string randomStep = "";
    public string randomWeight = "";
    public string desc = "";
}

/// <summary>A stage of the one-time pass.</summary>
public sealed class TableMakeBreakthrough : NumberedRow
{
    public string name = "";
    public string rewardType = "";
    public string rewardCount = "";
    public string desc = "";
    public int conditionArgument;
    public string descArgument = "";
}

/// <summary>A reward level of the one-time pass.</summary>
public sealed class TableMakeBreakthroughReward : NumberedRow
{
    public string name = "";
    public int conditionArgument;
    public int rewardGroupId;
    public string desc = "";
}

/// <summary>The reward of one win-streak level.</summary>
public sealed class TableWinStreak : NumberedRow
{
    public string rewardType = "";
    public string rewardCount = "";
    public string desc = "";
}

/// <summary>The mail that rewards an app update (row 1).</summary>
public sealed class TableUpdateReward : NumberedRow
{
    public string Mail_Title = "";
    public string Mail_Msg = "";
    public int RewardType;
    public int RewardCount;
}

/// <summary>A scheduled activity.</summary>
public sealed class TableActivity : NumberedRow
{
    public string Activity_Start_Time = "";
    public string Activity_End_Time = "";
    public string Activity_Req_MainTask = "";
    public string Activity_Type = "";
    public int Activity_conf;
}

/// <summary>A tier of a savings box.</summary>
public sealed class TableProofBox : NumberedRow
{
    public string name = "";
    public int rewardDown;
    public int rewardUp;
    public string boxPriceId = "";
    public int nextBox;
    public string iconBox = "";
}
