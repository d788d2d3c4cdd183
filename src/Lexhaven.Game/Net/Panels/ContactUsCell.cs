/*
 * Fills and sizes one chat bubble. The panel adds the component to a new node and calls SetData
 * straight away; the text is written later, in OnFirstFrame, which relies on both fields being
 * set.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

/// <summary>One bubble of the conversation with support. It grows with its message.</summary>
public abstract class ContactUsCell : Component
{
    private GameContactUsPanelController Parent = null!;
    private UserComplainMessage ItemData = null!;

    public Label MessageText => Node.Get<Label>("ChatGroup/TextBg/Text");

    public void SetData(GameContactUsPanelController panel, UserComplainMessage message) =>
        (Parent, ItemData) = (panel, message);

    protected override void OnFirstFrame()
    {
        MessageText.Text = ItemData.Message.ReplaceLineEndings("");
        MessageText.Node.Get<Label>("TimeText").Text = ContactUsModel.GetDateByTimeStamp((long)ItemData.CreatedAt);
        // Grows the bubble by what the text lacks: a text that wants 90 in a box of 30 adds 60.
        Node.SizeOffset += new Vector2(0, MessageText.PreferredSize.Y - MessageText.Node.Size.Y);
        Parent.GotoScrollviewEnd();
    }
}

/// <summary>What the player wrote.</summary>
public sealed class ContactUsMyCellController : ContactUsCell;

/// <summary>What support replied.</summary>
public sealed class ContactUsOtherCellController : ContactUsCell;
