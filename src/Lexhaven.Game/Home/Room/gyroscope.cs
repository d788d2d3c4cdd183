namespace Lexhaven.Game.Home;

/// <summary>Turns its node as the device is turned, and says so on the screen where the device cannot tell.</summary>
public sealed class @gyroscope : Component
{
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private IGyroscope? go;

    public bool gyinfo => go != null;

    /// <summary>The failure notice is on the screen.</summary>
    public bool draw { get; private set; }

    protected override void OnFirstFrame()
    {
        go = Host.Current.Find<IGyroscope>();
        draw = !gyinfo;
        if (draw)
            ShowNotice();
    }

    protected override void OnUpdate()
    {
        if (go != null)
            Node.Rotation = QuarterTurn * Angles.ToRotation(Angles.Of(go.Attitude) * new Vector3(-1, -1, 1));
    }

    private void ShowNotice()
    {
        var canvas = new Node("Notice", Node).Add<Canvas>().Node;
        var notice = new Node("Text", canvas) { Offset = new Vector2(100, -100), SizeOffset = new Vector2(100, 30) };
        notice.AnchorMin = notice.AnchorMax = notice.Pivot = Vector2.UnitY;
        notice.Add(new Label { Text = "&key.Gyroscope_Unavailable".Localized(), Fit = true });
    }
}
