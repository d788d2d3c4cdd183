/*
 * ShowEffect stores one effect with its callback and starts a timed call; EffectComplete then runs
 * the callback before any destruction, so the callback still gets the node intact.
 */
namespace Lexhaven.Game.Home;

/// <summary>Ends a spawned effect after its time.</summary>
public sealed class EffectContet : Component
{
    private Node? go;
    private bool isAutoDestroy;
    private Action<Node>? fun;

    public void ShowEffect(Node effect, float seconds, bool autoDestroy, Action<Node>? callback)
    {
        (go, isAutoDestroy, fun) = (effect, autoDestroy, callback);
        Tween.Call(this, seconds, EffectComplete);
    }

    public void EffectComplete()
    {
        if (go is null)
            return;
        fun?.Invoke(go);
        if (isAutoDestroy)
            go.Destroy();
    }
}
