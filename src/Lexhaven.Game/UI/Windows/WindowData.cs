namespace Lexhaven.Game.UI;

/// <summary>Opening pop-ups, and reading the data that they are opened with.</summary>
public static class WindowData
{
    /// <summary>Opens a pop-up over the window on top.</summary>
    public static UIWindow? Open(this PopName pop, params object?[] data) => PopWindowBuilder.Instance.Pop(pop, data);

    /// <summary>The element at an index if it is there and is a <typeparamref name="T"/>, else the default.</summary>
    public static T? Arg<T>(this object?[]? data, int index) =>
        data?.ElementAtOrDefault(index) is T value ? value : default;
}
