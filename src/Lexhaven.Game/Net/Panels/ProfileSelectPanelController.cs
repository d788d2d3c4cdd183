using System.Globalization;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

/// <summary>Puts the server's save beside this device's, and lets the player keep one. Nothing else closes it.</summary>
public sealed class ProfileSelectPanelController : PopWindow
{
    private const string ChoiceButton = "btn_connect/GreenImage";

    private Profile? profile;

    private Node ServerCard => Node["BgImage0"];
    private Node LocalCard => Node["BgImage1"];
    private static MUserInfoManager Wallet => MUserInfoManager.Instance;
    private static int LocalChapter => Saved.Wallet.MaxChapter.GetValue() + 1;

    /// <summary>The choice is on screen, and nothing may open over it until it is made.</summary>
    public static bool IsWaiting =>
        UIManager.Instance.GetOpenedWindow<ProfileSelectPanelController>() is { mIsOpen: true };

    public override bool OnBack() => true;

    protected override void Initialize()
    {
        BackEventManager.Instance.ForbidenExit = true;
        ShowBalances(LocalCard, Saved.Common.UpdatedAt, Wallet.GetCashs(), Wallet.GetCoins());
        Write(LocalCard, "level", "&key.UI_CHOOSE_PROFILE_LOCAL_Level".Localized(Wallet.GetLevel()));
        Write(ServerCard, "level", "&key.UI_CHOOSE_PROFILE_SERVER_Level".Localized(Wallet.GetLevel()));
        ShowChapters(LocalChapter, LocalChapter);
        ServerCard.Get<Button>(ChoiceButton).Clicked += () => Choose(useServer: true);
        LocalCard.Get<Button>(ChoiceButton).Clicked += () => Choose(useServer: false);
    }

    protected override void Show(object?[] objs)
    {
        if ((profile = objs.Arg<ProfileConflictEvent>(0)?.ServerProfile ?? profile) is null)
            return;

        var isReadable = StorageManager.Instance.ReadsCompletely(profile.Json);
        ServerCard.Get<Button>(ChoiceButton).Interactable = isReadable;
        if (!isReadable)
        {
            Write(ServerCard, "TimeText", "&key.UI_CHOOSE_PROFILE_Unreadable".Localized());
            return;
        }

        ShowServerSave(profile.Json);
        FurlaneCommon.Report(FurlanePos.ChooseArchivePop, profile.Json);
    }

    protected override void OnTeardown() => BackEventManager.Instance.ForbidenExit = false;

    private void ShowServerSave(string json)
    {
        var document = ProfileJson.Parse(json);
        var plain = ProfileJson.Read<StorageFurlaneCommon>(document) ?? new();
        var (cash, coins, level, chaptersDone) = ProfileJson.Read<StorageFurlaneCommonProtect>(document) is { } wallet
            ? (wallet.Cash.GetValue(), wallet.Coin.GetValue(), wallet.Level.GetValue(), wallet.MaxChapter.GetValue())
            : (Migrated(plain.Cash), Migrated(plain.Coin), Migrated(plain.Level), Migrated(plain.MaxChapter));
        var chapters = Saved.Deco.TaskData.AllTask.Count;

        ShowBalances(ServerCard, ProfileJson.Read<StorageCommon>(document)?.UpdatedAt ?? 0, cash, coins);
        Write(ServerCard, "level", "level " + level.ToInvariant());
        ShowChapters(Math.Min(chapters, chaptersDone + 1), Math.Min(chapters, LocalChapter));
    }

    // An old save's balances as the migration will take them.
    private static int Migrated(int plain) => Math.Max(plain, 0);

    private void ShowChapters(int server, int local)
    {
        Write(ServerCard, "chapter1", "&key.UI_CHOOSE_PROFILE_SERVER_Chapter".Localized(server));
        Write(LocalCard, "chapter1", "&key.UI_CHOOSE_PROFILE_LOCAL_Chapter".Localized(local));
    }

    /// <param name="savedAt">When the save was last written, in milliseconds since 1970; 0 for a save too old to say.</param>
    private static void ShowBalances(Node card, ulong savedAt, int cash, int coins)
    {
        Write(card, "TimeText", SaveTime(savedAt));
        Write(card, "cash/999", cash.Grouped());
        Write(card, "coins/999", coins.Grouped());
    }

    // A 24-hour clock, so that the newer save cannot be mistaken for the older.
    private static string SaveTime(ulong savedAt) =>
        savedAt == 0
            ? "&key.UI_CHOOSE_PROFILE_Time_Unknown".Localized()
            : Clock
                .ToLocal(ContactUsModel.GetDateTime((long)Math.Min(savedAt, long.MaxValue)))
                .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void Write(Node card, string path, string text) => card.Get<Label>(path).Text = text;

    private void Choose(bool useServer)
    {
        CloseButtonClick();
        if (profile is null)
            return;

        StorageManager.Instance.ResolveProfileConfict(profile, useServer);
        FurlaneCommon.Report(FurlanePos.ArchiveChoosed, useServer ? "server" : "local");
    }
}
