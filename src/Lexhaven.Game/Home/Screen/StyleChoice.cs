namespace Lexhaven.Game.Home;

/// <summary>The style that waits for confirmation. It is kept as the name of the confirm button's node.</summary>
public readonly record struct StyleChoice(int SlotID, int StyleID, int Currency, int Price)
{
    /// <summary>The button's name while nothing is chosen.</summary>
    public const string None = "BtnSure";

    public static StyleChoice? Parse(string name) =>
        Array.ConvertAll(name.Split(','), myHelp.StrToInt) is [var slot, var style, var currency, var price, ..]
            ? new StyleChoice(slot, style, currency, price)
            : null;

    public override string ToString() => FormattableString.Invariant($"{SlotID},{StyleID},{Currency},{Price}");
}
