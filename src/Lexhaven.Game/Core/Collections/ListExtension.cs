/*
 * Lets a plain List serve as a queue or a stack: both ways of adding append, and only the end that
 * is taken from differs. Adding to a null list silently does nothing, while peeking or taking
 * throws InvalidOperationException for null as for empty.
 */
namespace Lexhaven.Game.Core;

/// <summary>A list used as a queue (front first) or as a stack (top last).</summary>
public static class ListExtension
{
    public static void Enqueue<T>(this List<T>? list, T item) => list?.Add(item);

    public static void Push<T>(this List<T>? list, T item) => list?.Add(item);

    public static T QueuePeek<T>(this List<T>? list) =>
        list is [var first, ..] ? first : throw new InvalidOperationException("The Queue is empty.");

    public static T StackPeek<T>(this List<T>? list) =>
        list is [.., var last] ? last : throw new InvalidOperationException("The Stack is empty.");

    public static T Dequeue<T>(this List<T>? list)
    {
        var first = list.QueuePeek();
        list!.RemoveAt(0);
        return first;
    }

    public static T Pop<T>(this List<T>? list)
    {
        var last = list.StackPeek();
        list!.RemoveAt(list.Count - 1);
        return last;
    }
}

/// <summary>What a linked list lacks of a list.</summary>
public static class LinkedListExtensions
{
    public static void RemoveAll<T>(this LinkedList<T> list, Predicate<T> match)
    {
        for (var node = list.First; node != null; )
        {
            // Read before the removal, because Remove clears the node's links and the walk would
            // stop there.
            var next = node.Next;
            if (match(node.Value))
                list.Remove(node);
            node = next;
        }
    }
}
