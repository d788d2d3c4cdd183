namespace Lexhaven.Tests.Home;

/// <summary>Stands in for the analytics hook, and keeps what the house reports.</summary>
public sealed class RecordedReports : FurlaneBIBase
{
    /// <summary>Each report as its position followed by its parameters.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Makes the reports about decorating fail.</summary>
    public bool IsBroken { get; set; }

    public static RecordedReports Start()
    {
        var reports = new RecordedReports();
        FurlaneCommon.Instance.m_BI = reports;
        return reports;
    }

    public List<string> Of(params string[] starts) => Lines.FindAll(line => starts.Any(line.StartsWith));

    public override void BIListening(FurlanePosData pos) =>
        Lines.Add(string.Join(' ', [pos.m_Pos, .. pos.m_Params ?? []]));

    public override void Decoration_BI(
        FurlanePos pos,
        int room,
        int entries,
        int undone,
        int item,
        int style,
        int tries,
        int restyles
    ) =>
        Lines.Add(
            IsBroken
                ? throw new IOException("No analytics today.")
                : $"{pos} {room} {entries} {undone} {item} {style} {tries} {restyles}"
        );
}
