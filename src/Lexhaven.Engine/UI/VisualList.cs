/*
 * Walks the node tree from each root canvas and gives the enabled widgets it meets the layer,
 * clip, tint and pointer state they inherit. Visit passes a copy of the state down, Inherit
 * changes it, and Collect sorts the result. The span from Collect looks into the shared list, so
 * the next Collect, including the one in HitTest, overwrites it.
 */
using System.Runtime.InteropServices;

namespace Lexhaven.Engine;

/// <summary>Flattens the canvases into one back-to-front list, so that drawing and hit testing always agree.</summary>
internal sealed class VisualList
{
    private readonly List<Visual> visuals = [];

    private static Rect WholeScreen => new(Vector2.Zero, Screen.Size);

    public ReadOnlySpan<Visual> Collect()
    {
        visuals.Clear();
        var start = new Visual
        {
            Layer = SortingLayer.Default,
            Clip = WholeScreen,
            Tint = Color.White,
            BlocksPointer = true,
            Motion = Matrix3x2.Identity,
        };
        foreach (var canvas in UiStage.Current.Canvases)
        {
            if (canvas.IsRoot)
                Visit(canvas.Node, start);
        }

        var sorted = CollectionsMarshal.AsSpan(visuals);
        sorted.Sort();
        return sorted;
    }

    public Node? HitTest(Vector2 point)
    {
        var all = Collect();
        for (var i = all.Length - 1; i >= 0; i--)
        {
            // The visual's flag comes from the groups, and IsHit checks the widget's own. The clip
            // is tested apart, so HitPadding cannot reach outside a mask.
            if (all[i].BlocksPointer && all[i].Clip.Contains(point) && all[i].Widget.IsHit(point))
                return all[i].Widget.Node;
        }
        return null;
    }

    private void Visit(Node node, Visual state)
    {
        var components = node.Components;
        // Inherit runs over the components before any widget is added, so a mask listed after a
        // widget still clips it. A disabled canvas hides its whole branch.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
                Inherit(components[i], ref state);
            else if (components[i] is Canvas)
                return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            // The running count breaks ties in the sort, which is not stable by itself, and puts
            // children in front of their parents.
            if (components[i] is Widget { Enabled: true } widget)
                visuals.Add(state with { Widget = widget, PlaceInTree = visuals.Count });
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                Visit(children[i], state);
        }
    }

    private static void Inherit(Component component, ref Visual state)
    {
        switch (component)
        {
            case Canvas canvas when canvas.OverrideSorting || canvas.IsRoot:
                state.Layer = canvas.Layer == SortingLayer.Inherit ? state.Layer : canvas.Layer;
                state.Order = canvas.SortingOrder;
                break;
            case Group group:
                state.Tint = state.Tint.WithAlpha(state.Tint.A * Math.Clamp(group.Alpha, 0, 1));
                // A group can release the pointer for all below it; only an Independent group with
                // BlocksPointer set takes it back.
                state.BlocksPointer = group.BlocksPointer && (state.BlocksPointer || group.Independent);
                break;
            case Mask:
                state.Clip = state.Clip.Intersect(Ui.ScreenRect(component.Node));
                break;
            case Pressable control:
                control.ApplyLook(ref state);
                break;
        }
    }
}
