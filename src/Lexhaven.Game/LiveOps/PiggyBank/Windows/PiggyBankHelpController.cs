namespace Lexhaven.Game.LiveOps;

/// <summary>Explains the piggy bank, and shows how long the activity has left.</summary>
public sealed class PiggyBankHelpController : PiggyBankWindow
{
    /// <summary>An activity that ends later than this is a standing one, with no deadline worth showing.</summary>
    private const long LongestCountdown = 365 * TimeSpan.MillisecondsPerDay;

    private readonly SecondTicker ticker = new();

    private Node Timer => Node["Root/TitleGroup/TimerGroup"];

    protected override void OnCreateWindow()
    {
        OnClick("", Close);
        Timer.Active = Model.GetActivityLeftTime() <= LongestCountdown;
        PiggyBankReports.HelpShown();
    }

    protected override void OnUpdate()
    {
        if (ticker.Tick())
            Timer.Get<Label>("TimerText").Text = Model.GetActivityLeftTimeString();
    }
}
