namespace Lexhaven.Engine;

/// <summary>The pointer as a handler sees it, in screen pixels.</summary>
/// <param name="Delta">Its movement since the last frame.</param>
/// <param name="Start">Where it went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 Start);

/// <summary>A component that answers the pointer. Each kind of event goes to the nearest one at or above the hit.</summary>
public interface IPointerHandler
{
    /// <summary>False passes the event on to the nodes above.</summary>
    bool TakesPointer => true;
}

public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Also called when the press turns into someone else's drag.</summary>
    void OnRelease(PointerEvent pointer) { }
}

public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
