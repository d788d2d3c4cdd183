/*
 * Shows a file name on a button and passes that name to the callback from SetData when clicked;
 * before SetData the callback is null and a click does nothing.
 */
namespace Lexhaven.Game.App;

/// <summary>One file in the list of the test-table editor.</summary>
public sealed class DebugConfigButtonItem : Component
{
    private string m_ConfigName = "";
    private Action<string>? m_Callback;

    public void SetData(string fileName, Action<string> open)
    {
        (m_ConfigName, m_Callback) = (fileName, open);
        Node.Get<Label>("Text").Text = fileName;
    }

    protected override void OnCreated() => Node.Get<Button>().Clicked += () => m_Callback?.Invoke(m_ConfigName);
}
