/*
 * Builds a scene template for the room and a template for each style, and gathers them with their
 * meshes and shadow sprites in the list that Of returns. Keys that begin with a slash hold child
 * nodes, and the others hold components or placement. MeshNode and ShadowNode also append the
 * assets that their nodes refer to, so calling them is never free of effect. Positions are
 * relative to the parent: worn models are placed from the scene's root, styles from their slot's
 * node.
 */
namespace Lexhaven.Content;

/// <summary>Writes the node trees that the game expects of a room and of each style, with their meshes and shadows.</summary>
internal sealed class RoomTemplates(Room room)
{
    private const string ItemAnimation = "DecorationResources/Animotors/Model_Animation";

    // The catcher already stands clear of every surface, and a decal's offset grows with its box.
    private const float ShadowOffset = 0.001f;

    // Short of a right angle, or the shadow cast straight down would smear up the wall behind it.
    private const float SteepestShadowAngle = 85;

    private readonly List<CompiledAsset> assets = [];

    public static List<CompiledAsset> Of(Room room)
    {
        var templates = new RoomTemplates(room);
        templates.AddScene(RoomPaths.Scene(room));
        foreach (var slot in room.Slots)
        foreach (var style in slot.Styles)
            templates.AddStyle(RoomPaths.Styles(room, slot), slot, style.Model);
        return templates.assets;
    }

    private void AddScene(string folder)
    {
        var (slots, originals) = (new Written(), new Written());
        foreach (var slot in room.Slots)
        {
            slots[$"/{slot.Key}"] = SlotNode(folder, slot);
            // A worn model is placed from the scene's root, so it takes the slot's position as it
            // is, where AddStyle subtracts the bubble.
            if (slot.Worn is { } worn)
                originals[$"/{worn.Name}"] = new Written(Item(folder, slot, worn, slot.Position))
                {
                    ["StandingShadow"] = new Written(),
                };
        }
        // The catcher is hidden but sits on the floor layer, which is the layer that the shadow
        // decals have in their mask. Change one without the other and the decals no longer match
        // it.
        var scene = new Written
        {
            ["/Fixed"] = MeshNode(folder, room.Fixed),
            ["/ShadowCatcher"] = new Written(MeshNode(folder, room.ShadowCatcher, hidden: true))
            {
                ["layer"] = Layers.Floor,
            },
            ["/Original"] = originals,
            ["/Trigger"] = slots,
        };
        assets.Add(scene.As<Template>($"{folder}/{room.Key}"));
    }

    // A bubble sits on its slot's node, so the node is at the bubble and everything in it is shifted back.
    private Written SlotNode(string folder, Slot slot)
    {
        // The outline is compiled once and its node serves both Default and Highlight. A second
        // call of MeshNode would add the same mesh again.
        var outline = MeshNode(folder, SlotOutline.Of(slot));
        var plate = new Written(outline) { ["at"] = Written.Vector(-slot.Bubble), ["active"] = false };
        return new Written
        {
            ["at"] = Written.Vector(slot.Bubble),
            ["TriggerBase"] = new { SpriteTypeID = slot.Id },
            ["TouchBox"] = new
            {
                Center = Written.Vector(slot.TouchArea.Center - slot.Bubble),
                Size = Written.Vector(slot.TouchArea.Size),
                IsHollow = slot.Kind == SlotKind.Walls,
            },
            ["/Effect"] = new Written
            {
                ["/Select"] = new Written { ["/Default"] = plate, ["/Highlight"] = plate },
            },
        };
    }

    /// <summary>
    /// With the slot at (1, 0, 2) and its bubble at (1, 1, 2), the style is placed at (0, -1, 0).
    /// Under the slot's node, which is at the bubble, that comes back to (1, 0, 2).
    /// </summary>
    private void AddStyle(string folder, Slot slot, RoomModel model)
    {
        var item = Item(folder, slot, model, slot.Position - slot.Bubble, isAnimated: !slot.IsSurface);
        // These bounds are around the model's own origin, so the particles need the same shift as
        // the body.
        var bounds = model.SolidBounds;
        item["/Effect"] = new Written
        {
            ["/Particle"] = new Written
            {
                ["at"] = Written.Vector(bounds.Center + slot.Position - slot.Bubble),
                ["/Particle_Item_tap"] = Burst(count: 4),
                ["/Particle_Item_select"] = Burst(count: 9),
                ["/Particle_Item_confirm"] = Burst(count: 22),
            },
        };
        assets.Add(item.As<Template>($"{folder}/{model.Name}"));

        object Burst(int count) =>
            new { active = false, SparkleBurst = new { Count = count, Area = Written.Vector(bounds.Size) } };
    }

    /// <summary>
    /// Body and Decal get the same position, because a shadow's centre is measured from the model's
    /// origin. The Animator goes on the inner Mesh node, apart from the node that holds the
    /// placement.
    /// </summary>
    private Written Item(string folder, Slot slot, RoomModel model, Vector3 position, bool isAnimated = false)
    {
        var mesh = MeshNode(folder, model);
        if (isAnimated)
            mesh["Animator"] = new { Controller = ItemAnimation };
        var shadows = new Written { ["at"] = Written.Vector(position) };
        foreach (var shadow in Shadow.Of(model, slot))
            shadows[$"/{shadow.Name}"] = ShadowNode(folder, shadow);
        return new Written
        {
            ["/Body"] = new Written { ["at"] = Written.Vector(position), ["/Mesh"] = mesh },
            ["/Decal"] = shadows,
        };
    }

    /// <summary>
    /// Compiles the model into the list and returns a node that refers to it by name. Call it once
    /// for a model and folder, or the asset is added twice.
    /// </summary>
    private Written MeshNode(string folder, RoomModel model, bool hidden = false)
    {
        assets.Add(model.Compile(folder));
        return new Written { ["MeshRenderer"] = new { Mesh = model.Name, Hidden = hidden } };
    }

    private object ShadowNode(string folder, Shadow shadow)
    {
        // The folder is put in front because RoomStage splits an asset's name at its last slash to
        // find where it belongs.
        assets.AddRange(
            Sheet
                .Alone(AssetFolder.Bundled(folder), shadow.Name, shadow.Picture)
                .Select(asset => asset with { Name = $"{folder}/{asset.Name}" })
        );
        // Centre, angles and size describe the same box as Shadow.BoxToModel. The path in m_Target
        // climbs from the shadow past Decal to the item and goes down to its mesh, so it breaks if
        // Item names or nests those nodes differently.
        return new
        {
            at = Written.Vector(shadow.Center),
            rotation = Written.Vector(shadow.Angles),
            scale = Written.Vector(shadow.Size),
            Decal = new
            {
                Sprite = shadow.Name,
                Material = new { Texture = shadow.Name, Unlit = true },
                LayerMask = Layers.MaskOf(Layers.Floor),
                Offset = ShadowOffset,
                MaxAngle = SteepestShadowAngle,
                m_Target = "../../Body/Mesh",
            },
        };
    }
}
