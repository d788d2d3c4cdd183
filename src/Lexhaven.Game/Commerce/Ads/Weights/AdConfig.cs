using System.Globalization;
using Newtonsoft.Json;

namespace Vantle;

/// <summary>The ad networks' weights: the last that the server sent, or else those of the plug-in configuration.</summary>
public sealed class AdConfig : CommonSingleton<AdConfig>
{
    public const string AD_GLOBAL_KEY = "ad/global";
    public const string AD_INTERSIT_GLOBAL = "ad/globalinterstitial";

    private static readonly IReadOnlyList<string> networks =
    [
        Constants.Admob,
        Constants.Chartboost,
        Constants.IronSource,
        Constants.EngineAds,
        Constants.AdColony,
        Constants.Audience,
        Constants.AppLovin,
    ];

    public AdConfig() => ReloadConfigs();

    public Dictionary<string, int> AdWeight { get; } = [];
    public Dictionary<string, int> InterstitialWeight { get; } = [];
    public Dictionary<string, float> AdUnitPlacementEcpmDic { get; } = [];
    public string AdGlobalKey => AD_GLOBAL_KEY;
    public string InterstitialKey => AD_INTERSIT_GLOBAL;

    public Dictionary<string, int> GetAdWeight() => AdWeight;

    public Dictionary<string, int> GetInterstitialWeight() => InterstitialWeight;

    public int GetAdWeightByPluginName(string? name) => AdWeight.GetValueOrDefault(name ?? "");

    public int GetInterstitialWeightByPluginName(string? name) => InterstitialWeight.GetValueOrDefault(name ?? "");

    public float GetEcpmFloorByAdPlacementID(string? placement) =>
        AdUnitPlacementEcpmDic.GetValueOrDefault(placement ?? "");

    public void UpdateAdConfig(Dictionary<string, int>? weights) => Update(AdWeight, weights);

    public void UpdateInterstitialConfig(Dictionary<string, int>? weights) => Update(InterstitialWeight, weights);

    public void SyncAdConfig()
    {
        Utils.SaveToLocal(AD_GLOBAL_KEY, JsonConvert.SerializeObject(AdWeight));
        Utils.SaveToLocal(AD_INTERSIT_GLOBAL, JsonConvert.SerializeObject(InterstitialWeight));
    }

    /// <summary>Takes the weights above zero. Without any, the table stays as it is.</summary>
    private static bool Replace(Dictionary<string, int> table, Dictionary<string, int>? weights)
    {
        if (weights?.Where(entry => entry.Value > 0).ToList() is not { Count: > 0 } kept)
            return false;

        table.Clear();
        kept.ForEach(entry => table.Add(entry.Key, entry.Value));
        return true;
    }

    private void Update(Dictionary<string, int> table, Dictionary<string, int>? weights)
    {
        if (Replace(table, weights))
            SyncAdConfig();
    }

    private void ReloadConfigs()
    {
        Load(AdWeight, AD_GLOBAL_KEY, network => network.adsWeight);
        Load(InterstitialWeight, AD_INTERSIT_GLOBAL, network => network.interstitialWeight);
        SyncAdConfig();
    }

    private void Load(Dictionary<string, int> table, string key, Func<AdsPluginInfoBase, int> weightOf)
    {
        if (Prefs.GetString(key) != "" && Log.Guard($"The saved {key} is unreadable: ", ReadSaved))
            return;

        var config = PluginsInfoManager.Instance;
        foreach (var name in networks.Where(config.UsePlugin))
        {
            if (config.GetPluginConfig<AdsPluginInfoBase>(name) is not { } network || weightOf(network) <= 0)
                continue;
            table[name] = weightOf(network);
            ProcessEcpmInfo(network);
        }

        void ReadSaved() => Replace(table, IntegerMap.Parse(Utils.ReadFromLocal(key)));
    }

    private void ProcessEcpmInfo(AdsPluginInfoBase network)
    {
        foreach (var (placement, text) in network.AndroidInterstitialPlacementsWithEcpmFloor ?? [])
        {
            if (float.TryParse(text, CultureInfo.InvariantCulture, out var floor))
                AdUnitPlacementEcpmDic[placement] = floor;
            else
                DebugUtil.LogError(
                    $"placement {placement} ecpm value format error. value is {text}. error is not a number"
                );
        }
    }
}
