/*
 * Asks the server for the ad rules and hands each setting to the configuration that uses it.
 * UpdateAdConfigs sends the request, ApplyAdConfigs goes through the known keys, and its local
 * Hand passes each value on as compact JSON text. Reading is guarded twice, once for the whole
 * reply and once for each setting, so that one bad setting does not hold back the rest.
 */
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Services.FurlaneCommon;

public sealed partial class FurlaneCommon
{
    /// <summary>Fetches the remote ad rules. A rule that the reply lacks, or gets wrong, stays as it was.</summary>
    public void UpdateAdConfigs(Action? callback) =>
        APIManager.Instance.Send<CGetConfig, SGetConfig>(
            new(),
            reply =>
            {
                if (Log.Guard("The remote ad rules are unreadable: ", () => ApplyAdConfigs(reply.ReadJson())))
                    callback?.Invoke();
            },
            (code, message, reply) =>
            {
                DebugUtil.LogError($"CGetConfig Error {code}  {message}  {reply}");
                // A failed request still runs the callback, so the caller can go on with the rules
                // it already has.
                callback?.Invoke();
            }
        );

    /// <param name="config">None, from a server that has no rules of its own, changes nothing.</param>
    private static void ApplyAdConfigs(JObject? config)
    {
        if (config is null)
            return;

        foreach (var key in FurlaneAdConfig.Instance.Keys)
            Hand(key, json => FurlaneAdConfig.Instance.Update(key, json));
        Hand(FurlaneCommonConst.AD_WEIGHT_KEY, json => AdConfig.Instance.UpdateAdConfig(IntegerMap.Parse(json)));
        Hand(
            FurlaneCommonConst.AD_INTERSTITIAL_WEIGHT_KEY,
            json => AdConfig.Instance.UpdateInterstitialConfig(IntegerMap.Parse(json))
        );

        void Hand(string key, Action<string> receiver)
        {
            // The key is a plain property name, slash included, not a path. An absent property
            // ends here, but an explicit JSON null does not: it reaches the receiver as the text
            // null.
            if (config[key]?.ToString(Formatting.None) is not { } json)
                return;
            if (TraceOf(key) is { } trace)
                DebugUtil.Log(trace + json);
            Log.Guard($"The remote setting {key} is unreadable: ", () => receiver(json));
        }
    }

    /// <summary>
    /// Null means that the setting is handed over without a trace line.
    /// </summary>
    private static string? TraceOf(string key) =>
        key switch
        {
            FurlaneCommonConst.AD_INTERSTITIAL_KEY => "Getted remote ad interstitial : ",
            FurlaneCommonConst.AD_REWARD_VIDEO_KEY => "Getted remote ad reward_video : ",
            FurlaneCommonConst.AD_WEIGHT_KEY => "Getted remote reward weight  : ",
            FurlaneCommonConst.AD_INTERSTITIAL_WEIGHT_KEY => "Getted remote  interstitial weight global : ",
            _ => null,
        };
}
