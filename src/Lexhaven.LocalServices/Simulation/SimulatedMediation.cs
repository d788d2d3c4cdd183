using Lexhaven.Engine;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>An ad service whose every ad is a sheet that advertises nothing.</summary>
public sealed class SimulatedMediation(Host host) : IMediation
{
    private readonly Dictionary<string, AD_Type> loaded = [];
    private Action<MediationReport> onReport = _ => { };

    /// <summary>While false, every load fails.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>While false, a loaded ad fails when it is shown.</summary>
    public bool CanDisplay { get; set; } = true;

    public void Start(string key, Action<MediationReport> onReport)
    {
        this.onReport = onReport;
        Report(MediationEvent.Started, AD_Type.Unknown);
    }

    public void Load(AD_Type kind, string unitId)
    {
        if (!HasFill || !host.HasNetwork)
            Report(MediationEvent.LoadFailed, kind);
        else if (loaded.TryAdd(unitId, kind))
            Report(MediationEvent.Loaded, kind);
    }

    public bool IsReady(string unitId) => loaded.ContainsKey(unitId);

    /// <summary>Drops the loaded ads without a word, as a real service does with stale ones.</summary>
    public void Expire() => loaded.Clear();

    public void Show(string unitId, string? placement)
    {
        if (!loaded.Remove(unitId, out var kind))
            return;

        Report(CanDisplay ? MediationEvent.Displayed : MediationEvent.DisplayFailed, kind);
        if (!CanDisplay)
            return;

        if (kind == AD_Type.RewardVideo)
            VideoSheet.Play(isWatched => Close(kind, isWatched));
        else
            SimulationSheet.Ask(
                new SheetText("&key.Simulation_Ad_Title", "&key.Simulation_Ad_Msg")
                {
                    Icon = "people/cat-asleep",
                    Confirm = "&key.Simulation_Close",
                },
                _ => Close(kind, isRewarded: false)
            );
    }

    private void Close(AD_Type kind, bool isRewarded)
    {
        if (isRewarded)
            Report(MediationEvent.RewardReceived, kind);
        Report(MediationEvent.Hidden, kind);
    }

    private void Report(MediationEvent what, AD_Type kind) => Runtime.Current.Post(() => onReport(new(what, kind)));
}
