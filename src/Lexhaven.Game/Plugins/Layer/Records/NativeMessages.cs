/*
 * Defines the data exchanged with native plug-ins. The MSG records add a payload to the header
 * fields of MessageBase, while the RET and PARAM records stand alone. A constructor of a MSG
 * record takes only the payload, so the header has to be set separately.
 */
namespace Vantle.PluginStructs;

/// <summary>What every message from a native plug-in carries.</summary>
public record MessageBase
{
    public int msg;
    public string pluginId = "";
    public string context = "";
    public SDKError? error;

    /// <summary>
    /// Resets the header alone; the payload of a derived record stays.
    /// </summary>
    public void Clear() => (msg, error, pluginId, context) = (0, null, "", "");
}

public sealed record MSGPayment(PaymentInfo paymentInfo) : MessageBase;

/// <summary>
/// Records compare arrays by reference, so two messages with equal contents in separate arrays are
/// not equal.
/// </summary>
public sealed record MSGPaymentArray(PaymentInfo[] paymentInfos) : MessageBase;

public sealed record MSGProductArray(ProductInfo[] productInfos) : MessageBase;

public sealed record MSGAdsLoaded(AdsUnitDefine adsUnit) : MessageBase;

public sealed record MSGAdsWatched(AdsUnitDefine adsUnit) : MessageBase;

public sealed record MSGAdsPlayFinished(AdsUnitDefine adsUnit) : MessageBase;

public sealed record MSGAdsAvailabilityChanged(AdsUnitDefine adsUnit, bool newAvailability) : MessageBase;

public sealed record MSGNetworkStatusChanged(int newStatus) : MessageBase;

public sealed record RETPluginArray(PluginDefine[] allPlugins);

public sealed record RETAdsUnitArray(AdsUnitDefine[] units);

public sealed record PARAMLogin(int[] permissions, string context);

public sealed record PARAMProductArray(ProductInfo[] infos);

public sealed record PARAMPay(string productId, string desc, string payload, int count);

public sealed record PARAMErrorReport(
    string logFilePath,
    string reason,
    string[] stackTrace,
    string gameVersion,
    int urgentLevel,
    string userId,
    string userContact,
    long utcTimeInSeconds,
    string description
);

/// <summary>
/// As a struct it has a default value in which both members are null, despite their types.
/// </summary>
public readonly record struct SDKPluginError(string pluginId, SDKError error);

public sealed record SDKJsonConfig(PluginJsonConfig[] managed, PluginJsonConfig[] native);

public sealed record PluginJsonConfig(string id, string className, int[] services, string appId);
