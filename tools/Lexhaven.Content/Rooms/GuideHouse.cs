/*
 * Recolours a room's fixed model and the first style of each slot in blues, then compiles them
 * along with a template that places them around Position. Of is a lazy iterator: the loop fills
 * house while it yields each mesh, and the template comes last because only then is it complete. A
 * caller must therefore enumerate to the end.
 */
namespace Lexhaven.Content;

/// <summary>The first room as it could be, in the blues of a plan. The guide shows it standing beside the real one.</summary>
internal static class GuideHouse
{
    public static readonly Vector3 Position = new(6, 0, 6);

    private static readonly Vector4 Ink = new(0.16f, 0.52f, 0.86f, 1);

    public static IEnumerable<CompiledAsset> Of(Room room)
    {
        var house = new Written();
        foreach (
            var (model, place) in room
                .Slots.Select(slot => (slot.Styles[0].Model, slot.Position))
                .Append((room.Fixed, default))
        )
        {
            var parts = model.Parts.Select(part => part with { Foot = Blue(part.Foot), Head = Blue(part.Head) });
            house[$"/{model.Name}"] = new
            {
                at = Written.Vector(Position + place),
                MeshRenderer = new { Mesh = model.Name },
            };
            yield return new RoomModel(model.Name, parts, model.ShadesCrevices, room.Source.At()).Compile(
                RoomPaths.GuideHouse
            );
        }
        yield return house.As<Template>($"{RoomPaths.GuideHouse}/{Path.GetFileName(RoomPaths.GuideHouse)}");
    }

    private static Vector4 Blue(Vector4 paint)
    {
        // Squaring keeps middle tones near the ink: a brightness of 0.5 goes 0.25 of the way to
        // white.
        var brightness = Vector3.Dot(paint.AsVector3(), new Vector3(0.3f, 0.59f, 0.11f));
        return Vector4.Lerp(Ink, Vector4.One, brightness * brightness) with { W = paint.W };
    }
}
