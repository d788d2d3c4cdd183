namespace Lexhaven.Game.Core;

/// <summary>Game-wide numbers; row 0 holds the last playable level and the seconds that a life takes to return.</summary>
public sealed class TableGame : NumberedRow
{
    public string version = "";
    public int levelMax;
    public int default_coin;
    public int default_cash;
    public int default_life;
    public int life_time;
    public int win_reward;
    public int win_reward_cash;
    public int move_reward;
    public int reward_bind_fb;
}

/// <summary>What a new player starts with (row 1).</summary>
public sealed class TableNewUser : NumberedRow
{
    public int main_task;
    public int energy;
    public int cash;
    public int coin;
    public int hasFirstLead;
    public int showDailyAwardsLevel;
}

/// <summary>A kind of goods; the id is its goods id.</summary>
public sealed class TableGoods : NumberedRow
{
    public string Name = "";
    public string TypeName = "";
    public int Type;
    public string Template = "";
    public string Icon = "";
    public int Inbag;
    public int UnlockLevel;
    public int Price;
    public string Description = "";
    public int InitValue;
}

/// <summary>The name of a family of goods.</summary>
public sealed class TableGoodsType : NumberedRow
{
    public string name = "";
}

/// <summary>A named free-form value.</summary>
public sealed class TableGlobal : NumberedRow
{
    public string Name = "";
    public string Value = "";
    public string Description = "";
}

/// <summary>A guide and what unlocks it.</summary>
public sealed class TableGuide : NumberedRow
{
    public string Guide_Unlock = "";
    public string Guide_Unlock_Type = "";
    public int Guide_Get_Dialogue;
    public int keypoint;
    public string beizhu = "";
}

/// <summary>A feature unlocked by a task.</summary>
public sealed class TableUnlock : NumberedRow
{
    public string Guide_Unlock = "";
    public int Guide_Type_Conf;
    public string Task_Fin_Dialogue = "";
    public string Task_Next_ID = "";
}

/// <summary>A sound or a piece of music, by the id that the game plays.</summary>
public sealed class TableSound : NumberedRow
{
    public string Sound_Res = "";
    public string Sound_Name = "";
    public string Sound_Type = "";
    public string beizhu = "";
    public string beizhu1 = "";
    public string beizhu2 = "";
}

/// <summary>An effect with the sound that goes with it.</summary>
public sealed class TableEffectAndSound : NumberedRow
{
    public string name = "";
    public string effectName = "";
    public int Sound_ID;
    public string soundName = "";
    public string description = "";
    public string beizhu = "";
}

/// <summary>A sound of the decoration side.</summary>
public sealed class TableDecorSound : NumberedRow
{
    public int Sound_ID;
    public string Sound_Type = "";
    public string beizhu = "";
    public string beizhu1 = "";
}
