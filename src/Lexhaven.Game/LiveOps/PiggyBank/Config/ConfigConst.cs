namespace Tamsel.Config;

/// <summary>The tables in a piggy bank's configuration text.</summary>
public static class ConfigConst
{
    public const string C_UserGroupTableName = "usergroup";
    public const string C_PiggyListTableName = "piggylist";
    public const string C_ActivityTableName = "activityconfig";
}
