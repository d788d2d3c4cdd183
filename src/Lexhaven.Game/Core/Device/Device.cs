/*
 * Polls the back key in OnUpdate and calls the registered callbacks in the order they were added;
 * one added twice runs twice and needs two removals.
 */
namespace Lexhaven.Game.Core;

/// <summary>Turns the back key into a callback.</summary>
public sealed class Device : Manager<Device>
{
    public Action? BackButtonCallbacks { get; private set; }

    public void AddBackButtonCallback(Action callback) => BackButtonCallbacks += callback;

    public void RemoveBackButtonCallback(Action callback) => BackButtonCallbacks -= callback;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Back))
            BackButtonCallbacks?.Invoke();
    }
}
