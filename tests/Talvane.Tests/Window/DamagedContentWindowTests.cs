using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Desk;
using Talvane.Shell;
using Talvane.Tests.Content.Damage;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>
/// The screens a damaged file costs, in the real window: each opens and runs with the notice along its
/// top in the learner's language, over what is left of the screen. A picture that cannot be drawn is
/// found only by the window, and is told of as the other files are.
/// </summary>
public class DamagedContentWindowTests : IClassFixture<DamagedAssets>
{
    const string Title = "Talvane damaged content";
    readonly DamagedAssets assets;
    readonly ITestOutputHelper output;

    public DamagedContentWindowTests(DamagedAssets assets, ITestOutputHelper output)
    {
        this.assets = assets;
        this.output = output;
    }

    [WindowTheory]
    [InlineData("Content/AppData.json", Fault.Truncated, SceneNames.MainMenu, "ENG")]
    [InlineData("Content/AppData.json", Fault.Truncated, SceneNames.MainMenu, "MYA")]
    [InlineData("Sprites/UI/Logo.svg", Fault.Truncated, SceneNames.MainMenu, "ENG")]
    [InlineData("ElementData/data.json", Fault.Truncated, SceneNames.PeriodicTable, "ENG")]
    [InlineData("ElementData/data.json", Fault.WrongTypes, SceneNames.PeriodicTable, "MYA")]
    [InlineData("Text/Quiz/AtomicNumber_ENG.json", Fault.Null, SceneNames.AtomicNumberQuiz, "ENG")]
    [InlineData("Text/Quiz/AtomicNumber_MYA.json", Fault.Null, SceneNames.AtomicNumberQuiz, "MYA")]
    [InlineData("Text/Quiz/Symbol_ENG.json", Fault.Truncated, SceneNames.SymbolQuiz, "ENG")]
    [InlineData("ElementData/CompoundData.json", Fault.Truncated, SceneNames.InventoryScene, "ENG")]
    [InlineData("ElementData/CompoundData.json", Fault.Truncated, SceneNames.InventoryScene, "MYA")]
    [InlineData("Text/Descriptions/Card_ENG.json", Fault.Truncated, SceneNames.ARSceneWorkplace, "ENG")]
    [InlineData("Text/Descriptions/Card_MYA.json", Fault.Truncated, SceneNames.ARSceneWorkplace, "MYA")]
    public void A_screen_with_a_damaged_file_runs_and_shows_the_notice(string file, Fault fault, string scene, string language)
    {
        using var damage = assets.Damage(file, fault);
        var (rt, cards) = HeadlessApp.Start(assets.Root, language);
        rt.Prefs.SetString(PrefKeys.ToggleIsOn, "true");
        var window = TestWindow.Open(rt, Title, 1280, 720, cards.Desk, cards.Camera);
        var name = $"damaged-{Path.GetFileNameWithoutExtension(file)}-{fault}-{scene}-{language}";
        string? shot = null;
        var script = new FrameScript()
            .Then("the language chosen and the screen opened as the menu opens it", () =>
            {
                // The menu sets English when it starts; a learner's choice comes after.
                rt.Prefs.SetString(PrefKeys.Language, language);
                if (scene == SceneNames.ARSceneWorkplace) rt.Scenes.LoadSceneAsync(scene);
                else if (scene != SceneNames.MainMenu) rt.Scenes.LoadScene(scene);
                return true;
            })
            .Then("the screen shown", () => rt.Scenes.CurrentScene == scene)
            .Then("cards on the desk", () => scene != SceneNames.ARSceneWorkplace || LayCards(rt))
            .Wait(150)
            .Then("shot", () =>
            {
                shot = window.Save(name);
                return true;
            });
        window.Run(SceneNames.MainMenu, script, name + "-stuck");
        output.WriteLine(shot);

        var notice = HeadlessApp.NoticeIn(rt)!;
        Assert.True(notice.panel.ActiveSelf, "the notice is not shown");
        var texts = UiTexts.Of(rt).File(UiTexts.Shell, language);
        Assert.Equal(texts.IsDamaged ? ContentNotice.Fallback : texts[ContentNotice.Key], notice.label.Text);
        // The notice is drawn: its panel is the theme's amber.
        var image = TestWindow.ReadPng(shot!);
        var box = TestWindow.BoxOf(notice.panel.GetComponent<Talvane.Engine.UI.RectTransform>()!);
        Assert.True(ScreenPixels.Share(image, box, p => p.R > 220 && p.G is > 130 and < 190 && p.B < 80) > 0.4f, "the notice's panel is not on screen");
        Assert.Contains(rt.Log.Lines, l => l.Contains(Path.Combine(assets.Root, Path.ChangeExtension(file, null))));
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("Exception"));
    }

    /// <summary>Sodium's front and chlorine's back on the desk, as a learner lays them.</summary>
    static bool LayCards(Talvane.Engine.Runtime rt)
    {
        var desk = rt.Services.Get<VirtualDesk>();
        if (desk == null || !desk.IsOpen) return false;
        desk.Take(desk.Deck.First(d => d.BaseName == "Na"), new Vector2(-0.8f, 0.2f));
        var chlorine = desk.Take(desk.Deck.First(d => d.BaseName == "Cl"), new Vector2(0.9f, 0.2f));
        desk.Flip(chlorine);
        return true;
    }
}
