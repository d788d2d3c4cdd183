namespace Lexhaven.Game.Core;

/// <summary>One text of the locale table; it has a key in place of an id.</summary>
public sealed class TableLocaleEN : TableBase
{
    public string key = "";
    public string value = "";
}

/// <summary>A text by number, in Chinese and English.</summary>
public sealed class TableLanguage : NumberedRow
{
    public string CH = "";
    public string EN = "";
    public string notes = "";
}

/// <summary>The translation of one cell of a decoration table.</summary>
public sealed class TableLocalization_Decor : NumberedRow
{
    public string table = "";
    public string colum = "";
    public string num = "";
    public string key = "";
    public string content = "";
    public string content_zh = "";
    public string temp1 = "";
    public string temp2 = "";
}

/// <summary>One line of a conversation.</summary>
public sealed class TableDialogue : NumberedRow
{
    public string Dialogue_Des = "";
    public string beizhu = "";
    public int Dialogue_NPC;
    public string Dialogue_NPC_Dir = "";
    public int Dialogue_Next_ID;
    public int Guide_ID;
    public string beizhu2 = "";
    public string beizhu1 = "";
    public string beizhu3 = "";
    public string beizhu4 = "";
}

/// <summary>A character who speaks in conversations.</summary>
public sealed class TableNPC : NumberedRow
{
    public string NPC_Name = "";
    public string beizhu = "";
    public string NPC_Res = "";
    public string beizhu1 = "";
    public string beizhu2 = "";
}

/// <summary>A local notification and when it is due.</summary>
public sealed class TableNotification : NumberedRow
{
    public int activate;
    public string desc = "";
    public string type = "";
    public string text = "";
    public int timeInDay;
    public int timeInSecond;
}

/// <summary>One of the texts that a kind of notification picks from.</summary>
public sealed class TableNotificationGroup : NumberedRow
{
    public string type = "";
    public string text = "";
    public string desc = "";
}
