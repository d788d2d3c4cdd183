using System.Text.Json;
using Lexhaven.Engine;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>What a simulated service remembers over a restart. A damaged file counts as a fresh start.</summary>
public sealed class SimulationFile<T>(Host host, string name)
    where T : class, new()
{
    private readonly string path = Path.Combine(host.DataFolder, "Simulations", name + ".json");

    public T Value => field ??= Read();

    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path + ".part", JsonSerializer.Serialize(Value));
        File.Move(path + ".part", path, overwrite: true);
    }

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
