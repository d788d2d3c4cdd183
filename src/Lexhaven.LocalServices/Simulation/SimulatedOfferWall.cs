using Lexhaven.Engine;
using Lexhaven.Game.Save;
using Lexhaven.Game.UI;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>An offer wall with one pretend survey a day. What it pays waits in its balance until the game spends it.</summary>
public sealed class SimulatedOfferWall(Host host) : IOfferWall, IWallPlacement
{
    public const int OfferCoins = 50;

    private const string Currency = "coins";

    private readonly SimulationFile<Account> account = new(host, "offerwall");
    private readonly List<Action> heldAnswers = [];
    private Action<OfferWallReport> onReport = _ => { };

    /// <summary>While false, every request for content fails.</summary>
    public bool HasContent { get; set; } = true;

    /// <summary>While false, the balance cannot be spent.</summary>
    public bool CanSpend { get; set; } = true;

    /// <summary>
    /// While true, the wall does what it is asked at once, but its answers wait, as they would a network round trip
    /// away; they leave when it is false again, and are lost with the game if it stops first.
    /// </summary>
    public bool HoldsAnswers
    {
        get;
        set
        {
            field = value;
            if (value)
                return;
            heldAnswers.ForEach(Runtime.Current.Post);
            heldAnswers.Clear();
        }
    }

    public bool IsConnected => host.HasNetwork;
    public bool IsContentReady { get; private set; }
    public string Name { get; private set; } = "";
    public int Balance => account.Value.Balance;

    public void Connect(string key, Action<OfferWallReport> onReport)
    {
        this.onReport = onReport;
        Report(new(IsConnected ? OfferWallEvent.Connected : OfferWallEvent.ConnectFailed));
    }

    public IWallPlacement CreatePlacement(string name)
    {
        Name = name;
        return this;
    }

    public void RequestContent()
    {
        IsContentReady = HasContent && IsConnected;
        Report(new(IsContentReady ? OfferWallEvent.ContentReady : OfferWallEvent.RequestFailed));
    }

    public void Show()
    {
        IsContentReady = false;
        Report(new(OfferWallEvent.Shown));

        var hasOffer = account.Value.LastOfferDay != Saved.Today;
        var text = new SheetText("&key.Simulation_Wall_Title", "&key.Simulation_Wall_Empty") { Icon = "icons/gift" };
        SimulationSheet.Ask(
            hasOffer
                ? text with
                {
                    Message = "&key.Simulation_Wall_Msg".Localized(OfferCoins),
                    Confirm = "&key.Simulation_Wall_Take",
                    Cancel = "&key.Simulation_Close",
                }
                : text,
            isTaken => Dismiss(hasOffer && isTaken)
        );
    }

    public void RequestBalance() =>
        Report(IsConnected ? new(OfferWallEvent.Balance, Currency, Balance) : new(OfferWallEvent.BalanceFailed));

    public void Spend(int amount, Action<bool> onSpent)
    {
        var isSpent = CanSpend && IsConnected && amount <= Balance && Book(amount: -amount, offerDay: null);
        if (HoldsAnswers)
            heldAnswers.Add(() => onSpent(isSpent));
        else
            Runtime.Current.Post(() => onSpent(isSpent));
    }

    private void Dismiss(bool isTaken)
    {
        if (isTaken && Book(OfferCoins, Saved.Today))
            Report(new(OfferWallEvent.Earned, Currency, OfferCoins));
        Report(new(OfferWallEvent.Dismissed));
    }

    // A wall keeps its books where they last, and what they cannot show did not happen: an offer earned or a balance
    // spent without its record would be earned or spent again after a restart.
    private bool Book(int amount, string? offerDay)
    {
        var books = account.Value;
        var (balance, lastOfferDay) = (books.Balance, books.LastOfferDay);
        (books.Balance, books.LastOfferDay) = (balance + amount, offerDay ?? lastOfferDay);
        if (account.Save())
            return true;

        (books.Balance, books.LastOfferDay) = (balance, lastOfferDay);
        return false;
    }

    private void Report(OfferWallReport report) => Runtime.Current.Post(() => onReport(report));

    private sealed class Account
    {
        public int Balance { get; set; }
        public string LastOfferDay { get; set; } = "";
    }
}
