/*
 * Decides which plug-ins may start and supplies their settings, read from an enciphered JSON
 * resource. The instance loads that resource once while it is being built: LoadPluginConfig
 * deciphers the text, then Parse fills one typed block for each known key it finds. The presence
 * of a key in the map is what switches a plug-in on, so callers ask UsePlugin before they fetch a
 * block with GetPluginConfig.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantle;

public sealed class PluginConfigInfo
{
    /// <summary>
    /// Parse looks this name up as literal text, and the serializer writes it from the field, so
    /// renaming only the field would part the two.
    /// </summary>
    public Dictionary<string, PluginsInfoBase> m_Map = [];
}

/// <summary>The packaged, enciphered configuration that says which services start, and with which keys.</summary>
public sealed class PluginsInfoManager
{
    private const string ResourceName = "PluginsConfig";

    private static readonly PerRun<PluginsInfoManager> instance = new(() => new PluginsInfoManager());

    /// <summary>
    /// Field initializers run before the constructor body, so the null check there already sees the
    /// outcome of the load.
    /// </summary>
    private readonly PluginConfigInfo? m_ConfigInfo = LoadPluginConfig(autoDecrypt: true);

    private PluginsInfoManager()
    {
        if (m_ConfigInfo is null)
            DebugUtil.LogWarning("Load Plugin Config Failed!!");
    }

    public static PluginsInfoManager Instance => instance.Value;

    public static PluginConfigInfo? LoadPluginConfig(bool autoDecrypt)
    {
        if (BuiltIn.Load<TextAsset>(ResourceName) is not { } resource)
        {
            Log.Error("the PluginConfig.txt file is not exist!!");
            return null;
        }

        var config = Parse(autoDecrypt ? EncryptDecrypt.Decrypt(resource.Text)! : resource.Text);
        DebugUtil.Log("Load PluginConfig.txt from Resources Complete!");
        return config;
    }

    /// <summary>Blocks under unknown keys are passed over.</summary>
    public static PluginConfigInfo Parse(string json)
    {
        // Without an m_Map object the map is null and the result holds no blocks, while malformed
        // JSON throws.
        var (config, map) = (new PluginConfigInfo(), JObject.Parse(json)["m_Map"] as JObject);
        foreach (var block in EmptyBlocks())
        {
            if (map?[block.pluginName] is not { } members)
                continue;

            config.m_Map.Add(block.pluginName, block);
            // Populating the existing object keeps its concrete type, and members absent from the
            // JSON keep their defaults.
            JsonConvert.PopulateObject(members.ToString(), block);
        }

        return config;
    }

    public static void SaveToResourceJson(PluginConfigInfo config) =>
        AssetUtil.SaveTextToPersistent(
            $"{Host.Current.DataFolder}/Resources/{ResourceName}.txt",
            EncryptDecrypt.Encrypt(JsonConvert.SerializeObject(config))!
        );

    public bool UsePlugin(string key) => m_ConfigInfo?.m_Map.ContainsKey(key) == true;

    public T? GetPluginConfig<T>(string key)
        where T : PluginsInfoBase
    {
        // The error is only logged. A missing key, a failed load or a block of another type all
        // end in null.
        if (!UsePlugin(key))
            DebugUtil.LogError("Don't contain the plugin config : " + key);
        return m_ConfigInfo?.m_Map.GetValueOrDefault(key) as T;
    }

    /// <summary>
    /// Makes new blocks on each call, because Parse fills them and puts them in its result. A
    /// plug-in without an entry here is never read.
    /// </summary>
    private static PluginsInfoBase[] EmptyBlocks() =>
        [
            new AdmobConfigInfo(),
            new AdjustConfigInfo(),
            new AdColonyConfigInfo(),
            new AudienceConfigInfo(),
            new FirebaseConfigInfo(),
            new FacebookConfigInfo(),
            new ChartboostConfigInfo(),
            new IronSourceConfigInfo(),
            new EngineAdsConfigInfo(),
            new OneSignalConfigInfo(),
            new AppLovinConfigInfo(),
            new MAXConfigInfo(),
            new TapjoyConfigInfo(),
            new AIHelpConfigInfo(),
        ];
}
