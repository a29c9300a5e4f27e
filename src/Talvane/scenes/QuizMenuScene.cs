/*
 * Builds the quiz menu on one canvas, which also carries the button sound player, the menu
 * controller, the music source and the Escape handler. Build creates these components before the
 * visible parts, since Header and QuizTiles attach the player and the controller to their buttons.
 * A tile press plays the click and then asks the controller to change scene by quiz number; the
 * back button and Escape share one way out.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>The quiz menu: intro music, three quiz tiles and the way back.</summary>
public static class QuizMenuScene
{
    public static void Build(SceneBuild b)
    {
        var ui = new UiKit(b.Runtime);
        var canvas = ui.Canvas("QuizMenu Canvas").SceneObject;
        var sound = Sounds.AddButtonSound(b.Runtime, canvas);
        var menu = canvas.AddComponent<QuizMenuController>();
        // The source loops but does not start on awake, and no clip is set on it here: the intro
        // goes to the controller separately as quizIntro. The volume is read from the preferences
        // once, during the build.
        menu.bgMusic = canvas.AddComponent<AudioSource>();
        menu.bgMusic.PlayOnAwake = false;
        menu.bgMusic.Loop = true;
        menu.bgMusic.Volume = b.Runtime.Prefs.GetVolume(PrefKeys.MusicVolume, PrefKeys.DefaultMusicVolume);
        menu.quizIntro = Sounds.Load(b.Runtime, Sounds.QuizIntro);

        ui.Backdrop(canvas, "Background", Theme.Sprites.QuizBackground, Engine.Rendering.Color.White);
        Header(ui, canvas, menu, sound);
        QuizTiles(ui, canvas, menu, sound);
        canvas.AddComponent<EscapeKey>().Otherwise(menu.BackToMainMenu);
    }

    static void Header(UiKit ui, SceneObject canvas, QuizMenuController menu, SoundPlayer sound)
    {
        var back = ui.Button(canvas, "Back", null, new Vector2(40, -40), new Vector2(120, 120), UiKit.TopLeft, UiKit.ButtonStyle.Round, icon: Theme.Icons.Back);
        back.AddListener(sound.PlayAudio);
        back.AddListener(menu.BackToMainMenu);
        ui.Localized(canvas, "Title", "quizmenu.title", 80f, Theme.LightText, new Vector2(0, -70), new Vector2(1400, 110), UiKit.Top, bold: true);
    }

    static void QuizTiles(UiKit ui, SceneObject canvas, QuizMenuController menu, SoundPlayer sound)
    {
        (string key, string icon)[] quizzes =
        {
            ("quizmenu.atomic", Theme.Icons.Atom), ("quizmenu.pictures", Theme.Icons.Picture), ("quizmenu.symbols", Theme.Icons.Symbol),
        };
        for (int i = 0; i < quizzes.Length; i++)
        {
            // A fresh variable for each tile, since the lambda below runs after the loop has
            // ended; capturing i would hand every tile the value 3.
            int num = i + 1;
            // Tiles sit at x = -560, 0 and 560; at 500 wide, that leaves gaps of 60.
            var tile = ui.Button(canvas, "Quiz" + num, null, new Vector2(-560 + i * 560, -60), new Vector2(500, 560),
                style: i == 1 ? UiKit.ButtonStyle.Accent : UiKit.ButtonStyle.Primary);
            ui.Image(tile.SceneObject, "Icon", quizzes[i].icon, Theme.LightText, new Vector2(0, 130), new Vector2(200, 200)).RaycastTarget = false;
            ui.Localized(tile.SceneObject, "Caption", quizzes[i].key, 48f, Theme.LightText, new Vector2(0, -40), new Vector2(460, 120), bold: true);
            // The hint's text key derives from the caption's, as in quizmenu.atomic.hint, so a new
            // quiz needs both entries.
            ui.Localized(tile.SceneObject, "Hint", quizzes[i].key + ".hint", 32f, Theme.LightText, new Vector2(0, -170), new Vector2(440, 140));
            tile.AddListener(sound.PlayAudio);
            tile.AddListener(() => menu.ChangeScene(num));
        }
    }
}
