namespace Lexhaven.Game.Home;

/// <summary>What the player does to a slot.</summary>
public enum TriggerBehaviour
{
    /// <summary>Places an item.</summary>
    PutInt = 0,

    /// <summary>Takes one out.</summary>
    PutOut = 1,
}
