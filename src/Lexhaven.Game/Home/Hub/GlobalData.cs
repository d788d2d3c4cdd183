namespace Lexhaven.Game.Home;

/// <summary>What the screens of the house share for the length of a run.</summary>
public static class GlobalData
{
    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>The home scene has come up before.</summary>
    public static ref bool IsSetInit => ref state.Value.IsSetInit;

    public static ref Material? g_GlMaterial => ref state.Value.Material;

    /// <summary>The node under which the room's model stands.</summary>
    public static ref Node? g_G_SceneObjClone => ref state.Value.Stage;

    public static ref Node? LightObj => ref state.Value.Light;
    public static ref Node? MainCamera => ref state.Value.Camera;
    public static ref TriggerManager? triggerManager => ref state.Value.Slots;
    public static ref LocalDataBaseMamager? localDataBaseMamager => ref state.Value.Records;
    public static ref TaskManager taskManager => ref state.Value.Tasks;

    /// <summary>The parent of the slots of the room on screen.</summary>
    public static ref Node? NowHouseTriggerObj => ref state.Value.SlotHolder;

    public static ref StorageDeco? storageDeco => ref state.Value.Record;

    /// <summary>The chapter of the room on screen; 0 until one has been entered.</summary>
    public static ref int LastChapter => ref state.Value.LastChapter;

    /// <summary>The chapters in the order in which they are played.</summary>
    public static ref List<TableMainTask> ListTableMainTask => ref state.Value.Chain;

    /// <summary>The home scene is being reloaded to get back to the login window.</summary>
    public static ref bool NeedShowLoginPanel => ref state.Value.NeedShowLoginPanel;

    /// <summary>A tour that the player asked for is running.</summary>
    public static ref bool IsBtnShowHouse => ref state.Value.IsBtnShowHouse;

    /// <summary>The blueprint of the house that the first-time guide flies over.</summary>
    public static ref Node? BlueHouse => ref state.Value.BlueHouse;

    public static ref bool m_IsUploadStorage => ref state.Value.IsUploadStorage;
    public static ref bool EnteredMatch => ref state.Value.EnteredMatch;
    public static ref bool NeedShowFBAdwardsPanel => ref state.Value.NeedShowFacebookAward;
    public static Dictionary<string, Node> DicResBundleRes => state.Value.BundleNodes;

    private sealed class State
    {
        public readonly Dictionary<string, Node> BundleNodes = [];
        public List<TableMainTask> Chain = [];
        public TaskManager Tasks = new();
        public TriggerManager? Slots;
        public LocalDataBaseMamager? Records;
        public StorageDeco? Record;
        public Material? Material;
        public Node? Stage;
        public Node? Light;
        public Node? Camera;
        public Node? SlotHolder;
        public Node? BlueHouse;
        public int LastChapter;
        public bool IsSetInit;
        public bool NeedShowLoginPanel;
        public bool IsBtnShowHouse;
        public bool IsUploadStorage;
        public bool EnteredMatch;
        public bool NeedShowFacebookAward;
    }
}
