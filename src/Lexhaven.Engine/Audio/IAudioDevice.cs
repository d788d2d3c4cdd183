namespace Lexhaven.Engine;

/// <summary>Where sound goes. The engine keeps time itself, so a game behaves the same with any device or none.</summary>
public interface IAudioDevice
{
    /// <summary>Begins to sound the voice and follows its settings until it is stopped or its clip ends.</summary>
    void Start(Voice voice);
}
