using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Quiz;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>The pieces every quiz screen is built from, laid out on a 1920 × 1080 canvas.</summary>
public sealed class QuizSceneParts
{
    public const float OptionFont = 46;

    readonly Runtime runtime;

    public QuizSceneParts(Runtime runtime, QuizTexts texts)
    {
        this.runtime = runtime;
        Texts = texts;
        OptionNormal = QuizArt.Panel(runtime, Theme.Sprites.OptionNormal, Theme.Panel);
        OptionPressed = QuizArt.Panel(runtime, Theme.Sprites.OptionPressed, Theme.MutedText);
        OptionRight = QuizArt.Panel(runtime, Theme.Sprites.OptionRight, Theme.Right);
        OptionWrong = QuizArt.Panel(runtime, Theme.Sprites.OptionWrong, Theme.Wrong);
        PanelSprite = QuizArt.Panel(runtime, Theme.Sprites.Panel, Theme.Panel, 48);
        Button = QuizArt.Panel(runtime, Theme.Sprites.ButtonNormal, Theme.Primary);
        ButtonPressed = QuizArt.Panel(runtime, Theme.Sprites.ButtonPressed, Theme.PrimaryDark);
        Accent = QuizArt.Panel(runtime, Theme.Sprites.AccentButton, Theme.Accent);
        AccentPressed = QuizArt.Panel(runtime, Theme.Sprites.AccentButtonPressed, Theme.AccentDark);
        StarFilled = QuizArt.Star(runtime, Theme.Sprites.StarFilled, Theme.Accent);
        StarEmpty = QuizArt.Star(runtime, Theme.Sprites.StarEmpty, Theme.MutedText.WithAlpha(0.35f));
        RightSound = Sounds.Load(runtime, Sounds.Right);
        WrongSound = Sounds.Load(runtime, Sounds.Wrong);
    }

    public QuizTexts Texts { get; }
    public Sprite OptionNormal { get; }
    public Sprite OptionPressed { get; }
    public Sprite OptionRight { get; }
    public Sprite OptionWrong { get; }
    public Sprite PanelSprite { get; }
    public Sprite Button { get; }
    public Sprite ButtonPressed { get; }
    public Sprite Accent { get; }
    public Sprite AccentPressed { get; }
    public Sprite StarFilled { get; }
    public Sprite StarEmpty { get; }
    public Engine.Audio.AudioClip? RightSound { get; }
    public Engine.Audio.AudioClip? WrongSound { get; }

    /// <summary>The screen canvas with the quiz backdrop.</summary>
    public Transform Canvas(SceneObject root)
    {
        var canvas = UiFactory.Canvas(runtime, "Canvas", parent: root.Transform);
        var backdrop = UiFactory.StretchedRect(canvas.Transform, "Backdrop").AddComponent<Image>();
        var picture = runtime.Resources.LoadSprite(Theme.Sprites.QuizBackground);
        backdrop.Sprite = picture;
        backdrop.Color = picture == null ? Theme.Backdrop : Color.White;
        backdrop.RaycastTarget = false;
        return canvas.Transform;
    }

    /// <summary>A full-screen group; hidden ones sleep until they are shown.</summary>
    public Transform Screen(Transform parent, string name, bool active)
    {
        var screen = UiFactory.StretchedRect(parent, name);
        screen.SceneObject.SetActive(active);
        return screen.Transform;
    }

    /// <summary>The top bar: a back button, the title and, when asked for, the question count.</summary>
    public Label? Header(Transform screen, string title, Action back, bool withCount)
    {
        var bar = UiFactory.Image(screen, "Header", null, new Vector2(0, 470), new Vector2(1920, 140), Theme.BackdropLight);
        bar.RaycastTarget = false;
        var backButton = TextButton(bar.Transform, "Back", "‹", new Vector2(-860, 0), new Vector2(120, 110), 72, accent: false);
        backButton.AddListener(back);
        var heading = UiFactory.Label(bar.Transform, "Title", title, 56, new Vector2(-120, 0), new Vector2(1300, 120));
        heading.Color = Theme.LightText;
        heading.Bold = true;
        if (!withCount) return null;
        var count = UiFactory.Label(bar.Transform, "Count", "1 / 30", 52, new Vector2(800, 0), new Vector2(260, 120));
        count.Color = Theme.Accent;
        count.Bold = true;
        return count;
    }

    /// <summary>A rounded light panel.</summary>
    public Image Panel(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var panel = UiFactory.Image(parent, name, PanelSprite, position, size);
        panel.Border = new SliceBorder(48);
        panel.RaycastTarget = false;
        return panel;
    }

    /// <summary>A wrapped question label on a panel.</summary>
    public Label Question(Transform parent, Vector2 position, Vector2 size, float fontSize)
    {
        var panel = Panel(parent, "QuestionPanel", position, size);
        var label = UiFactory.Label(panel.Transform, "Question", "", fontSize, Vector2.Zero, size - new Vector2(80, 40));
        label.Color = Theme.PanelText;
        label.AutoSize = true;
        label.MinFontSize = fontSize * 0.5f;
        label.MaxFontSize = fontSize;
        return label;
    }

    /// <summary>A picture frame; the image inside keeps its aspect.</summary>
    public Image Picture(Transform parent, string name, Vector2 position, float side)
    {
        var frame = Panel(parent, name + "Frame", position, new Vector2(side, side));
        var image = UiFactory.Image(frame.Transform, name, null, Vector2.Zero, new Vector2(side - 48, side - 48));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An option button named "Option" + k with its label and a sound player.</summary>
    public (Button button, Label label) Option(Transform parent, int k, Vector2 position, Vector2 size, float fontSize = OptionFont)
    {
        var image = UiFactory.Image(parent, "Option" + k, OptionNormal, position, size);
        image.Border = new SliceBorder(36);
        var button = image.AddComponent<Button>();
        button.PressedSprite = OptionPressed;
        Sounds.AddButtonSound(runtime, image.SceneObject);
        var label = UiFactory.StretchedRect(image.Transform, "Text").AddComponent<Label>();
        label.Alignment = TextAlignment.MiddleCenter;
        label.Color = Theme.PanelText;
        label.AutoSize = true;
        label.MinFontSize = fontSize * 0.5f;
        label.MaxFontSize = fontSize;
        label.FontSize = fontSize;
        label.Bold = true;
        label.GetComponent<RectTransform>()!.Stretch(24, 8, 24, 8);
        return (button, label);
    }

    /// <summary>Options in a grid of the given columns, centred on a point.</summary>
    public (Button[] buttons, Label[] labels) Options(Transform parent, int n, int columns, Vector2 centre, Vector2 cell, Vector2 gap, float fontSize = OptionFont)
    {
        var buttons = new Button[n];
        var labels = new Label[n];
        int rows = (n + columns - 1) / columns;
        for (int k = 0; k < n; k++)
        {
            int col = k % columns, row = k / columns;
            var at = centre + new Vector2((col - (columns - 1) / 2f) * (cell.X + gap.X), ((rows - 1) / 2f - row) * (cell.Y + gap.Y));
            (buttons[k], labels[k]) = Option(parent, k + 1, at, cell, fontSize);
        }
        return (buttons, labels);
    }

    public Button TextButton(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, bool accent = true)
    {
        var button = UiFactory.Button(parent, name, accent ? Accent : Button, text, fontSize, position, size);
        button.PressedSprite = accent ? AccentPressed : ButtonPressed;
        var image = button.GetComponent<Image>()!;
        image.Border = new SliceBorder(36);
        var label = button.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null)
        {
            label.Color = accent ? Theme.PanelText : Theme.LightText;
            label.Bold = true;
        }
        var player = Sounds.AddButtonSound(runtime, button.SceneObject);
        button.AddListener(player.PlayAudio);
        return button;
    }

    /// <summary>The three star objects of a panel over a row of empty slots: the k-th object shows k stars.</summary>
    public (SceneObject one, SceneObject two, SceneObject three) Stars(Transform card, string suffix, float y)
    {
        var row = UiFactory.Rect(card, "Stars" + suffix, new Vector2(0, y), new Vector2(600, 170));
        for (int s = 0; s < 3; s++)
        {
            var slot = UiFactory.Image(row.Transform, "Slot" + (s + 1), StarEmpty, StarAt(s), new Vector2(150, 150));
            slot.RaycastTarget = false;
        }
        var objects = new SceneObject[3];
        string[] names = { "oneStar", "twoStar", "threeStar" };
        for (int n = 1; n <= 3; n++)
        {
            var group = UiFactory.StretchedRect(row.Transform, names[n - 1] + suffix);
            for (int s = 0; s < n; s++)
            {
                var star = UiFactory.Image(group.Transform, "Star" + (s + 1), StarFilled, StarAt(s), new Vector2(150, 150));
                star.RaycastTarget = false;
            }
            group.SceneObject.SetActive(false);
            objects[n - 1] = group.SceneObject;
        }
        return (objects[0], objects[1], objects[2]);
    }

    static Vector2 StarAt(int slot) => new((slot - 1) * 175, slot == 1 ? 12 : -4);

    /// <summary>The panel after the 10th and 20th answers: stars, the block's mark and a way on.</summary>
    public SceneObject MarksPanel(Transform screen, QuizBase quiz)
    {
        var panel = Overlay(screen, "MarksPanel");
        var card = Panel(panel.Transform, QuizBase.CardName, Vector2.Zero, new Vector2(900, 700)).Transform;
        Heading(card, Texts["wellDone"], 275);
        (quiz.oneStar, quiz.twoStar, quiz.threeStar) = Stars(card, "", 70);
        quiz.markText = BigMark(card, -75);
        Caption(card, Texts["blockMarkCaption"], -165);
        var go = TextButton(card, "Continue", Texts["continueQuiz"], new Vector2(0, -265), new Vector2(440, 110), 44);
        go.AddListener(quiz.ClosePopUp);
        quiz.marksPanel = panel;
        return panel;
    }

    /// <summary>The panel after the 30th answer: final stars, marks, replay and the way back.</summary>
    public SceneObject FinalPanel(Transform screen, QuizBase quiz, Action replay)
    {
        var panel = Overlay(screen, "Marks30Panel");
        var card = Panel(panel.Transform, QuizBase.CardName, Vector2.Zero, new Vector2(1000, 780)).Transform;
        Heading(card, Texts["quizComplete"], 325);
        (quiz.oneStarFinal, quiz.twoStarFinal, quiz.threeStarFinal) = Stars(card, "Final", 115);
        quiz.markText2 = BigMark(card, -35);
        Caption(card, Texts["blockMarkCaption"], -125);
        var total = Caption(card, "", -185);
        total.Color = Theme.PrimaryDark;
        total.Bold = true;
        quiz.totalText = total;
        TextButton(card, "Replay", Texts["replay"], new Vector2(-230, -300), new Vector2(400, 110), 44).AddListener(replay);
        TextButton(card, "QuizMenu", Texts["quizMenu"], new Vector2(230, -300), new Vector2(400, 110), 44, accent: false).AddListener(quiz.QuitFromAnswer);
        quiz.marks30Panel = panel;
        return panel;
    }

    /// <summary>A title line for a built-in quiz's panel, under the heading.</summary>
    public Label PanelTitle(SceneObject panel, float y)
    {
        var card = panel.Transform.Find(QuizBase.CardName)!;
        var title = UiFactory.Label(card, "Title", "", 48, new Vector2(0, y), new Vector2(800, 70));
        title.Color = Theme.AccentDark;
        title.Bold = true;
        return title;
    }

    SceneObject Overlay(Transform screen, string name)
    {
        var dim = UiFactory.StretchedRect(screen, name).AddComponent<Image>();
        dim.Sprite = runtime.Resources.LoadSprite(Theme.Sprites.Dim);
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    Label Heading(Transform card, string text, float y)
    {
        var label = UiFactory.Label(card, "Heading", text, 60, new Vector2(0, y), new Vector2(860, 90));
        label.Color = Theme.PanelText;
        label.Bold = true;
        return label;
    }

    Label BigMark(Transform card, float y)
    {
        var label = UiFactory.Label(card, "Mark", "0", 110, new Vector2(0, y), new Vector2(400, 130));
        label.Color = Theme.PrimaryDark;
        label.Bold = true;
        return label;
    }

    Label Caption(Transform card, string text, float y)
    {
        var label = UiFactory.Label(card, "Caption", text, 36, new Vector2(0, y), new Vector2(860, 60));
        label.Color = Theme.MutedText;
        return label;
    }

    /// <summary>A choice card of a scene's chooser: title, note and a play button.</summary>
    public Button ChoiceCard(Transform parent, string name, Vector2 position, string title, string note, string play, Sprite? icon)
    {
        var card = Panel(parent, name, position, new Vector2(760, 620)).Transform;
        if (icon != null)
        {
            var picture = UiFactory.Image(card, "Icon", icon, new Vector2(0, 170), new Vector2(180, 180), Theme.Primary);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
        }
        var heading = UiFactory.Label(card, "Title", title, 54, new Vector2(0, 30), new Vector2(680, 90));
        heading.Color = Theme.PanelText;
        heading.Bold = true;
        var caption = UiFactory.Label(card, "Note", note, 36, new Vector2(0, -80), new Vector2(680, 130));
        caption.Color = Theme.MutedText;
        return TextButton(card, "Play", play, new Vector2(0, -225), new Vector2(560, 110), 42);
    }
}
