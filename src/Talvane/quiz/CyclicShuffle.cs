namespace Talvane.Quiz;

/// <summary>
/// Shuffles a sequence into one single cycle: for k = 0 … n−1 it swaps element k with
/// one drawn from 0 … k−1, never k itself, so no element keeps its place.
/// </summary>
public sealed class CyclicShuffle
{
    readonly Random random;

    /// <param name="random">The draw; the quizzes pass none and get an unseeded one.</param>
    public CyclicShuffle(Random? random = null) => this.random = random ?? new Random();

    public void Shuffle<T>(IList<T> list)
    {
        for (int k = 0; k < list.Count; k++)
        {
            // An empty range (k = 0) yields its lower bound, as the engine's draw does.
            int j = k == 0 ? 0 : random.Next(0, k);
            (list[k], list[j]) = (list[j], list[k]);
        }
    }

    /// <summary>The positions 0 … n−1 in one single-cycle order.</summary>
    public int[] Order(int n)
    {
        var order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        Shuffle(order);
        return order;
    }
}
