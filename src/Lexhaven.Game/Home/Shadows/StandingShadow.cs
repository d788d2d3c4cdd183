using DecalSystem;

namespace Lexhaven.Game.Home;

/// <summary>Builds the shadows of something that comes with the room, and so is never placed.</summary>
public sealed class StandingShadow : Component
{
    protected override void OnEnable() =>
        After(
            Wait.EndOfFrame,
            () =>
            {
                foreach (var decal in Node.ComponentsInTree<Decal>().ToList())
                    decal.BuildAndSetDirty();
            }
        );
}
