using Newtonsoft.Json;

namespace Lexhaven.Game.Save;

/// <summary>A record or collection that refuses, once read, values that the game could never have stored.</summary>
internal interface ICheckedOnRead
{
    /// <exception cref="JsonSerializationException">It holds such a value.</exception>
    void CheckRead();
}
