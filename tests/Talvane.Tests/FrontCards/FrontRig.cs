using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Tests.AR;

namespace Talvane.Tests.FrontCards;

/// <summary>
/// The camera rig with what the front cards use of the scene: the info-panel template, the
/// comparison table and its points, the usage detail panel with its title and typed body, the
/// narration caption, the comparison boxes and signs, the caption label and a notice. Cards are
/// built from the real front-face template.
/// </summary>
sealed class FrontRig
{
    public readonly CameraRig Rig;
    public readonly Label DetailTitle, DetailBody, Caption, TableCaption, CompareCaption, NoticeText;
    public readonly Label[] Boxes = new Label[3], Signs = new Label[2];

    public FrontRig(string language = "ENG")
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.Language, language);
        Rig = new CameraRig(prefs);
        var c = Rig.Controller;
        var scenes = Rig.Runtime.Scenes;
        c.infoCanvas = InfoCanvasTemplate.Create();
        c.ptTemplate = PeriodicTableTemplate.Table(Rig.Runtime);
        c.ptForCompare = scenes.Instantiate(c.ptTemplate);
        c.ptForCompare.Transform.LocalScale = Vector3.Zero;
        c.ptForCompare.SetActive(false);
        c.ptComparePos = scenes.Create("ptComparePos", Rig.Camera.Transform);
        c.ptComparePos.Transform.LocalPosition = new Vector3(0, 0.5f, 11.5f);

        var body = Text(c.usageDetailUI!, FrontCard.UsageDetailBody);
        DetailBody = body;
        body.AddComponent<TextBox>().richText = body;
        DetailTitle = Text(body.SceneObject, FrontCard.UsageDetailTitle);
        Caption = Text(c.f0TargetLostDescriptionUI!, "caption");
        Caption.AddComponent<TextBox>().richText = Caption;
        c.ptDesc = TableCaption = Text(c.ptDetailUi!, "ptDesc");
        c.compareCaption = CompareCaption = Text(c.compareUI!, "compareCaption");

        c.textBoxs = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            c.textBoxs[i] = scenes.Create("box" + i, c.compareUI!.Transform);
            Boxes[i] = Text(scenes.Create("holder", c.textBoxs[i].Transform), "value");
        }
        c.greaterThanText = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            c.greaterThanText[i] = scenes.Create("sign" + i, c.compareUI!.Transform);
            Signs[i] = Text(c.greaterThanText[i], "text");
        }
        var notice = scenes.Create("notice");
        c.shotNotice = notice.AddComponent<Notice>();
        c.shotNotice.label = NoticeText = Text(notice, "text");
        notice.SetActive(false);
        Rig.Frames(1);
    }

    static Label Text(SceneObject parent, string name) =>
        UiFactory.Label(parent.Transform, name, "", 30, Vector2.Zero, new Vector2(600, 200));

    public ARController Controller => Rig.Controller;
    public Talvane.Engine.Runtime Runtime => Rig.Runtime;
    public PeriodicTables.PeriodicTable Table => Controller.ptForCompare!.GetComponent<PeriodicTables.PeriodicTable>()!;

    public SceneObject Front(string symbol) => Rig.Face(FrontCardTemplate.For(symbol), symbol, "front");

    public static FrontCard CardOf(SceneObject card) => card.GetComponent<FrontCard>()!;

    public static UsageScript UsageOf(SceneObject card) => card.Transform.GetChild(0).SceneObject.GetComponent<UsageScript>()!;

    /// <summary>A card laid and then taken away, so it floats as the only card shown.</summary>
    public SceneObject Floating(string symbol, float settle = 6f)
    {
        var card = Front(symbol);
        Rig.Lay(card, Vector3.Zero);
        Rig.Run(settle);
        Rig.Remove(card);
        Rig.Run(0.5f);
        return card;
    }

    /// <summary>Runs frames of the given length until the clock has advanced the given seconds.</summary>
    public void Run(float seconds, float frame = CameraRig.Frame) => Runtime.Run(seconds, frame);

    public string[] BoxTexts() =>
        Boxes.Where((_, i) => Controller.textBoxs[i].ActiveSelf).Select(b => b.Text).ToArray();
}
