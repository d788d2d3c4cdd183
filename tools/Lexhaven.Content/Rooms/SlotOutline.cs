/*
 * Frames a slot with a rectangle of short unlit boxes. Of widens the slot's bounds, clamps them
 * inside the room and picks a plane by the slot's kind and position; Loop runs four seams around
 * that rectangle, and Seam spaces the boxes along one side. The room's corner is the origin: x
 * runs up to Room.Width and z down to -Room.Width.
 */
namespace Lexhaven.Content;

/// <summary>The stitched line that marks the slot being furnished: on the floor under it, or on the wall behind it.</summary>
internal static class SlotOutline
{
    private const float Margin = 0.1f;
    private const float Pitch = 0.2f;
    private const float Clearance = 0.06f;

    private static readonly Shape Stitch = new(ShapeKind.Box, new Vector3(0.11f, 0.032f, 0.032f));

    public static RoomModel Of(Slot slot)
    {
        var inside = new Bounds(
            new Vector3(Margin, Margin, Margin - Room.Width),
            new Vector3(Room.Width - Margin, Room.Height - Margin, -Margin)
        );
        var min = Vector3.Clamp(slot.Bounds.Min - new Vector3(Margin), inside.Min, inside.Max);
        var max = Vector3.Clamp(slot.Bounds.Max + new Vector3(Margin), inside.Min, inside.Max);
        var floor = Loop(min with { Y = 0.01f }, Vector3.UnitX * (max - min), Vector3.UnitZ * (max - min));
        var backWall = Loop(min with { Z = -Clearance }, Vector3.UnitX * (max - min), Vector3.UnitY * (max - min));
        var leftWall = Loop(min with { X = Clearance }, Vector3.UnitZ * (max - min), Vector3.UnitY * (max - min));
        // The left wall is tested first, so a hanging slot in the corner goes there, and one near
        // neither wall gets the floor line.
        var stitches = slot.Kind switch
        {
            SlotKind.Walls => backWall.Concat(leftWall),
            SlotKind.Hanging when slot.Position.X < Margin => leftWall,
            SlotKind.Hanging when slot.Position.Z > -Margin => backWall,
            _ => floor,
        };
        return new RoomModel($"{slot.Key}_outline", stitches, shadeCrevices: false, slot.Source.Position);
    }

    private static IEnumerable<ModelPart> Loop(Vector3 corner, Vector3 along, Vector3 across) =>
        [
            .. Seam(corner, along),
            .. Seam(corner, across),
            .. Seam(corner + across, along),
            .. Seam(corner + along, across),
        ];

    private static IEnumerable<ModelPart> Seam(Vector3 start, Vector3 run)
    {
        // The spacing stretches to fit whole stitches: a run of 1.25 gives 6, about 0.208 apart. A
        // run under half a Pitch gives none, so nothing divides by the zero count.
        var count = (int)MathF.Round(run.Length() / Pitch);
        // The box is long in x, so it is turned along the run before it is moved; the other order
        // would swing it about the origin.
        var turn =
            run.Y != 0 ? Matrix4x4.CreateRotationZ(MathF.PI / 2)
            : run.Z != 0 ? Matrix4x4.CreateRotationY(MathF.PI / 2)
            : Matrix4x4.Identity;
        return Enumerable
            .Range(0, count)
            .Select(i => new ModelPart(
                Stitch,
                turn * Matrix4x4.CreateTranslation(start + run * (i + 0.5f) / count),
                Vector4.One,
                Vector4.One,
                Unlit: true
            ));
    }
}
