namespace Lexhaven.Engine;

/// <summary>Fades or locks a node together with everything under it.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Switched off, the branch still catches the pointer but none of its controls answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Switched off, the pointer passes through the branch to whatever lies behind it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The branch catches the pointer even where a group above it lets the pointer pass.</summary>
    public bool Independent { get; set; }
}
