using System.Numerics;
using Talvane.Engine.Audio;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Quiz;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>The pieces every quiz screen is built from, on the theme's builder; each returns
/// the labels and buttons it makes, so a screen wires them without looking them up.</summary>
public sealed class QuizSceneParts
{
    public const float OptionFont = 46;

    /// <summary>The option and text buttons' pictures keep their rounded corners inside this border.</summary>
    const float ButtonBorder = 36;
    const float PanelBorder = 48;

    public QuizSceneParts(UiKit ui, QuizTexts texts)
    {
        Ui = ui;
        Texts = texts;
        RightSound = Sounds.Load(ui.Runtime, Sounds.Right);
        WrongSound = Sounds.Load(ui.Runtime, Sounds.Wrong);
    }

    public UiKit Ui { get; }
    public QuizTexts Texts { get; }
    public Sprite? OptionNormal => Ui.Sprite(Theme.Sprites.OptionNormal);
    public Sprite? OptionRight => Ui.Sprite(Theme.Sprites.OptionRight);
    public Sprite? OptionWrong => Ui.Sprite(Theme.Sprites.OptionWrong);
    public AudioClip? RightSound { get; }
    public AudioClip? WrongSound { get; }

    /// <summary>The screen canvas with the quiz backdrop.</summary>
    public SceneObject Canvas(SceneObject root)
    {
        var canvas = Ui.Canvas("Canvas", parent: root).SceneObject;
        Ui.Backdrop(canvas, "Backdrop", Theme.Sprites.QuizBackground, Color.White).RaycastTarget = false;
        return canvas;
    }

    /// <summary>A full-screen group; hidden ones sleep until they are shown.</summary>
    public SceneObject Screen(SceneObject parent, string name, bool active)
    {
        var screen = Ui.Fill(parent, name).SceneObject;
        screen.SetActive(active);
        return screen;
    }

    /// <summary>The top bar: a back button, the title and, when asked for, the question count.</summary>
    public Label? Header(SceneObject screen, string title, Action back, bool withCount)
    {
        var bar = Ui.Image(screen, "Header", null, Theme.BackdropLight, new Vector2(0, 470), new Vector2(1920, 140));
        bar.RaycastTarget = false;
        TextButton(bar.SceneObject, "Back", "‹", new Vector2(-860, 0), new Vector2(120, 110), 72, accent: false).AddListener(back);
        Ui.Label(bar.SceneObject, "Title", title, 56, Theme.LightText, Vector2.Zero, new Vector2(1300, 120), bold: true);
        if (!withCount) return null;
        return Ui.Label(bar.SceneObject, "Count", "1 / 30", 52, Theme.Accent, new Vector2(800, 0), new Vector2(260, 120), bold: true, fit: false);
    }

    /// <summary>A rounded light panel that lets the pointer through.</summary>
    public Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var panel = Ui.Panel(parent, name, position, size, color: Color.White);
        panel.Border = new SliceBorder(PanelBorder);
        panel.RaycastTarget = false;
        return panel;
    }

    /// <summary>A wrapped question label on a panel.</summary>
    public Label Question(SceneObject parent, Vector2 position, Vector2 size, float fontSize)
    {
        var panel = Panel(parent, "QuestionPanel", position, size);
        return Ui.Label(panel.SceneObject, "Question", "", fontSize, Theme.PanelText, Vector2.Zero, size - new Vector2(80, 40));
    }

    /// <summary>A picture frame; the image inside keeps its aspect.</summary>
    public Image Picture(SceneObject parent, string name, Vector2 position, float side)
    {
        var frame = Panel(parent, name + "Frame", position, new Vector2(side, side));
        var image = Ui.Image(frame.SceneObject, name, null, Color.White, Vector2.Zero, new Vector2(side - 48, side - 48));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An option button named "Option" + k with its label and a sound player.</summary>
    public (Button button, Label label) Option(SceneObject parent, int k, Vector2 position, Vector2 size, float fontSize = OptionFont)
    {
        var button = Ui.ImageButton(parent, "Option" + k, Theme.Sprites.OptionNormal, Color.White, position, size);
        button.TargetGraphic!.Border = new SliceBorder(ButtonBorder);
        button.PressedSprite = Ui.Sprite(Theme.Sprites.OptionPressed);
        Sounds.AddButtonSound(Ui.Runtime, button.SceneObject);
        var label = Ui.FillLabel(button.SceneObject, "Text", "", fontSize, Theme.PanelText, bold: true);
        label.RectTransform!.Stretch(24, 8, 24, 8);
        return (button, label);
    }

    /// <summary>Options in a grid of the given columns, centred on a point.</summary>
    public (Button[] buttons, Label[] labels) Options(SceneObject parent, int n, int columns, Vector2 centre, Vector2 cell, Vector2 gap, float fontSize = OptionFont)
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

    /// <summary>A button with a centred caption that clicks when pressed.</summary>
    public Button TextButton(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, bool accent = true) =>
        CaptionedButton(parent, name, text, position, size, fontSize, accent).button;

    (Button button, Label caption) CaptionedButton(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, bool accent)
    {
        var button = Ui.ImageButton(parent, name, accent ? Theme.Sprites.AccentButton : Theme.Sprites.ButtonNormal, Color.White, position, size);
        button.PressedSprite = Ui.Sprite(accent ? Theme.Sprites.AccentButtonPressed : Theme.Sprites.ButtonPressed);
        button.TargetGraphic!.Border = new SliceBorder(ButtonBorder);
        var caption = Ui.FillLabel(button.SceneObject, "Text", text, fontSize, accent ? Theme.PanelText : Theme.LightText, bold: true, fit: false);
        var player = Sounds.AddButtonSound(Ui.Runtime, button.SceneObject);
        button.AddListener(player.PlayAudio);
        return (button, caption);
    }

    /// <summary>The three star objects of a panel over a row of empty slots: the k-th object shows k stars.</summary>
    public (SceneObject one, SceneObject two, SceneObject three) Stars(SceneObject card, string suffix, float y)
    {
        var row = Ui.Rect(card, "Stars" + suffix, new Vector2(0, y), new Vector2(600, 170)).SceneObject;
        for (int s = 0; s < 3; s++)
            Star(row, "Slot" + (s + 1), Theme.Sprites.StarEmpty, s);
        var objects = new SceneObject[3];
        string[] names = { "oneStar", "twoStar", "threeStar" };
        for (int n = 1; n <= 3; n++)
        {
            var group = Ui.Fill(row, names[n - 1] + suffix).SceneObject;
            for (int s = 0; s < n; s++)
                Star(group, "Star" + (s + 1), Theme.Sprites.StarFilled, s);
            group.SetActive(false);
            objects[n - 1] = group;
        }
        return (objects[0], objects[1], objects[2]);
    }

    void Star(SceneObject parent, string name, string sprite, int slot) =>
        Ui.Image(parent, name, sprite, Color.White, new Vector2((slot - 1) * 175, slot == 1 ? 12 : -4), new Vector2(150, 150)).RaycastTarget = false;

    /// <summary>A panel over a dimmed quiz, and the card on it that grows in when it opens.</summary>
    public readonly record struct Overlay(SceneObject Panel, SceneObject Card);

    /// <summary>The panel after the 10th and 20th answers: stars, the block's mark and a way on.</summary>
    public Overlay MarksPanel(SceneObject screen, QuizBase quiz)
    {
        var panel = Dimmed(screen, "MarksPanel", new Vector2(900, 700));
        var card = panel.Card;
        quiz.marksHeading = Heading(card, "", 275);
        (quiz.oneStar, quiz.twoStar, quiz.threeStar) = Stars(card, "", 70);
        quiz.markText = BigMark(card, -75);
        Caption(card, Texts["blockMarkCaption"], -165);
        TextButton(card, "Continue", Texts["continueQuiz"], new Vector2(0, -265), new Vector2(440, 110), 44).AddListener(quiz.ClosePopUp);
        quiz.marksPanel = panel.Panel;
        return panel;
    }

    /// <summary>The panel after the 30th answer: final stars, marks, replay and the way back.</summary>
    public Overlay FinalPanel(SceneObject screen, QuizBase quiz, Action replay)
    {
        var panel = Dimmed(screen, "Marks30Panel", new Vector2(1000, 780));
        var card = panel.Card;
        Heading(card, Texts["quizComplete"], 325);
        quiz.finalTitle = Ui.Label(card, "Title", "", 48, Theme.AccentDark, new Vector2(0, 250), new Vector2(800, 70), bold: true, fit: false);
        (quiz.oneStarFinal, quiz.twoStarFinal, quiz.threeStarFinal) = Stars(card, "Final", 115);
        quiz.markText2 = BigMark(card, -35);
        Caption(card, Texts["blockMarkCaption"], -125);
        var total = Caption(card, "", -185);
        total.Color = Theme.PrimaryDark;
        total.Bold = true;
        quiz.totalText = total;
        TextButton(card, "Replay", Texts["replay"], new Vector2(-230, -300), new Vector2(400, 110), 44).AddListener(replay);
        TextButton(card, "QuizMenu", Texts["quizMenu"], new Vector2(230, -300), new Vector2(400, 110), 44, accent: false).AddListener(quiz.QuitFromAnswer);
        quiz.marks30Panel = panel.Panel;
        return panel;
    }

    /// <summary>A panel's backdrop all but hides the quiz behind it: the next question waits there unseen.</summary>
    static readonly Color Veil = Theme.Backdrop with { A = 0.94f };

    Overlay Dimmed(SceneObject screen, string name, Vector2 cardSize)
    {
        var dim = Ui.Backdrop(screen, name, null, Veil).SceneObject;
        dim.SetActive(false);
        return new Overlay(dim, Panel(dim, QuizBase.CardName, Vector2.Zero, cardSize).SceneObject);
    }

    Label Heading(SceneObject card, string text, float y) =>
        Ui.Label(card, "Heading", text, 60, Theme.PanelText, new Vector2(0, y), new Vector2(860, 90), bold: true);

    Label BigMark(SceneObject card, float y) =>
        Ui.Label(card, "Mark", "0", 110, Theme.PrimaryDark, new Vector2(0, y), new Vector2(400, 130), bold: true, fit: false);

    Label Caption(SceneObject card, string text, float y) =>
        Ui.Label(card, "Caption", text, 36, Theme.MutedText, new Vector2(0, y), new Vector2(860, 60), fit: false);

    /// <summary>One card of a chooser: its title, the icon above it and the note that says how it plays.</summary>
    public readonly record struct Choice(string Title, string Icon, string Note);

    /// <summary>The screen that offers a scene's two quizzes: the one in the stored language and
    /// the built-in English one. It wakes the chosen quiz's panel through the chooser.</summary>
    public void Chooser(SceneObject canvas, QuizChooser chooser, string title, Choice language, Choice builtIn)
    {
        var screen = Screen(canvas, "Chooser", true);
        Header(screen, title, chooser.BackToQuizMenu, withCount: false);
        var own = ChoiceCard(screen, "LanguageCard", new Vector2(-420, -60), language);
        own.play.AddListener(chooser.OnChooseLanguageQuiz);
        chooser.languageNote = own.note;
        chooser.languagePlay = own.caption;
        chooser.languagePlayButton = own.play;
        var classic = ChoiceCard(screen, "BuiltInCard", new Vector2(420, -60), builtIn);
        classic.play.AddListener(chooser.OnChooseBuiltInQuiz);
        chooser.chooserPanel = screen;
        chooser.texts = Texts;
        screen.AddComponent<EscapeKey>().Otherwise(chooser.BackToQuizMenu);
    }

    /// <summary>A choice card: icon, title, note and a play button.</summary>
    (Button play, Label note, Label caption) ChoiceCard(SceneObject parent, string name, Vector2 position, Choice choice)
    {
        var card = Panel(parent, name, position, new Vector2(760, 620)).SceneObject;
        var icon = Ui.Image(card, "Icon", choice.Icon, Theme.Primary, new Vector2(0, 170), new Vector2(180, 180));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Ui.Label(card, "Title", choice.Title, 54, Theme.PanelText, new Vector2(0, 30), new Vector2(680, 90), bold: true);
        var noteLabel = Ui.Label(card, "Note", choice.Note, 34, Theme.MutedText, new Vector2(0, -80), new Vector2(680, 140));
        var (play, caption) = CaptionedButton(card, "Play", Texts["start"], new Vector2(0, -225), new Vector2(560, 110), 42, accent: true);
        return (play, noteLabel, caption);
    }
}
