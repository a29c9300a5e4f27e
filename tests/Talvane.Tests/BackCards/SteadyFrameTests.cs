/*
 * Lays six back cards, two of which form a compound, waits for everything that happens once to
 * end, then demands that 120 further frames allocate no managed memory.
 */
using System.Numerics;
using Talvane.Tests.AR;

namespace Talvane.Tests.BackCards;

public class SteadyFrameTests
{
    [Fact]
    public void Four_back_cards_with_all_their_models_beside_a_formed_compound_allocate_nothing_in_a_steady_frame()
    {
        var rig = new CameraRig();
        var sodium = rig.RealBack("Na");
        var chlorine = rig.RealBack("Cl");
        rig.Lay(sodium, new Vector3(0, 0, 5));
        rig.Lay(chlorine, new Vector3(1, 0, 5));
        string[] others = { "Fe", "C", "S", "Cu" };
        for (int i = 0; i < others.Length; i++) rig.Lay(rig.RealBack(others[i]), new Vector3(-6 + 3 * i, 3, 5));
        // Entrances, typing and the compound's entrance end; every ring, lattice and compound keeps turning.
        rig.Run(4f);
        // Confirms that the compound and all six cards are up, so a zero below cannot come from an
        // empty scene.
        Assert.NotNull(rig.Controller.curCompoundObj);
        Assert.Equal(6, rig.Controller.curShowingObjList.Count);

        // The counter covers this thread alone and only rises, so the asserts above stay out of
        // the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
