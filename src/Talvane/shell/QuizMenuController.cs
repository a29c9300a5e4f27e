/*
 * Starts the intro music when the quiz menu opens, then turns button numbers into scene loads.
 */
using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;

namespace Talvane.Shell;

/// <summary>The quiz menu: intro music and the three quiz buttons.</summary>
public sealed class QuizMenuController : Component
{
    public AudioClip? quizIntro;
    public AudioSource bgMusic = null!;

    protected override void Start()
    {
        bgMusic.Clip = quizIntro;
        bgMusic.Play();
    }

    public void ChangeScene(int num)
    {
        // A number outside 1 to 3 gives null, so the click loads nothing and the menu stays.
        var scene = num switch
        {
            1 => SceneNames.AtomicNumberQuiz,
            2 => SceneNames.QuizScene,
            3 => SceneNames.SymbolQuiz,
            _ => null,
        };
        if (scene != null) Runtime.Scenes.LoadScene(scene);
    }

    public void BackToMainMenu() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
