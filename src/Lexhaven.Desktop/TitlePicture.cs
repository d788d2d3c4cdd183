namespace Lexhaven.Desktop;

/// <summary>What the window shows while the game starts. The first scene that loads replaces it.</summary>
public static class TitlePicture
{
    private const float LogoHeight = 337;

    public static void Show()
    {
        var canvas = new Node("TitlePicture");
        canvas.Add<Canvas>();
        Add(canvas, "picture");
        Add(canvas, "logo").Offset = new Vector2(0, LogoHeight);
    }

    private static Node Add(Node canvas, string name)
    {
        var image = new Node(name, canvas).Add(new Image { Sprite = BuiltIn.Load<Sprite>($"title/{name}") });
        image.SizeToPicture();
        return image.Node;
    }
}
