using System.Text.Json;
using Lexhaven.Engine;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>What a simulated service remembers over a restart. A damaged file counts as a fresh start.</summary>
public sealed class SimulationFile<T>(Host host, string name)
    where T : class, new()
{
    private readonly string path = Path.Combine(host.DataFolder, "Simulations", name + ".json");

    public T Value => field ??= Read();

    /// <summary>
    /// On a full disk the last state written stays, the next save writes this one too, and this gives false.
    /// </summary>
    public bool Save() =>
        DiskSpace.TryWrite(
            "the simulated services' state",
            () =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                TextFile.Write(path + ".part", JsonSerializer.Serialize(Value));
                File.Move(path + ".part", path, overwrite: true);
            },
            draft: path + ".part"
        );

    private T Read()
    {
        try
        {
            return (File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path)) : null) ?? new T();
        }
        catch (JsonException damage)
        {
            host.Log(LogLevel.Error, $"The simulation file {name} is damaged: {damage.Message}");
            return new T();
        }
    }
}
