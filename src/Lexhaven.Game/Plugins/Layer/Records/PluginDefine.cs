/*
 * Identifies a service by id, type and version. All three default to empty text, the state to
 * which a disposed provider returns.
 */
namespace Vantle.PluginStructs;

/// <summary>A service's identity.</summary>
public sealed record PluginDefine(string m_PluginParam = "", string m_PluginName = "", string m_PluginVersion = "")
{
    public const string Version = "1.0";

    public PluginDefine(string id, string type, string version, IEnumerable<int> serviceKinds)
        : this(id, type, version) { }

    public override string ToString() =>
        $"[PluginDefine pluginId({m_PluginParam}), pluginType({m_PluginName}), pluginVersion({m_PluginVersion}))]";
}
