/*
 * Holds an animator's states, finds them by name, and reads them from an asset's binary data.
 */
namespace Lexhaven.Engine;

/// <summary>The named states that an <see cref="Animator"/> can play.</summary>
public sealed class AnimationSet(IReadOnlyList<AnimationState> states, string? defaultState = null) : Asset
{
    public IReadOnlyList<AnimationState> States { get; } = states;

    /// <summary>Plays whenever the animator is shown.</summary>
    public AnimationState? Default => Find(defaultState);

    /// <summary>
    /// The first match wins if names repeat, and case counts. An unknown name gives null, which
    /// callers take as no state.
    /// </summary>
    public AnimationState? Find(string? name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
                return States[i];
        }

        return null;
    }

    internal static AnimationSet Read(AssetData data)
    {
        using var reader = data.Reader();
        // The list precedes the default state's name in the data, so it must be read first.
        var states = reader.ReadList(() => AnimationState.Read(reader, data));
        return new AnimationSet(states, reader.ReadString()) { Name = data.Name };
    }
}
