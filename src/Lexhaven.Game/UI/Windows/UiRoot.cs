/*
 * Makes a window from its name. CreateWindow cuts the name down to its last part to pick a
 * controller class, has FindTemplate try the resource folders and then the built-in copy,
 * instantiates the result under mRoot and gives it its sorting orders. Windows share the
 * CanvasOrder counter, so the order in which they are made decides which draws over which within a
 * band. While enabled, it also plays the click sound for buttons.
 */
using System.Collections.Frozen;

namespace Lexhaven.Game.UI;

/// <summary>Builds windows from their templates and gives them their place in the drawing order.</summary>
public sealed class UiRoot : Manager<UiRoot>
{
    public const string ControllerSuffix = "Controller";
    public const int FirstCanvasOrder = 10;

    public Plane[] CameraPlanes { get; } = Ui.ViewPlanes();

    private const int OrderStep = 10;
    private const string CommonFolder = "ResCommon/Export/UI/";
    private const string WordFolder = "WordSubmodule/Export/UI/";

    /// <summary>
    /// Keyed by bare class name without namespace, so two concrete window classes must not share a
    /// name. Abstract classes stay out because they cannot be put on a node.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> controllers = typeof(UiRoot)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UIWindow)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name);

    public Node mRoot = null!;
    public Node mUILoading = null!;

    /// <summary>Grows with every window made, so that a later one draws over an earlier one of its type.</summary>
    public int CanvasOrder { get; set; } = FirstCanvasOrder;

    public UIWindow? CreateWindow(string windowName, UIWindowType windowType, UIWindowLayer layer)
    {
        // "Shop/UIShop" gives "UIShop", looked up as "UIShopController". Without a slash
        // LastIndexOf gives -1, the slice starts at 0 and the whole name is kept.
        var shortName = windowName[(windowName.LastIndexOf('/') + 1)..];
        if (!controllers.TryGetValue(shortName + ControllerSuffix, out var controller))
        {
            Log.Error(shortName + " Cant find UIWindow");
            return null;
        }

        var began = Clock.UtcNow;
        DebugUtil.Log("CreateWindow {0}-start{1}", windowName, began);
        // Leaving here comes before anything is instantiated or CanvasOrder moves, so a failed
        // call uses up no place in the order.
        if (FindTemplate(windowName, windowType) is not { } template)
            return null;
        DebugUtil.Log("CreateWindow {0}-loadAssetbundle{1}", windowName, began);
        var node = template.Instantiate(mRoot);
        // A template may carry its controller already; only when it has none is the class found by
        // name added.
        var window = node.GetComponent<UIWindow>() ?? (UIWindow)node.Add(controller);
        DebugUtil.Log("CreateWindow {0}-Instantiate UI{1}", windowName, began);
        window.m_WindowType = windowType;
        SetCanvasOrder(node, windowType, window.OwnBand);
        DebugUtil.Log("CreateWindow {0}-end{1}", windowName, began);
        return window;
    }

    /// <param name="ownBand">Where the window draws in place of its type's band.</param>
    public void SetCanvasOrder(Node obj, UIWindowType windowType, UIWindowLayer? ownBand = null)
    {
        var band =
            ownBand
            ?? windowType switch
            {
                UIWindowType.Normal => UIWindowLayer.Normal,
                UIWindowType.PopupTip => UIWindowLayer.Tips,
                _ => UIWindowLayer.None,
            };
        // RaiseOrders reaches only canvases that exist, so a pop-up's root must have one before
        // the call below.
        if (windowType == UIWindowType.PopupTip)
            obj.GetOrAdd<Canvas>().Layer = SortingLayer.UI;

        // With CanvasOrder at 30, a pop-up is raised by 1500 + 30 = 1530 and a page by 10 + 30 =
        // 40. The amount is added to what is there, so a second call on the same node raises it
        // again.
        RaiseOrders(obj, (int)band + CanvasOrder);
        CanvasOrder += OrderStep;
    }

    public static void RaiseOrders(Node tree, int by)
    {
        // One amount for the whole tree keeps the canvases inside a window in their order relative
        // to each other.
        foreach (var canvas in tree.ComponentsInTree<Canvas>())
            canvas.SortingOrder += by;
    }

    public void OnLoadAtlas(string atlasName, Action<SpriteAtlas?> answer) =>
        answer(ResourcesManager.Instance.LoadSpriteAtlas($"{atlasName}/{atlasName}"));

    protected override void OnEnable() => Ui.ButtonClicked += PlayClick;

    protected override void OnDisable() => Ui.ButtonClicked -= PlayClick;

    private static void PlayClick(Button button)
    {
        if (!button.Silent)
            WordMusicModel.Instance.PlayWordSound(WordAudioConst.sfx_button_s, 0.6f);
    }

    private static Template? FindTemplate(string name, UIWindowType windowType)
    {
        var resources = ResourcesManager.Instance;
        // The first hit wins: a pop-up named "UIShop" is sought at "PopupTip/UIShop" under the
        // common folder, then at plain "UIShop" under the word folder, which has no folders by
        // type.
        return resources.LoadResource<Template>($"{CommonFolder}{windowType}/{name}", false, true)
            ?? resources.LoadResource<Template>(WordFolder + name, false, true)
            ?? LoadBuiltIn(name);
    }

    private static Template? LoadBuiltIn(string name)
    {
        Log.Error("读取根resources目录:" + name);
        if (BuiltIn.Load<Template>(CommonFolder + name) is { } template)
            return template;
        // Every window comes with the game, so one whose bundle does not read even from the package leaves the
        // installation itself damaged.
        DamagedInstallation.Tell();
        return null;
    }
}
