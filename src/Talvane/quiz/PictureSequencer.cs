using System.Collections;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;

namespace Talvane.Quiz;

/// <summary>Shows one picture per question of a built-in quiz in a shuffled order, tells the
/// quiz which row belongs to it, counts the questions and waits between them.</summary>
public abstract class PictureSequencer : Component
{
    public int i;
    public int count = 1;
    public int QuestionCount = 30;
    public int rnd;
    public int currentActiveObjectIndex;

    protected readonly CyclicShuffle shuffle = new();

    protected override bool WantsUpdate => false;

    public abstract BuiltInQuiz? Quiz { get; }

    /// <summary>Seconds between a judgement and the next picture.</summary>
    protected abstract float AdvanceWait { get; }

    public abstract void firstImg();
    public abstract void NextImage();

    public void WaitSecondsNextImage() => StartRoutine(Waitbro());

    IEnumerator Waitbro()
    {
        yield return new WaitForSeconds(AdvanceWait);
        NextImage();
    }

    /// <summary>Starts the quiz again with a new picture order.</summary>
    public void RePlay()
    {
        i = 0;
        Quiz?.marks30Panel?.SetActive(false);
        Quiz?.ResetMarks();
        count = 1;
        Quiz?.ShowCount(count);
        firstImg();
    }

    protected void AdvanceCount()
    {
        i++;
        count++;
        Quiz?.ShowCount(count);
    }
}
