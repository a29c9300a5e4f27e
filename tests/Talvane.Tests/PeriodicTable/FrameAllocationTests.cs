/*
 * Switches the bars between two properties four times and requires the 80 frames to allocate
 * nothing.
 */
namespace Talvane.Tests.PeriodicTable;

public class FrameAllocationTests
{
    [Fact]
    public void Restarting_every_bar_and_the_frames_after_it_allocate_nothing()
    {
        var scene = new TableScene();
        // Both properties are shown once first, which keeps first-use allocations out of the
        // measurement.
        for (int p = 1; p <= 2; p++)
        {
            scene.Table.OnChangeValueType(p);
            scene.Runtime.Run(0.2f);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 4; round++)
        {
            scene.Table.OnChangeValueType(round % 2 == 0 ? 1 : 2);
            for (int frame = 0; frame < 20; frame++) scene.Runtime.Step(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
