/*
 * Checks the path search's priority queue: lowest number first, equal numbers in order of arrival,
 * and removal, clearing and empty reads on the same heap, with Drain emptying a queue to reveal
 * its full order.
 */
using Queue = Vel.PathSearch.CollectionsEx.PriorityQueue<string, int>;

namespace Sanguo.Tests.Battlefield;

public sealed class PriorityQueueTests
{
    private static Queue NewQueue() => new((a, b) => a.CompareTo(b));

    /// <summary>
    /// Empties the queue as it reads, so a second call without new entries would return an empty
    /// list.
    /// </summary>
    private static List<string> Drain(Queue queue)
    {
        var order = new List<string>();
        while (!queue.Empty)
        {
            order.Add(queue.Dequeue());
        }

        return order;
    }

    [Fact]
    public void Equal_priorities_leave_in_the_order_they_arrived()
    {
        var queue = NewQueue();
        queue.Enqueue("5", 5);
        queue.Enqueue("3a", 3);
        queue.Enqueue("3b", 3);
        queue.Enqueue("1", 1);

        Assert.Equal(new[] { "1", "3a", "3b", "5" }, Drain(queue));
    }

    [Fact]
    public void A_large_queue_comes_out_in_priority_order()
    {
        var queue = NewQueue();
        var expected = new List<int>();
        for (int i = 0; i < 200; i++)
        {
            // 37 and 101 share no factor, so the first 101 steps give 0 to 100 once each (0, 37,
            // 74, 10 and so on) and the remaining 99 bring duplicates.
            int priority = (i * 37) % 101;
            queue.Enqueue(priority.ToString(), priority);
            expected.Add(priority);
        }

        expected.Sort();
        Assert.Equal(expected.Select(p => p.ToString()), Drain(queue));
    }

    [Theory]
    [InlineData("Dequeue")]
    [InlineData("Peek")]
    public void Taking_from_an_empty_queue_says_the_queue_is_empty(string operation)
    {
        var queue = NewQueue();
        // One entry goes in and out first, so the queue is empty after use, not merely new.
        queue.Enqueue("x", 1);
        queue.Dequeue();

        var error = Assert.Throws<InvalidOperationException>(() => operation == "Peek" ? queue.Peek() : queue.Dequeue());
        Assert.Equal("队列为空", error.Message);
    }

    [Fact]
    public void Removing_an_entry_keeps_the_heap_in_order_even_when_the_last_entry_must_rise()
    {
        // Layout [0, 10, 2, 10, 10, 20, 20, 20, 20, 3]: the last entry (3) sits under 2, and removing one
        // of the 20s under the first 10 moves it below that 10.
        var queue = NewQueue();
        foreach (int p in new[] { 0, 10, 2, 10, 10, 20, 20, 20, 20, 3 })
        {
            queue.Enqueue(p.ToString(), p);
        }

        // One of the four 20s goes and three stay. The 3 that fills its place must climb past a
        // 10; if it could only sink, that 10 would leave the queue before it.
        Assert.True(queue.Remove("20"));
        Assert.False(queue.Remove("missing"));
        Assert.Equal(new[] { "0", "2", "3", "10", "10", "10", "20", "20", "20" }, Drain(queue));
    }

    [Fact]
    public void Clear_empties_the_queue_for_reuse()
    {
        var queue = NewQueue();
        queue.Enqueue("a", 1);
        queue.Enqueue("b", 2);
        queue.Clear();
        queue.Enqueue("c", 3);

        Assert.Equal(1, queue.Size);
        Assert.Equal("c", queue.Peek());
    }
}
