namespace Lexhaven.Game.Home;

/// <summary>The guide's speech bubble. Its data: a text, a slot to point at, and how far up to move it.</summary>
public sealed class GuideInGameDialogController : PopWindow
{
    private const float ScreenMargin = 30;

    private static readonly Vector2 FromSlot = new(200, -200);

    private Vector2 restingOffset;

    public static GuideInGameDialogController? Opened =>
        UIManager.Instance.GetOpenedWindow<GuideInGameDialogController>();

    public void Close() =>
        Run(
            WordCommonUtils.PlayAnimation(Node.Get<Animator>(), "GuideInGame_DialogGroup_close", null, CloseButtonClick)
        );

    protected override void Initialize()
    {
        isPlayDefaultOpenAudio = isPlayDefaultCloseAudio = false;
        restingOffset = Node.Offset;
    }

    protected override void Show(object?[] objs)
    {
        // Skipping the first flight brings the next words while the last are still up, or on their way out.
        StopRoutines();
        Node.Offset = restingOffset;
        Node.Get<Animator>().Play("GuideInGame_DialogGroup_appear");

        if (objs is [string text, ..])
            Node.Get<Label>("DescriptionText").Text = text.Localized();
        Node["CornerImage"].Active = objs is [_, > 0, ..];
        if (objs is [_, int slotID and > 0, ..])
            PointAt(UIMainController.Opened?.GetTriggerIconObj(slotID));
        if (objs is [_, _, int raise, ..])
            Node.Offset += new Vector2(0, raise);
    }

    private void PointAt(Node? bubble)
    {
        if (bubble is null)
            return;

        Node.Position = bubble.Position;
        Node.Offset += FromSlot;

        // The dialog stays on the screen, and its corner under the bubble.
        var room = (Node.Parent!.Size.X - Node.Size.X) / 2 - ScreenMargin;
        Node.Offset = Node.Offset with { X = Math.Min(Node.Offset.X, room) };
        var corner = Node["CornerImage"];
        corner.Offset = corner.Offset with { X = Node.Parent.ToLocal(bubble.Position).X - Node.Offset.X };
    }
}
