/*
 * Lays four front cards side by side, lets nine seconds pass so that start-up work is done, then
 * requires 120 more frames to allocate no managed memory on the test's thread.
 */
using System.Numerics;

namespace Talvane.Tests.FrontCards;

public class FrontFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_with_four_front_cards_on_show_allocates_nothing()
    {
        var r = new FrontRig();
        string[] symbols = { "Na", "Cl", "H", "Fe" };
        for (int i = 0; i < symbols.Length; i++) r.Rig.Lay(r.Front(symbols[i]), new Vector3(i * 3f - 4.5f, 0, 0));
        r.Run(8f);
        r.Run(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++) r.Runtime.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
