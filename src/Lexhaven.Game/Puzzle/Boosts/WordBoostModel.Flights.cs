namespace Lexhaven.Game.Puzzle;

// The flight of rewards to their counter and the counter's run up, which every screen that pays shares.
public sealed partial class WordBoostModel
{
    private const float FlightStep = 0.15f;
    private const float LandingVolume = 0.3f;
    private const float CountUpSeconds = 0.5f;
    private const float CountUpRest = 0.3f;

    /// <summary>Flies copies along a random arc: a slight one for fly type 0, a wide one for 1.</summary>
    public void FlyTransform(
        Vector3 source,
        Vector3 target,
        Template flyer,
        Template? hit,
        Node parent,
        Action? callback,
        int count,
        float duration,
        int flyType = 0
    )
    {
        var (from, span) = (source.XY(), (target - source).XY());
        var control = flyType switch
        {
            0 => from + span * new Vector2(Rng.Range(-0.4f, 0.4f), Rng.Range(0.2f, 0.9f)),
            1 => from + new Vector2(Rng.Range(-1.5f, 1.5f), span.Y * Rng.Range(0.2f, 0.9f)),
            _ => Vector2.Zero,
        };
        FlyTransform(source, target, control, flyer, hit, parent, callback, count, duration);
    }

    /// <summary>Each copy takes a little longer than the one before, and the last runs the callback.</summary>
    public void FlyTransform(
        Vector3 source,
        Vector3 target,
        Vector2 control,
        Template flyer,
        Template? hit,
        Node parent,
        Action? callback,
        int count,
        float duration
    )
    {
        for (var i = 0; i < count; i++)
        {
            var (copy, done) = (flyer.Instantiate(parent), i == count - 1 ? callback : null);
            copy.Active = true;
            copy.Add<FlyTransformEffect>()
                .InitData(
                    source.XY(),
                    control,
                    target.XY(),
                    duration + FlightStep * i,
                    0,
                    () =>
                    {
                        copy.Destroy();
                        Land(hit, parent, target, done);
                    }
                );
        }
    }

    /// <summary>Counts a label up to the coin balance, which already holds the coins.</summary>
    public void PlayNumIncreaseAnim(Label text, int coinCount, Action? callBack = null)
    {
        Tween
            .Count(
                text,
                coinCount,
                0,
                CountUpSeconds,
                toCome => text.Text = Math.Max(0, Wallet.GetCoins() - toCome).Grouped()
            )
            .OnComplete(() =>
            {
                Wallet.notifyChanged(GoodsId.Coin, Wallet.GetCoins(), false);
                if (callBack is not null)
                    Tween.Call(text, CountUpRest, callBack);
            });
    }

    private static void Land(Template? hit, Node parent, Vector3 target, Action? done)
    {
        WordAssets.PlaySound(WordAudioConst.add_coins, LandingVolume);
        if (hit?.Instantiate(parent) is not { } burst)
        {
            done?.Invoke();
            return;
        }
        burst.Position = target;
        Tween.Call(burst, HitSeconds, burst.Destroy).OnComplete(done);
    }
}
