namespace Lexhaven.Game.Puzzle;

// Fitting the screen to the display, and the board to the screen.
public sealed partial class GameMainUIController
{
    public void FitPad()
    {
        var isPad = ScreenFitUtils.isPadSize();
        Node.GetComponentAbove<Canvas>()!.Root.MatchHeight = isPad ? 1 : 0;

        var background = Node["Background/Background"];
        var factor = isPad ? Node.Size.X / background.Size.X : Node.Size.Y / background.Size.Y;
        if (factor <= 1)
            return;
        background.LocalScale *= factor;
        Log.Info(
            (
                isPad
                    ? "pad机型以高度适配了, 背景图可能不够宽, scal调整为:"
                    : "非pad机型以宽度适配了, 背景图可能不够高, scal调整为:"
            ) + factor
        );
    }

    /// <summary>The width and height that the board may take, and the world position of their middle.</summary>
    public WordTuple<float, float, Vector3> GetFit()
    {
        var (up, down, middle) = (Node["FitPositionUp"], Node["FitPositionDown"], Node["FitPositionMiddle"]);
        up.Active = down.Active = middle.Active = WordGlobal.isShowFitLine > 0;

        var height = Math.Abs(up.LocalPosition.Y - down.LocalPosition.Y);
        middle.LocalPosition = down.LocalPosition + Vector3.UnitY * height / 2;
        DebugUtil.Log($"计算宽度:======>{Node.Size.X}   计算高度:======>{height}");
        DebugUtil.Log(
            $"top坐标是:======>{up.Position} down坐标是:======>{down.Position} middle坐标是:======>{middle.Position}"
        );
        return new(Node.Size.X, height, middle.Position);
    }

    /// <summary>The backdrop covers the room, so its camera need not see anything until the player returns.</summary>
    private static void HideRoom()
    {
        if (Camera.Main is { } camera)
            camera.FarClip = 1;
    }
}
