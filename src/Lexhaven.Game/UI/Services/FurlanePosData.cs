namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>One reported moment. What its parameters mean depends on the position.</summary>
public sealed class FurlanePosData
{
    public const int param_data1 = 0;
    public const int param_data2 = 1;
    public const int param_data3 = 2;
    public const int param_data4 = 3;

    public FurlanePos m_Pos;
    public object?[]? m_Params;
    public string? extraData;
    public Action? m_Callback;

    public FurlanePosData() { }

    public FurlanePosData(FurlanePos pos, params object?[] parameters) =>
        (m_Pos, m_Params) = (pos, parameters.Length > 0 ? parameters : null);
}

/// <summary>A listener for reported moments.</summary>
public delegate void FurlanePosEvent(FurlanePosData data);
