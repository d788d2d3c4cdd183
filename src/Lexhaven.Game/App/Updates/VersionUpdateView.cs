using static Lexhaven.Game.UI.LanguageManager;

namespace Lexhaven.Game.App;

/// <summary>An update notice that carries its own texts, so it works before any table is loaded.</summary>
public sealed class VersionUpdateView : Component
{
    public Button buttonUpdate = null!;
    public Button CloseButton = null!;
    public Label textTitle = null!;
    public Label textDes = null!;
    public Label textContinue = null!;

    private string? appUrl;
    private Action? Callback;

    private static Language SystemLanguage =>
        Host.Current.Get<IDevice>().Facts.Language switch
        {
            "Chinese" => Language.ZH,
            "Portuguese" => Language.PT,
            "Turkish" => Language.TR,
            _ => Language.EN,
        };

    public void SetData(string? url, bool forceUpdate, Action? callback)
    {
        (appUrl, Callback) = (url, callback);
        CloseButton.Node.Active = !forceUpdate;
        SetLanguage();
    }

    public void SetLanguage() =>
        (textTitle.Text, textDes.Text, textContinue.Text) = (Chosen == Language.NONE ? SystemLanguage : Chosen) switch
        {
            Language.ZH => ("新版本", "更新游戏玩新关卡!", "更新"),
            Language.EN => ("New Version", "Update your game to play new levels", "Update"),
            Language.PT => ("Novo conteúdo", "Atualize seu jogo para jogar novo conteúdo", "Atualizar"),
            Language.TR => ("Yeni içerik", "Yeni içerik için oyunu güncelleyin", "Güncelle"),
            _ => (textTitle.Text, textDes.Text, textContinue.Text),
        };

    public void OnClickUpdate() =>
        AppLinks.OpenUrl(string.IsNullOrEmpty(appUrl) ? ConfigurationController.Instance.UPDATE_URL : appUrl);

    public void CloseTop()
    {
        Callback?.Invoke();
        Node.Parent?.Destroy();
    }

    protected override void OnCreated()
    {
        buttonUpdate.Clicked += OnClickUpdate;
        CloseButton.Clicked += CloseTop;
    }
}
