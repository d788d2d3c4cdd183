/*
 * Ties a track to a live node through a getter and a setter that carry any property as a Vector4.
 * The constructor picks the pair and notes the resting value, Apply writes the track's value for a
 * time, and Release restores the rest. Comparing the property with what was last written tells a
 * change from outside from the binding's own.
 */
namespace Lexhaven.Engine;

/// <summary>A track at work on its node. It remembers the value at rest, to build on and to put back.</summary>
internal sealed class TrackBinding
{
    private readonly Track track;
    private readonly Node node;
    private readonly Func<Vector4> get;
    private readonly Action<Vector4> set;
    private Vector4 rest;
    private Vector4 written;

    public TrackBinding(Track track, Node node)
    {
        (this.track, this.node) = (track, node);
        (get, set) = Accessors();
        written = rest = get();
    }

    public void Apply(float time)
    {
        if (!node)
            return;

        // A value that code or a layout has set meanwhile is the new rest.
        if (get() is var current && current != written)
            rest = current;
        // With rest 10, a Move of 5 writes 15; if other code then sets 20, rest becomes 20 and the
        // next write is 25.
        var value = track.ValueAt(time);
        set(
            track.Kind switch
            {
                TrackKind.Move or TrackKind.Turn => rest + value,
                TrackKind.Scale => rest * value,
                _ => value,
            }
        );
        // Read back rather than kept from the sum, since a setter may alter it: an opacity of 1.2
        // is stored as 1 and would otherwise pass for an outside change.
        written = get();
    }

    /// <summary>Puts the value at rest back, unless something else has set the property since.</summary>
    public void Release()
    {
        // Sprites are left out because their getter gives a constant 0, which would put back the
        // first sprite.
        if (node && track.Kind != TrackKind.Sprite && get() == written)
            set(rest);
    }

    private (Func<Vector4>, Action<Vector4>) Accessors() =>
        track.Kind switch
        {
            TrackKind.At or TrackKind.Move => Of(() => node.Placement, value => node.Placement = value),
            TrackKind.Rotation or TrackKind.Turn => Of(() => node.LocalAngles, value => node.LocalAngles = value),
            TrackKind.Scale => Of(() => node.LocalScale, value => node.LocalScale = value),
            TrackKind.Size => Of(() => new Vector3(node.SizeOffset, 0), value => node.SizeOffset = value.XY()),
            TrackKind.Active => Of(() => node.Active ? 1 : 0, value => node.Active = value > 0),
            TrackKind.Opacity => OpacityOf(node.GetOrAdd<Group>()),
            TrackKind.Color => ColorOf(node.Get<Graphic>()),
            TrackKind.Sprite => SpriteOf(node.Get<Image>()),
            _ => MemberOf(track.Member.Split('.')),
        };

    private static (Func<Vector4>, Action<Vector4>) OpacityOf(Group group) =>
        Of(() => group.Alpha, value => group.Alpha = Math.Clamp(value, 0, 1));

    private static (Func<Vector4>, Action<Vector4>) ColorOf(Graphic graphic) =>
        (() => graphic.Color.ToVector(), value => graphic.Color = value.ToColor());

    private (Func<Vector4>, Action<Vector4>) SpriteOf(Image image) =>
        Of(() => 0, index => image.Sprite = track.Sprites[(int)index]);

    private (Func<Vector4>, Action<Vector4>) MemberOf(string[] names)
    {
        // The component is matched by its type's simple name, and the first match wins; none
        // throws.
        var owner = node.Components.First(component => component.GetType().Name == names[0]);
        // Delegates bound once spare reflection on each call; the property must be a float for
        // them to bind.
        if (owner.GetType().GetProperty(names[1]) is { GetMethod: { } getter, SetMethod: { } setter })
            return Of(getter.CreateDelegate<Func<float>>(owner), setter.CreateDelegate<Action<float>>(owner));

        var field = owner.GetType().GetField(names[1])!;
        return Of(() => (float)field.GetValue(owner)!, value => field.SetValue(owner, value));
    }

    private static (Func<Vector4>, Action<Vector4>) Of(Func<Vector3> get, Action<Vector3> set) =>
        (() => new Vector4(get(), 0), value => set(value.AsVector3()));

    /// <summary>
    /// The number fills all four parts, but only X is written back.
    /// </summary>
    private static (Func<Vector4>, Action<Vector4>) Of(Func<float> get, Action<float> set) =>
        (() => new Vector4(get()), value => set(value.X));
}
