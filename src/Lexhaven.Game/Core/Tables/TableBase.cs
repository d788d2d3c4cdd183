namespace Lexhaven.Game.Core;

/// <summary>A row of a configuration table. Its public fields are the table's columns, by exact name.</summary>
public class TableBase
{
    public virtual int GetID() => 0;

    // Columns are numbers, texts and flags, so a shallow copy shares nothing.
    internal TableBase Copy() => (TableBase)MemberwiseClone();
}

/// <summary>A row with an "id" column, as nearly every table has.</summary>
public abstract class NumberedRow : TableBase
{
    public int id;

    public override int GetID() => id;
}
