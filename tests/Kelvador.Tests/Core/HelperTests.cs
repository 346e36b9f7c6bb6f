/*
 * Checks two small helpers, a float step that stops at its target and a queue that remembers its
 * last item.
 */
using Kelvador.Game.Core;

namespace Kelvador.Tests.Core;

public sealed class HelperTests
{
    [Theory]
    [InlineData(0, 1, 0.3f)]
    [InlineData(0.9f, 1, 1)]
    [InlineData(1, 0, 0.7f)]
    [InlineData(0.1f, 0, 0)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void A_step_never_passes_its_target(float current, float target, float expected) =>
        Assert.Equal(expected, FMath.MoveFloatStepClamp(current, target, 0.3f), 0.00001f);

    [Fact]
    public void The_queue_remembers_its_last_item_and_its_first_use()
    {
        var queue = new QueueLI<string>();
        queue.Enqueue("A");
        queue.Enqueue("B");
        Assert.True(queue.Untouched);

        // Enqueue left Untouched true and taking items out clears it, while Last still gives B
        // from the emptied queue.
        Assert.Equal(("A", "B", "B", false), (queue.Dequeue(), queue.Dequeue(), queue.Last, queue.Untouched));
    }
}
