namespace Lexhaven.Engine;

/// <summary>How a member's value is written in a template and stored.</summary>
public enum ValueShape
{
    Text,
    Flag,
    Number,
    Choice,
    Vector2,
    Vector3,
    Vector4,
    Color,
    Node,
    Component,
    Asset,
    List,

    /// <summary>Any other class or struct, as its data members.</summary>
    Members,
}

public static class ValueShapes
{
    public static ValueShape Of(Type type) =>
        type switch
        {
            _ when type == typeof(string) => ValueShape.Text,
            _ when type == typeof(bool) => ValueShape.Flag,
            { IsPrimitive: true } => ValueShape.Number,
            { IsEnum: true } => ValueShape.Choice,
            _ when type == typeof(Vector2) => ValueShape.Vector2,
            _ when type == typeof(Vector3) => ValueShape.Vector3,
            _ when type == typeof(Vector4) => ValueShape.Vector4,
            _ when type == typeof(Color) => ValueShape.Color,
            _ when type == typeof(Node) => ValueShape.Node,
            _ when type.IsAssignableTo(typeof(Asset)) => ValueShape.Asset,
            _ when ItemTypeOf(type) is not null => ValueShape.List,
            _ when type.IsInterface || type.IsAssignableTo(typeof(Component)) => ValueShape.Component,
            _ => ValueShape.Members,
        };

    /// <summary>What an array, a list or a list's interface holds; null for other types.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item))
            ? item
            : type.GetElementType();

    public static Color ToColor(this Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Vector4 ToVector(this Color color) => new(color.R, color.G, color.B, color.A);
}
