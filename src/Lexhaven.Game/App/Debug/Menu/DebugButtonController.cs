/*
 * Toggles the developer menu, opens the test settings and shows pop-ups with sample data. The
 * first frame publishes the instance and hooks up the tab's click. The panel and the settings node
 * are public fields that must be filled before they are used.
 */
namespace Lexhaven.Game.App;

/// <summary>The tab that opens and closes the developer menu.</summary>
public sealed class DebugButtonController : Component
{
    public const int ClickSound = 100106;

    private const int TestedPopups = 39;

    private static readonly PerRun<DebugButtonController> instance = new();

    public DebugUiController m_DebugPanel = null!;
    public Node m_TestConfig = null!;

    private int index;

    /// <summary>
    /// Set on the first frame, so code that runs earlier cannot rely on it.
    /// </summary>
    public static DebugButtonController Instance => instance.Value;

    public Button RootButton => Node.Get<Button>();

    public void OnClickRootButton()
    {
        if (m_DebugPanel.Node.Active)
        {
            CloseUI();
            return;
        }

        FurlaneCommon.PlaySound(ClickSound);
        m_DebugPanel.Node.Active = true;
        m_DebugPanel.OnOpenWindow();
    }

    /// <summary>
    /// Hides the panel without destroying it, and the next click on the tab shows the same one
    /// again.
    /// </summary>
    public void CloseUI() => m_DebugPanel.Node.Active = false;

    /// <summary>Hides the tab for the rest of the run.</summary>
    public void CloseButton() => Node.Active = false;

    public void ShowTestConfigPanel()
    {
        m_TestConfig.Active = true;
        m_TestConfig.Get<DebugConfigController>().OnWindowOpen();
    }

    /// <summary>Opens a pop-up with sample data.</summary>
    public void SelectItem(PopName pop)
    {
        Log.Info("show pop =" + pop);
        PopWindowBuilder.Instance.SelectPopWindow(pop);
    }

    /// <summary>
    /// Steps through the numeric values 0 to 38 of PopName, one a call, and the fortieth call
    /// starts again at 0. Renumbering PopName changes what is shown.
    /// </summary>
    public void TestNewPopWindow() => SelectItem((PopName)(index++ % TestedPopups));

    public void setDropDown() { }

    protected override void OnFirstFrame()
    {
        instance.Value = this;
        RootButton.Clicked += OnClickRootButton;
    }
}
