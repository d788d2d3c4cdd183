namespace Vantle;

/// <summary>Text helpers of the plug-in layer.</summary>
public static class Util
{
    public static string[] DecodeBridgeMessage(string? text) => Split(text, Constants.kBridgeMessageDelimiter);

    public static string[] DecodeStructString(string? text) => Split(text, Constants.kStructDelimiter);

    public static string EncodeStructString(string[]? fields) => string.Join(Constants.kStructDelimiter, fields ?? []);

    public static int Float01MapToInteger(float value01, int a, int b) =>
        Math.Min(Math.Max(a, b), Math.Min(a, b) + (int)MathF.Ceiling(Math.Abs(a - b) * value01));

    /// <summary>Drops every character outside the Basic Multilingual Plane, which takes in most emoji.</summary>
    public static string? RemoveEmojiFromString(string? text) =>
        text is null ? null : string.Concat(text.Where(unit => !char.IsSurrogate(unit)));

    private static string[] Split(string? text, char delimiter) =>
        string.IsNullOrEmpty(text) ? [] : text.Split(delimiter);
}
