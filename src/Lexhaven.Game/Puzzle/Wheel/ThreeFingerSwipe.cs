/*
 * Polled by the wheel on each update, it compares three fingers with where they went down and
 * answers true once all have moved far enough right.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>The developers' way to skip a level: three fingers put down together and swept to the right.</summary>
public sealed class ThreeFingerSwipe(Node surface)
{
    private const float Distance = 50;

    /// <summary>
    /// Touchdown X of each finger, matched by index with the touches of later calls; null before a
    /// gesture and after a finger lifts.
    /// </summary>
    private float[]? starts;

    public bool IsThreeFingerDown()
    {
        var touches = Input.Touches;
        if (touches.Count != 3)
            return false;

        if (touches.All(touch => touch.Phase == TouchPhase.Began))
        {
            Log.Error("三指按下");
            starts = [.. touches.Select(Across)];
        }
        else if (touches.Any(touch => touch.Phase == TouchPhase.Ended))
        {
            Log.Error("三指结束");
            starts = null;
        }
        else if (starts is not null && touches.Zip(starts).All(pair => HasSwept(pair.First, pair.Second)))
        {
            Log.Error("三指滑动");
            return true;
        }
        return false;
    }

    /// <summary>
    /// From a start of 10, X must pass 60, and a finger resting in this frame fails.
    /// </summary>
    private bool HasSwept(Touch touch, float start) =>
        touch.Phase == TouchPhase.Moved && Across(touch) > start + Distance;

    private float Across(Touch touch) => Ui.ScreenToLocal(surface, touch.Position).X;
}
