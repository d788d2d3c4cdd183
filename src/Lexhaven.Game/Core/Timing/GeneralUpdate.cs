/*
 * Chains registered callbacks into one delegate and runs them in the order they were registered.
 */
namespace Lexhaven.Game.Core;

/// <summary>Calls its callbacks every frame.</summary>
public sealed class GeneralUpdate : Manager<GeneralUpdate>
{
    private Action? updates;

    public void Register(Action? update) => updates += update;

    protected override void OnUpdate() => updates?.Invoke();
}
