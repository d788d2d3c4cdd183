using Newtonsoft.Json;

namespace Lexhaven.Game.Core;

/// <summary>A table that is there but does not read, even from the packaged copy of its bundle.</summary>
public sealed class TableException(string table, JsonException cause)
    : JsonException($"The table \"{table}\" is malformed: {Log.FirstLine(cause)}", cause);
