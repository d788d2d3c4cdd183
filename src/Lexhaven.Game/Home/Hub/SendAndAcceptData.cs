namespace Lexhaven.Game.Home;

/// <summary>A place for receiving the house's data from elsewhere. The save profile's own sync has that job today.</summary>
public sealed class SendAndAcceptData
{
    private static readonly PerRun<SendAndAcceptData?> instance = new();
    private static readonly PerRun<bool> isUploadStorage = new();

    public static ref SendAndAcceptData? _Instance => ref instance.Value;
    public static ref bool m_IsUploadStorage => ref isUploadStorage.Value;
    public static SendAndAcceptData Instance => _Instance ?? new SendAndAcceptData();

    public void AcceptData() { }
}
