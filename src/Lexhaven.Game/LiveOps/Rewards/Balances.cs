namespace Lexhaven.Game.LiveOps;

/// <summary>The balances on whichever screens lie under a reward's pop-up.</summary>
public static class Balances
{
    /// <summary>The level screen, while a level is open.</summary>
    public static GameMainUIController? LevelScreen => LevelCollection.Instance.GameMainUIController.OrNull();

    /// <summary>The coin counter that the player would see.</summary>
    public static (Vector3 Icon, Label Count)? CoinCounter =>
        LevelScreen is { } level ? (level.TopCoinImagePos, level.TopCoinText)
        : UIMainController.Opened is { } home ? (home.DiamondImagePos, home.DiamondValue)
        : null;

    public static void Refresh()
    {
        ShowHomeTitleBar();
        UIMainController.Opened?.SetTitleBarData();
        LevelScreen?.RefreshUI();
        LevelScreen?.RefreshBoostButtons();

        var shop = UIManager.Instance.GetUIWindow<UIWindow>(nameof(PopName.GameShopPanel));
        foreach (var bar in shop?.Node.ComponentsInTree<UserInfoBar>() ?? [])
            bar.RefreshData(null);
    }

    public static void ShowHomeTitleBar() => UIMainController.Opened?.Node["TitleBar"].Active = true;
}
