/*
 * Wraps a bare array in an object to read it: [1,2] becomes {"JsonHelperArray":[1,2]}. arrayToJson
 * writes that wrapped form, which getArrayFromJson does not accept; arrayToArrayJson writes the
 * bare one.
 */
namespace Tilvo;

/// <summary>Reads and writes arrays of plain data classes.</summary>
public static class JsonHelper
{
    public static T[] getArrayFromJson<T>(string json) =>
        FieldJson.Read<Wrapper<T>>($$"""{"JsonHelperArray":{{json}}}""").JsonHelperArray;

    public static string arrayToJson<T>(T[] array) => FieldJson.Write(new Wrapper<T> { JsonHelperArray = array });

    public static string arrayToArrayJson<T>(T[] array) => FieldJson.Write(array);

    private sealed class Wrapper<T>
    {
        /// <summary>
        /// The name must match the key in getArrayFromJson; the text null leaves this empty array.
        /// </summary>
        public T[] JsonHelperArray = [];
    }
}
