using System.Diagnostics.CodeAnalysis;

namespace Lexhaven.Engine;

/// <summary>A node or a component. As a condition, <c>if (node)</c>, it is false when null or destroyed.</summary>
public abstract class SceneObject
{
    public bool IsGone { get; private protected set; }

    public static implicit operator bool([NotNullWhen(true)] SceneObject? value) => value is { IsGone: false };

    /// <summary>Destroys it at the end of the frame.</summary>
    public void Destroy() => World.Current.Doom(this);

    public abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>Null for a destroyed object too, so that <c>?.</c> and <c>??</c> treat it as missing.</summary>
    public static T? OrNull<T>(this T? value)
        where T : SceneObject => value ? value : null;
}
