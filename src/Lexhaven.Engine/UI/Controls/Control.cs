namespace Lexhaven.Engine;

/// <summary>A widget that the player operates. Its whole rectangle catches the pointer, drawn or not.</summary>
public abstract class Control : Widget
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it answers the player now: interactable, live, and in no locked <see cref="Group"/>.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Group>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && IsLive;
        }
    }
}
