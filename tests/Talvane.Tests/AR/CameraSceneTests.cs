/*
 * Loads the camera scene that SceneTable registers and checks it as the controller finds it after
 * its first frame. One class covers the references, the child layout that presenters reach by
 * index, name or component, the starting state and a change of language. The other checks that the
 * Listen buttons follow the language, at load and on a change. A starting language has to be in
 * the preferences before the scene loads, while a later change goes through the controller's
 * language field followed by SetPreLanguage.
 */
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.AR;

/// <summary>The authored camera scene: every reference the controller expects is set, in the shape the presenters rely on.</summary>
public class CameraSceneTests
{
    /// <summary>
    /// Stores the language before the load, so that the scene starts in it, and steps one frame so
    /// that the controller has begun its work when it is handed out.
    /// </summary>
    static (Runtime Runtime, ARController Controller) Load(string language = "ENG")
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetString(PrefKeys.Language, language);
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(1f / 60f);
        return (rt, ARController.Instance!);
    }

    /// <summary>
    /// Guards against scene edits that compile but break a lookup, such as a renamed child or a
    /// label that is no longer first.
    /// </summary>
    [Fact]
    public void Every_scene_reference_is_set_and_shaped_as_its_users_expect()
    {
        var (rt, c) = Load();
        SceneObject?[] objects =
        {
            c.homeUI, c.headerUI, c.footer, c.firstFooter, c.frontCardUI, c.usageDetailUI, c.usageShowUI, c.ptDetailUi, c.compareUI,
            c.electronConfig, c.metallicUI, c.compoundUI, c.rtDetailUI, c.blackBG, c.blackBGforDetail, c.policyScreen, c.goPT_popupUI,
            c.f0TargetLostDescriptionUI, c.PtPopUpUI, c.BGFade, c.ptForCompare, c.targetLostPos, c.usageDetailPos, c.usageShowPos,
            c.ecPos, c.mlPos, c.riPos, c.ptComparePos, c.compoundInfoUI, c.electronUI, c.nuclearUI, c.compoundOnTargetUI,
        };
        // A missing reference is reported with its index in the array above.
        Assert.All(objects, Assert.NotNull);
        Assert.All(new object?[] { c.appData, c.arCamera, c.btnIonEnergy, c.infoCanvas, c.ptTemplate, c.ptDesc, c.compareCaption, c.mlDescText,
            c.infoUI, c.arrowIn, c.arrowOut, c.testCSO, c.shotNotice, c.pressCompoundText, c.cmpAppeareanceText, c.cmpUsageText, c.cmpUsageImg }, Assert.NotNull);
        // A missing MainUI fails this assertion just as a MainUI without a Canvas does.
        Assert.NotNull(rt.Scenes.Find("MainUI")?.GetComponent<Canvas>());

        // The anchors ride with the camera.
        foreach (var anchor in new[] { c.targetLostPos, c.usageDetailPos, c.usageShowPos, c.ecPos, c.mlPos, c.riPos, c.ptComparePos })
            Assert.Equal(c.arCamera!.SceneObject, anchor!.Transform.Parent!.SceneObject);

        // The comparison: three boxes whose first child is a label, two signs.
        Assert.Equal(3, c.textBoxs.Length);
        // The label has to be child 0; another object placed ahead of it in a box fails here.
        Assert.All(c.textBoxs, box => Assert.NotNull(box.Transform.GetChild(0).SceneObject.GetComponent<Label>()));
        Assert.Equal(2, c.greaterThanText.Length);

        // The usage detail: "TextBody" with its typing box and "titleText".
        var body = c.usageDetailUI!.Transform.Find("TextBody")!;
        // One assertion covers both a missing TextBox and a TextBox whose richText is not set.
        Assert.NotNull(body.SceneObject.GetComponent<TextBox>()?.richText);
        Assert.NotNull(body.Find("titleText")?.SceneObject.GetComponent<Label>());
        // This panel starts hidden, so the search has to include inactive objects.
        Assert.NotNull(c.f0TargetLostDescriptionUI!.GetComponentInChildren<TextBox>(includeInactive: true)?.richText);

        // The electron pages show their diagram on their first child; the pop-up types into its first label.
        Assert.All(new[] { c.electronUI!, c.nuclearUI! }, page => Assert.NotNull(page.Transform.GetChild(0).SceneObject.GetComponent<Image>()));
        // The search returns the first label it meets, so one placed ahead of Sentence in the
        // panel would receive the typed text in its place.
        Assert.Equal("Sentence", c.PopUp!.Panel!.GetComponentInChildren<Label>(includeInactive: true)!.Name);
        Assert.NotNull(c.PopUp.Heading);

        // The veils darken the camera's picture without catching taps.
        Assert.All(new[] { c.blackBG!, c.blackBGforDetail! }, veil =>
        {
            Assert.True(veil.GetComponent<MeshRenderer>()!.Material.IsTransparent);
            Assert.Null(veil.GetComponent<Talvane.Engine.Physics.Collider>());
        });
        Assert.NotNull(c.infoCanvas!.Name);
    }

    [Fact]
    public void The_scene_starts_over_the_desk_with_only_the_home_bar()
    {
        var (rt, c) = Load();
        // A second frame after the one in Load, so the checks see a state that lasts beyond the
        // first frame.
        rt.Step(1f / 60f);
        Assert.Equal(ARController.UiType.NOONE, c.curUiType);
        foreach (var panel in new[] { c.headerUI, c.footer, c.firstFooter, c.usageDetailUI, c.ptDetailUi, c.compareUI, c.electronConfig,
                     c.metallicUI, c.compoundUI, c.rtDetailUI, c.blackBG, c.blackBGforDetail, c.goPT_popupUI, c.f0TargetLostDescriptionUI,
                     c.compoundOnTargetUI })
            Assert.False(panel!.ActiveSelf, panel.Name);
        Assert.True(c.homeUI!.ActiveSelf);
        // The pop-up is closed by folding its height to zero, not by deactivating it, so the scale
        // is what tells.
        Assert.Equal(0f, c.PtPopUpUI!.Transform.LocalScale.Y);
        Assert.False(c.ptForCompare!.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_language_in_the_scene_rewrites_its_texts_at_once()
    {
        var (rt, c) = Load();
        // The Close text sits in the header bar, which this mode shows.
        c.ShowUI(ARController.UiType.CARD_DETAIL);
        rt.Step(1f / 60f);
        var close = c.headerUI!.Transform.Find("Close/Text")!.SceneObject.GetComponent<Label>()!;
        Assert.Equal("Close", close.Text);

        // SetPreLanguage reads this field, so it has to be set first. The call stores the code VIE
        // and has the open scene's texts rewritten; the label is read one frame later.
        c.language = ARController.Language.VIETNAM;
        c.SetPreLanguage();
        rt.Step(1f / 60f);

        Assert.Equal("Đóng", close.Text);
        Assert.Equal("VIE", rt.Prefs.GetString(PrefKeys.Language));
    }
}

/// <summary>A Listen button that plays nothing is not offered: only English and Myanmar have narration.</summary>
public class ListenButtonTests
{
    /// <summary>
    /// Each row stores its code before the load, so the buttons are judged by the language the
    /// scene starts in.
    /// </summary>
    [Theory]
    [InlineData("ENG", true)]
    [InlineData("MYA", true)]
    [InlineData("IND", false)]
    [InlineData("VIE", false)]
    public void Listen_buttons_show_only_in_a_language_with_narration(string language, bool shown)
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetString(PrefKeys.Language, language);
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(1f / 60f);
        var c = ARController.Instance!;

        // The floating card's bar, the usage detail, the real things and the compound's two paragraphs.
        Assert.Equal(5, c.listenButtons.Count);
        // The count checked just before keeps this from passing on an empty list.
        Assert.All(c.listenButtons, button => Assert.Equal(shown, button.ActiveSelf));
    }

    /// <summary>
    /// No language is stored here and Listen is still offered at the start, so the default must be
    /// a language with narration.
    /// </summary>
    [Fact]
    public void Choosing_another_language_in_the_scene_offers_or_withdraws_them_at_once()
    {
        var rt = TestApp.NewRuntime();
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(1f / 60f);
        var c = ARController.Instance!;
        // The floating card's button stands for all five.
        var listen = c.firstFooter!.Transform.Find("Listen")!.SceneObject;
        Assert.True(listen.ActiveSelf);

        c.language = ARController.Language.INDONESIA;
        c.SetPreLanguage();
        // No frame is stepped between the change and this check: SetPreLanguage has to switch the
        // button itself, before it returns.
        Assert.False(listen.ActiveSelf);

        // Returning to a narrated language shows that the button was only switched off and can
        // come back.
        c.language = ARController.Language.MYANMAR;
        c.SetPreLanguage();
        Assert.True(listen.ActiveSelf);
    }
}
