using System.Collections;
using System.Diagnostics;

namespace Talvane.Cards.Models;

/// <summary>
/// Builds each card's usage model once after camera mode's first frames, a few milliseconds of
/// each frame, so that a card's first found only makes its objects; the loading screen before it
/// stays short. A card found before its turn builds its model then, as a model is built anywhere.
/// </summary>
public sealed class UsageModelWarmUp : Engine.Scenes.Component
{
    /// <summary>Milliseconds of a frame the building may take; at least one model a frame is built.</summary>
    public const double BudgetMilliseconds = 3;

    protected override bool WantsUpdate => false;

    protected override void Start() => StartRoutine(BuildAll());

    /// <summary>True once every usage model has been built.</summary>
    public bool IsDone { get; private set; }

    IEnumerator BuildAll()
    {
        var symbols = CardDeck.Symbols(Runtime).ToList();
        // Camera mode is drawn whole first: the scene in its first frame, what its tracker shows
        // (the desk's hint) in its second.
        yield return null;
        int next = 0;
        while (next < symbols.Count)
        {
            yield return null;
            long start = Stopwatch.GetTimestamp();
            do UsageModels.Prepare(Runtime, symbols[next++]);
            while (next < symbols.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMilliseconds);
        }
        IsDone = true;
    }
}
