/*
 * Walks camera mode through its bars, panels and prompts in a real window and checks that each one
 * is visibly drawn. Steps yields, in order, how to bring up a panel and where to find it; the test
 * turns each into a script step that shows it, waits, takes a screenshot and compares the panel's
 * middle with a shot of the bare desk taken first. Panels that fail are collected by name and
 * reported together once the script has run.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine.Capture;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Xunit.Abstractions;
using UiType = Talvane.AR.ARController.UiType;

namespace Talvane.Tests.Window;

/// <summary>Every bar, panel and prompt of camera mode in the real window, with texts in them, at two
/// window sizes and in the four languages; each is saved as a screenshot to be looked at.</summary>
public class CameraPanelsWindowTests
{
    const string Title = "Talvane camera panels";
    readonly ITestOutputHelper output;

    public CameraPanelsWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>A mode with what its panel shows filled in, and the panel whose middle must be drawn.</summary>
    sealed record Step(string Name, Action<ARController> Show, Func<ARController, SceneObject?> Panel);

    /// <summary>
    /// The order matters, because all steps act on the same controller and several begin by undoing
    /// what the one before left open: card-detail hides the languages, usage-detail hides the
    /// lost-target text, and compare closes the pop-up. A step that is moved or inserted has to
    /// clean up for its neighbours. The panel is looked up by its own function, called after Show
    /// has run and the frames have passed.
    /// </summary>
    static IEnumerable<Step> Steps()
    {
        yield return new("home", c => c.homeUI!.SetActive(true), c => c.homeUI!.Transform.Find("Home")!.SceneObject);
        yield return new("languages", c => c.homeUI!.Transform.Find("Languages")!.SceneObject.SetActive(true), c => c.homeUI!.Transform.Find("Languages")!.SceneObject);
        yield return new("card-detail", c =>
        {
            c.homeUI!.Transform.Find("Languages")!.SceneObject.SetActive(false);
            c.ShowUI(UiType.CARD_DETAIL);
            c.f0TargetLostDescriptionUI!.SetActive(true);
            var sodium = PeriodicTableData.GetElementData(c.Runtime, "Na")!;
            c.f0TargetLostDescriptionUI.GetComponent<TextBox>()!.SetText(CardTexts.Caption(c.Runtime, sodium, CardTexts.Name("Na", sodium.name)), 0);
        }, c => c.f0TargetLostDescriptionUI);
        yield return new("usage-detail", c =>
        {
            c.f0TargetLostDescriptionUI!.SetActive(false);
            c.ShowUI(UiType.USAGE_DETAIL);
            var card = CardData.GetCardDesc("Na")!;
            var body = c.usageDetailUI!.Transform.Find("TextBody")!;
            body.Find("titleText")!.SceneObject.GetComponent<Label>()!.Text = card.usage_title;
            body.SceneObject.GetComponent<TextBox>()!.SetText(card.usage_desc, 0);
        }, c => c.usageDetailUI);
        yield return new("show", c => c.ShowUI(UiType.SHOW_UI), c => c.footer);
        yield return new("table-detail", c =>
        {
            c.ShowUI(UiType.PT);
            c.ptDesc!.Text = PropertySentences.Of(c.Runtime).For(PeriodicTableData.GetElementData(c.Runtime, "Na")!, 1);
            // Where a card's periodic-table button opens the table.
            Place(c.ptForCompare!, new Vector3(0, 0, -8.5f), new Vector3(-30, 0, 0));
        }, c => c.ptDetailUi!.Transform.Find("Categories")!.SceneObject);
        yield return new("value-pop-up", c =>
        {
            var element = PeriodicTableData.GetElementData(c.Runtime, "Na")!;
            c.PopUp!.IsShowing = true;
            c.PopUp.Open(element, PropertySentences.Of(c.Runtime).For(element, 2));
        }, c => c.PtPopUpUI);
        // Sets the controller's state as well as its UI, since the comparison is staged here
        // without any cards on the desk; the three captions are fixed sample texts.
        yield return new("compare", c =>
        {
            c.OnClosePopUp();
            c.curGameState = ARController.State.ON_COMPARE;
            c.ShowUI(UiType.COMPARE_UI);
            c.compareCaption!.Text = PropertySentences.Of(c.Runtime).Title(2);
            Place(c.ptForCompare!, c.ptComparePos!.Transform.Position, new Vector3(-40, 0, 0));
            string[] boxes = { "Cl\n1251 kJ/mol", "Mg\n738 kJ/mol", "Na\n496 kJ/mol" };
            for (int i = 0; i < 3; i++) c.textBoxs[i].Transform.GetChild(0).SceneObject.GetComponent<Label>()!.Text = boxes[i];
        }, c => c.textBoxs[1]);
        // The table placed by the earlier steps is hidden first, or it would still stand in the
        // scene behind the panels that follow.
        yield return new("electrons", c =>
        {
            c.ptForCompare!.SetActive(false);
            c.curGameState = ARController.State.ON_FRONT_TARGET;
            c.curID = 10;
            c.ShowUI(UiType.EC);
        }, c => c.electronConfig);
        yield return new("nucleus", c => c.OnClickNuclear(), c => c.nuclearUI);
        yield return new("lattice", c =>
        {
            c.ShowUI(UiType.ML);
            c.mlDescText!.Text = CardData.GetCardDesc("Na")!.metallic_lattic;
        }, c => c.metallicUI);
        yield return new("real-things", c => c.ShowUI(UiType.RT), c => c.rtDetailUI);
        yield return new("compound", c =>
        {
            c.ShowUI(UiType.COMPOUND_UI);
            var nacl = Talvane.Compounds.CompoundTexts.Of("NaCl");
            // Without an entry for NaCl both texts become empty and the step still goes on to show
            // the panel.
            c.cmpAppeareanceText!.Text = nacl?.compound_appearance ?? "";
            c.cmpUsageText!.Text = nacl?.compound_usage ?? "";
            c.cmpUsageImg!.Sprite = c.Runtime.Resources.LoadSprite("Image/CompoundUsage/NaCl");
            var info = c.compoundInfoUI!.GetComponent<RectTransform>()!;
            // Only X changes, to 960 - 220 = 740; Y is kept. The 1920 is the same at both window
            // sizes, so it does not follow the window's width.
            info.AnchoredPosition = info.AnchoredPosition with { X = 1920 / 2f - 220 };
            c.infoUI!.Sprite = c.arrowIn;
        }, c => c.compoundInfoUI);
        yield return new("compound-prompt", c =>
        {
            c.ShowUI(UiType.NOONE);
            c.compoundOnTargetUI!.SetActive(true);
        }, c => c.compoundOnTargetUI);
        yield return new("table-prompt", c =>
        {
            c.compoundOnTargetUI!.SetActive(false);
            c.onPressPT();
        }, c => c.goPT_popupUI!.Transform.Find("Panel")!.SceneObject);
        yield return new("policy", c =>
        {
            c.onPressNoPT();
            c.policyScreen!.SetActive(true);
        }, c => c.policyScreen!.Transform.Find("Policy Panel")!.SceneObject);
    }

    /// <summary>
    /// Activates the table and gives it full scale, position and angles outright, so the result
    /// does not depend on where an earlier step left it. Table-detail and compare share the same
    /// table object and differ only in these values.
    /// </summary>
    static void Place(SceneObject table, Vector3 position, Vector3 angles)
    {
        table.SetActive(true);
        table.Transform.LocalScale = Vector3.One;
        table.Transform.Position = position;
        table.Transform.EulerAngles = angles;
        table.GetComponent<PeriodicTables.PeriodicTable>()!.OnChangeMetalType(0);
    }

    [WindowTheory]
    [InlineData(1280, 720, "ENG")]
    [InlineData(1920, 1080, "ENG")]
    [InlineData(1280, 720, "MYA")]
    [InlineData(1920, 1080, "MYA")]
    [InlineData(1280, 720, "VIE")]
    [InlineData(1920, 1080, "IND")]
    public void Every_bar_panel_and_prompt_is_drawn_with_its_texts(int width, int height, string language)
    {
        var app = new CameraWindow(Title, language, width, height);
        var window = app.Window;
        // Names are gathered instead of asserting inside the script, so one run reports all the
        // panels that were not drawn.
        var blank = new List<string>();
        // Filled by the script before the first panel is shown; the shots taken later rely on it
        // being set.
        RgbImage? desk = null;
        var script = new FrameScript().Wait(20)
            .Then("bare desk", () => { ARController.Instance!.homeUI!.SetActive(false); return true; }).Wait(6)
            .Then("bare desk shot", () => { desk = window.Capture(); return true; });
        // The loop only queues steps; nothing is shown until app.Run plays the script. Each lambda
        // keeps the step of its own turn of the loop, and 12 waited frames lie between showing a
        // panel and capturing it.
        foreach (var step in Steps())
        {
            script.Then(step.Name, () => { step.Show(ARController.Instance!); return true; }).Wait(12).Then(step.Name + " shot", () =>
            {
                var image = window.Capture();
                TestWindow.Save(image, $"camera-{step.Name}-{width}x{height}-{language}");
                var panel = step.Panel(ARController.Instance!);
                // The cheap checks come first, so a panel that is missing or inactive is listed
                // without its rectangle being read. The step returns true either way, and the
                // script moves on to the next panel.
                if (panel == null || !panel.ActiveInHierarchy || !Drawn(image, desk!, panel)) blank.Add(step.Name);
                return true;
            });
        }
        app.Run(script, $"camera-panels-stuck-{width}x{height}-{language}");
        output.WriteLine($"screenshots in {WindowEnvironment.ScreenshotFolder()}");
        Assert.True(blank.Count == 0, "not drawn: " + string.Join(", ", blank));
    }

    /// <summary>The middle of the panel no longer looks as the bare desk did there.</summary>
    static bool Drawn(RgbImage image, RgbImage desk, SceneObject panel)
    {
        // Only the middle is compared, sized from a quarter of the panel's width and height so
        // that its edges and surroundings stay out. A panel of 200 by 100 pixels gives 50 and 25;
        // the floor of 2 keeps a tiny panel from giving an empty area.
        var box = TestWindow.BoxOf(panel.GetComponent<RectTransform>()!);
        var middle = PixelBox.Around(new Vector2((box.X0 + box.X1) / 2f, (box.Y0 + box.Y1) / 2f), Math.Max(2, box.Width / 4), Math.Max(2, box.Height / 4));
        var (r, g, b) = ScreenPixels.Average(image, middle);
        var (dr, dg, db) = ScreenPixels.Average(desk, middle);
        // The differences of the three channels are summed and must exceed 40: averages of (120,
        // 90, 60) against (100, 80, 50) give 20 + 10 + 10 = 40, which still counts as not drawn.
        return MathF.Abs(r - dr) + MathF.Abs(g - dg) + MathF.Abs(b - db) > 40f;
    }
}
