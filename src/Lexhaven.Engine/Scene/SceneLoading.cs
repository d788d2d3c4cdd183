namespace Lexhaven.Engine;

/// <summary>A scene on its way in. It waits at <see cref="Ready"/> for as long as activation is held back.</summary>
public sealed class SceneLoading(string name)
{
    public const float Ready = 0.9f;

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; private set; }
    public bool IsDone => Progress >= 1;

    internal void Advance()
    {
        if (Progress < Ready)
        {
            Progress = Ready;
        }
        else if (AllowActivation)
        {
            Progress = 1;
            Scenes.LoadNow(name);
        }
    }
}
