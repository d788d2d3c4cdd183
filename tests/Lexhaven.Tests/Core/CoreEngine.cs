/*
 * Starts a test engine with the core services alone and gives tests access to its device, bridge,
 * storage and recorded item changes. The constructor prepares what Boot needs, and Boot then
 * registers the services, points the tables at their folder, installs the analytics recorder and,
 * if wanted, creates the save profile.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Tests.Core;

/// <summary>The engine with the core services and the save profile, and none of the game's screens.</summary>
public sealed class CoreEngine : TestEngine
{
    private readonly bool withProfile;

    /// <summary>
    /// The base is told not to start, because Boot reads the fields set here; Start must stay the
    /// last call.
    /// </summary>
    public CoreEngine(bool withProfile = true, DesktopBridge? bridge = null)
        : base(seed: 1, start: false)
    {
        this.withProfile = withProfile;
        Device = new DesktopDevice(DataFolder);
        Bridge = bridge ?? new DesktopBridge();
        Start();
    }

    public DesktopDevice Device { get; }
    public DesktopBridge Bridge { get; }

    /// <summary>What the wallet told analytics.</summary>
    public List<(int Item, int Before, int Amount)> ItemChanges { get; } = [];

    public StorageManager Storage => StorageManager.Instance;

    public T Record<T>()
        where T : StorageBase => Storage.GetStorage<T>();

    protected override void Boot()
    {
        Host.Current.Provide<IDevice>(Device).Provide<INativeBridge>(Bridge);
        new Node("Events").Add<EventManager>();
        TableManager.Instance.InitLocation("rescommon/export/configs/");
        FurlaneCommon.Instance.m_BI = new Reports(this);
        if (withProfile)
            Storage.Init(StorageManager.CreateRoots());
    }

    /// <summary>
    /// Stands in for analytics and passes each item change to the engine's list, where a test can
    /// read it.
    /// </summary>
    private sealed class Reports(CoreEngine engine) : FurlaneBIBase
    {
        public override void ItemChange_BI(BiEventLexhaven.Types.Item item, int before, int amount, FurlanePosData _) =>
            engine.ItemChanges.Add(((int)item, before, amount));
    }
}
