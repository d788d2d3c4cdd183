/*
 * Walks a record by reflection and fills it in place, so that a round trip through storage shows
 * lost or altered values. Fill handles the properties and Make the single values; they call each
 * other for nested records and share one counter, which keeps the numbers apart.
 */
using System.Collections;

namespace Lexhaven.Tests.Save;

/// <summary>Gives every value of a record, at any depth, an awkward value of its own.</summary>
internal sealed class ProfileFiller
{
    private static readonly string[] Texts = ["2027-03-28T02:30:00Z", "1,5", "\"é\\\n家🏠", "$id", "null"];

    private int next;

    /// <summary>One of each class of record met on the way.</summary>
    public Dictionary<string, StorageBase> Samples { get; } = [];

    public StorageBase Fill(StorageBase record)
    {
        // Keyed by class name, so a later record of the same class replaces the earlier one.
        Samples[record.GetType().Name] = record;
        (record as MemoryInt)?.SetValue(1_000_003 + next++);
        foreach (var property in record.GetType().GetProperties())
        {
            var elements = property.PropertyType.GenericTypeArguments;
            // Only writable properties are replaced. Read-only maps, lists and records are filled
            // where they are, with five entries for each collection; the map keys are the texts
            // themselves, which are distinct.
            if (property.CanWrite)
                property.SetValue(record, Make(property.PropertyType));
            else if (property.GetValue(record) is IDictionary map)
                Array.ForEach(Texts, key => map.Add(key, Make(elements[1])));
            else if (property.GetValue(record) is IList list)
                Array.ForEach(Texts, _ => list.Add(Make(elements[0])));
            else
                Fill((StorageBase)property.GetValue(record)!);
        }
        return record;
    }

    private object Make(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.String => Texts[next++ % Texts.Length],
            TypeCode.Boolean => true,
            TypeCode.Int32 => -++next,
            TypeCode.UInt32 => uint.MaxValue - (uint)next++,
            TypeCode.Int64 => long.MinValue + next++,
            TypeCode.UInt64 => ulong.MaxValue - (ulong)next++,
            _ => Fill((StorageBase)Activator.CreateInstance(type)!),
        };
}
