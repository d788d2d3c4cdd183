namespace Lexhaven.Engine;

// A node's place is a rectangle tied to its parent's by anchors. Outside the UI all rectangles have no size, and
// what remains is a plain position, rotation and scale.
public sealed partial class Node
{
    private Pose pose = new();
    private Matrix4x4 worldMatrix;
    private bool isWorldMatrixCurrent;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => pose.AnchorMin;
        set => Change(ref pose.AnchorMin, value);
    }

    /// <summary>The upper right anchor. Where the two differ, the node stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => pose.AnchorMax;
        set => Change(ref pose.AnchorMax, value);
    }

    /// <summary>The point that it turns and scales about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pose.Pivot;
        set => Change(ref pose.Pivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get => pose.Offset;
        set => Change(ref pose.Offset, value);
    }

    /// <summary><see cref="Offset"/> with the depth: its position as templates and animations give it.</summary>
    internal Vector3 Placement
    {
        get => new(Offset, pose.Depth);
        set
        {
            Offset = value.XY();
            Change(ref pose.Depth, value.Z);
        }
    }

    /// <summary>What its size adds to the span between its anchors: the whole size when it does not stretch.</summary>
    public Vector2 SizeOffset
    {
        get => pose.SizeOffset;
        set => Change(ref pose.SizeOffset, value);
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeOffset;
        set => SizeOffset = value - AnchorSpan;
    }

    /// <summary>Its rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>From the parent's pivot to its own.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + Offset, pose.Depth);
        set
        {
            Offset = value.XY() - AnchorPoint;
            Change(ref pose.Depth, value.Z);
        }
    }

    /// <summary>Its rotation in degrees, kept as it was set so that it can be animated past a full turn.</summary>
    public Vector3 LocalAngles
    {
        get => pose.Angles;
        set => Change(ref pose.Angles, value);
    }

    public Quaternion LocalRotation
    {
        get => Angles.ToRotation(LocalAngles);
        set => LocalAngles = Angles.Of(value);
    }

    public Vector3 LocalScale
    {
        get => pose.Scale;
        set => Change(ref pose.Scale, value);
    }

    /// <summary>The position of its pivot in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (LocalAngles != Vector3.Zero)
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (!isWorldMatrixCurrent)
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            isWorldMatrixCurrent = true;
            return worldMatrix;
        }
    }

    private Vector2 AnchorSpan =>
        AnchorMin == AnchorMax || Parent is null ? default : (AnchorMax - AnchorMin) * Parent.Size;

    private Vector2 AnchorPoint =>
        Parent is null ? default : (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - Parent.Pivot) * Parent.Size;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in its own space. A node scaled to nothing has only its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : default;

    internal void CopyPlacement(Node source)
    {
        pose = source.pose;
        Layer = source.Layer;
        Active = source.Active;
    }

    private void SetWorldMatrix(Matrix4x4 matrix)
    {
        var intoParent = Matrix4x4.Identity;
        if (Parent is not null && !Matrix4x4.Invert(Parent.WorldMatrix, out intoParent))
            return;
        if (!Matrix4x4.Decompose(matrix * intoParent, out var scale, out var rotation, out var position))
            return;

        (LocalScale, LocalRotation, LocalPosition) = (scale, rotation, position);
    }

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
    }

    // A current matrix implies current ancestors, so a stale node has nothing current below it.
    private void InvalidatePose()
    {
        if (!isWorldMatrixCurrent)
            return;

        isWorldMatrixCurrent = false;
        foreach (var child in children)
            child.InvalidatePose();
    }

    private struct Pose()
    {
        public Vector2 AnchorMin = new(0.5f);
        public Vector2 AnchorMax = new(0.5f);
        public Vector2 Pivot = new(0.5f);
        public Vector2 Offset;
        public Vector2 SizeOffset;
        public float Depth;
        public Vector3 Angles;
        public Vector3 Scale = Vector3.One;
    }
}
