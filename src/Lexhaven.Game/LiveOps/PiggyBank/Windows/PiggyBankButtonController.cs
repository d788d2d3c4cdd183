/*
 * Keeps the piggy button in step with the model: a one-second ticker decides whether it is
 * visible, and a reload sets its full state and starts the count-up. The last amount shown lives
 * in the model's data as LastDiamondData, not in the component, so a recreated button resumes from
 * it. Later changes reach the display through calls to ReloadFromData from outside, since the
 * ticker reloads only until the first success.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The piggy on the home and level screens, with how much it holds.</summary>
public sealed class PiggyBankButtonController : Component
{
    private const float CountUpSeconds = 1;

    private readonly SecondTicker ticker = new();
    /// <summary>
    /// Set by the first reload that finds the button visible and not cleared afterwards; from then
    /// on the ticker only updates visibility.
    /// </summary>
    private bool IsReloadFromData;

    private static PiggyBankActivityModel Model => PiggyBankActivityModel.Instance;
    private Slider ProgresBar => Node.Get<Slider>("Button/ProgressBar");

    public void ReloadFromData()
    {
        if (!SetRootNodeActive())
            return;

        IsReloadFromData = true;
        var isFull = Model.Holdings >= Model.Piggy.RewardUp;
        Node["Reminder"].Active = Node["Button/FullState"].Active = isFull;
        ProgresBar.Node.Active = !isFull;
        StartAnim();
    }

    public bool SetRootNodeActive() => Node.Active = Model.IsOnScreen;

    /// <summary>Counts up from the holdings that were shown last.</summary>
    public void StartAnim()
    {
        var (piggy, capacity) = (Model.GetOneData(), Model.Piggy.RewardUp);
        var (from, to) = (piggy.LastDiamondData, piggy.DiamondData);
        Node.KillTweens();
        Show(from, capacity);
        if (from >= to)
            return;

        // Stored before the tween ends, so a reload halfway does not count the same coins again.
        // Going from 30 to 50, the label reads 40 after half the time.
        piggy.LastDiamondData = to;
        Tween.Over(Node, CountUpSeconds, t => Show(float.Lerp(from, to, t), capacity)).Eased(Ease.Linear);
    }

    public void OnBtnPiggyBank()
    {
        // Checked again at the tap, because the activity may have left the screen since the last
        // tick.
        if (SetRootNodeActive())
            PiggyBankMainUIController.Open(isAuto: false);
    }

    protected override void OnCreated()
    {
        Node.Get<Button>("Button").Clicked += OnBtnPiggyBank;
        TextLocaleHelper.LocalizeAll(Node);
        ReloadFromData();
    }

    protected override void OnEnable()
    {
        if (Model.IsActivityOpened())
            PiggyBankReports.IconShown();
    }

    protected override void OnUpdate()
    {
        if (ticker.Tick() && SetRootNodeActive() && !IsReloadFromData)
            ReloadFromData();
    }

    private void Show(float holdings, int capacity)
    {
        ProgresBar.Value = PiggyBar.Even(holdings, capacity);
        ProgresBar.Node.Get<Label>("ProgressText").Text = $"{(int)holdings}/{capacity}";
    }
}
