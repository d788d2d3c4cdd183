namespace Lexhaven.Game.UI;

/// <summary>A toast. It stays for as long as its animation lasts.</summary>
public class TipMessage : Component
{
    /// <summary>Its node's label, or else the first one below it.</summary>
    private Label textMessage => field ??= Node.ComponentsInTree<Label>().First();

    public virtual void setTip(string tips)
    {
        textMessage.Text = tips;
        Node.Active = true;
        Node.Get<Animator>().Play("Show");
    }
}

/// <summary>A toast that appears next to something.</summary>
public sealed class CustomMessage : TipMessage;
