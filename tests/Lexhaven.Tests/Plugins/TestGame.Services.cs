using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.Tests;

// Dealing with the simulated outside services.
public sealed partial class TestGame
{
    /// <summary>The sheet of a simulated service, waiting for one if need be.</summary>
    public SimulationSheet Sheet
    {
        get
        {
            WaitUntil(() => OpenSheet is not null);
            Wait(0.4);
            return OpenSheet!;
        }
    }

    public static SimulationSheet? OpenSheet =>
        Scenes.FindAll<SimulationSheet>().LastOrDefault(sheet => !sheet.IsClosed);

    public static bool Shows(string text) => Scenes.FindAll<Label>().Any(label => label.Text.Contains(text));

    public void AnswerSheet(bool confirm = true)
    {
        Tap(confirm ? Sheet.ConfirmButton : Sheet.CancelButton);
        Frames(2);
    }

    public void OpenSettings()
    {
        Tap<UIMainController>("TitleBar/BtnSet");
        Wait(0.4);
    }

    /// <summary>From the settings, connects the simulated social account.</summary>
    public void ConnectAccount()
    {
        OpenSettings();
        Tap<GameSettingPanelController>("Setting/BtnFB");
        AnswerSheet();
        WaitUntil(() => AccountManager.Instance.HasBindFacebook && !WaitingManager.Instance.isShowing);
    }

    /// <summary>Lets a window come to rest and takes its picture.</summary>
    public T Portray<T>()
        where T : UIWindow
    {
        var window = Window<T>();
        Wait(0.6);
        Screenshot(window.WindowName);
        return window;
    }
}
