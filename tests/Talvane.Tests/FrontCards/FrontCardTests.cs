using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Tests.FrontCards;

/// <summary>What a found front card lays out, step after step, and what it keeps when it floats.</summary>
public class FrontCardTests
{
    const float Fine = 0.005f;

    /// <summary>When each step of a card's found choreography is first seen, in seconds after the found.</summary>
    sealed class Timeline
    {
        public double? UsagePopped, TitleStarts, TitleTyped, TableShown, TableSlidIn, CubeRisen, PlaceStarts, PlaceTyped;

        public static Timeline Of(FrontRig r, SceneObject card, string title, string place, float seconds)
        {
            var t = new Timeline();
            var front = FrontRig.CardOf(card);
            double start = r.Runtime.Time.Time;
            while (r.Runtime.Time.Time < start + seconds)
            {
                r.Runtime.Step(Fine);
                double now = r.Runtime.Time.Time - start;
                var slider = front.ptCanvas!.Transform.GetChild(0);
                var cube = slider.GetChild(0);
                Note(ref t.UsagePopped, now, front.usageObj!.Transform.LocalScale.X == 1f);
                Note(ref t.TitleStarts, now, PanelText(front.usageInfoCanvas).Length > 0);
                Note(ref t.TitleTyped, now, PanelText(front.usageInfoCanvas) == title);
                Note(ref t.TableShown, now, front.ptCanvas.Transform.LocalScale.X > 0f);
                Note(ref t.TableSlidIn, now, slider.LocalPosition.Y == 0f && cube.SceneObject.ActiveSelf);
                Note(ref t.CubeRisen, now, cube.LocalScale.Z == FrontCard.CubeRisenHeight);
                Note(ref t.PlaceStarts, now, PanelText(front.ptInfoCanvas).Length > 0);
                Note(ref t.PlaceTyped, now, PanelText(front.ptInfoCanvas) == place);
            }
            return t;
        }

        static void Note(ref double? at, double now, bool seen)
        {
            if (at == null && seen) at = now;
        }
    }

    static string PanelText(SceneObject? panel) => panel!.GetComponent<InfoCanvas>()!.m_text!.Text;

    static void Near(double expected, double? seen, string step) =>
        Assert.True(seen != null && Math.Abs(seen.Value - expected) < 0.05, $"{step}: expected at {expected} s, seen at {seen?.ToString() ?? "never"}");

    [Fact]
    public void A_found_card_shows_its_model_title_table_cube_and_place_one_after_another()
    {
        var r = new FrontRig();
        var na = r.Front("Na");
        r.Rig.See(na, Talvane.Engine.Tracking.TrackingStatus.Tracked, Vector3.Zero);
        const string title = "Yellow street lights";
        const string place = "Group 1(IA)\nPeriod 3\nAlkali Metal";

        var t = Timeline.Of(r, na, title, place, 6f);

        // The model pops in 0.5 s; the title panel opens in 0.1 + 0.5 + 0.3 s and types 0.02 s a
        // character; the table slides in for 0.5 s, the cube rises for 1 s, and the place panel follows.
        Near(0.5, t.UsagePopped, "model");
        Near(1.4, t.TitleStarts, "title starts");
        Near(1.4 + 19 * 0.02, t.TitleTyped, "title typed");
        Near(1.8, t.TableShown, "table");
        Near(2.3, t.TableSlidIn, "table slid in");
        Near(3.3, t.CubeRisen, "cube");
        Near(4.2, t.PlaceStarts, "place starts");
        Near(4.2 + (place.Length - 1) * 0.02, t.PlaceTyped, "place typed");
        var front = FrontRig.CardOf(na);
        Assert.Equal(FrontCard.TableScale, front.ptCanvas!.Transform.LocalScale.X);
        Assert.Equal(FrontCard.PanelScale, front.usageInfoCanvas!.Transform.LocalScale.X, 6);
        Assert.Contains("Typing finished.", r.Rig.Log);
        Assert.Contains("Typing Finished.", r.Rig.Log);
    }

    [Fact]
    public void The_show_view_opened_before_the_title_is_typed_keeps_the_table_out_and_a_detail_lets_it_in()
    {
        var shown = new FrontRig();
        var na = shown.Front("Na");
        shown.Rig.Lay(na, Vector3.Zero);
        shown.Run(0.9f);
        FrontRig.CardOf(na).OnClickShow();
        shown.Run(6f);
        Assert.Equal(0f, FrontRig.CardOf(na).ptCanvas!.Transform.LocalScale.X);
        Assert.Equal("", PanelText(FrontRig.CardOf(na).ptInfoCanvas));

        var detailed = new FrontRig();
        var cl = detailed.Front("Cl");
        detailed.Rig.Lay(cl, Vector3.Zero);
        detailed.Run(0.9f);
        var card = FrontRig.CardOf(cl);
        card.OnClickUsage(card.usageObj!);
        detailed.Run(6f);
        Assert.Equal(FrontCard.TableScale, card.ptCanvas!.Transform.LocalScale.X);
        Assert.Equal("Group 17(VIIA)\nPeriod 3\nHalogen", PanelText(card.ptInfoCanvas));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    [InlineData(2f)]
    public void A_card_closed_while_its_pieces_come_in_keeps_them_hidden(float closeAt)
    {
        var r = new FrontRig();
        var na = r.Front("Na");
        r.Rig.Lay(na, Vector3.Zero);
        r.Run(closeAt);
        var front = FrontRig.CardOf(na);
        front.OnClose();
        r.Run(6f);

        Assert.False(front.usageObj!.ActiveSelf);
        Assert.Equal(0f, front.ptCanvas!.Transform.LocalScale.X);
        Assert.Equal("", PanelText(front.ptInfoCanvas));
        Assert.Equal(0f, front.usageInfoCanvas!.Transform.LocalScale.X, 6);
    }

    [Fact]
    public void A_card_without_a_title_starts_its_table_as_soon_as_the_title_panel_has_opened()
    {
        var r = new FrontRig();
        var unknown = r.Front("Xx");
        r.Rig.See(unknown, Talvane.Engine.Tracking.TrackingStatus.Tracked, Vector3.Zero);

        var t = Timeline.Of(r, unknown, "", "", 3f);

        Near(1.4, t.TableShown, "table");
        Assert.Null(t.TitleStarts);
    }

    [Fact]
    public void A_card_found_again_while_it_floats_back_starts_from_the_card_and_not_from_where_it_was_going()
    {
        var r = new FrontRig();
        var na = r.Front("Na");
        r.Rig.Lay(na, Vector3.Zero);
        r.Run(6f);
        r.Rig.Remove(na);
        r.Rig.Frames(2);
        r.Rig.Lay(na, Vector3.Zero);
        r.Run(1f);

        var front = FrontRig.CardOf(na);
        Assert.Equal(CardObj.State.ON_TARGET, front.curState);
        Assert.Equal(front.ptCanvasPos, front.ptCanvas!.Transform.LocalPosition);
        Assert.Equal(front.childsPos[0], front.usageObj!.Transform.LocalPosition);
        Assert.Equal(new Vector3(90, 0, 0), Round(front.usageInfoCanvas!.Transform.LocalEulerAngles));
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    [Fact]
    public void The_only_card_lost_floats_at_the_lost_point_with_its_pieces_around_it_and_one_of_two_does_not()
    {
        var r = new FrontRig();
        var na = r.Floating("Na");
        var front = FrontRig.CardOf(na);
        Assert.Equal(CardObj.State.ON_LOST_TARGET, front.curState);
        Assert.Equal(r.Controller.targetLostPos!.Transform.Position, na.Transform.Position);
        Assert.Equal(FrontCardObj.ObjState.LOST_TARGET, FrontRig.UsageOf(na).curState);
        Assert.Equal(new Vector3(0.68f, 0.5f, 0f), front.usageInfoCanvas!.Transform.LocalPosition);
        Assert.Equal(new Vector3(-0.6f, -0.2f, -0.8f), front.ptCanvas!.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, front.ptInfoCanvas!.Transform.Rotation);
        Assert.Equal(ARController.UiType.CARD_DETAIL, r.Controller.curUiType);

        var two = new FrontRig();
        var first = two.Front("Na");
        var second = two.Front("Cl");
        two.Rig.Lay(first, new Vector3(-2, 0, 0));
        two.Rig.Lay(second, new Vector3(2, 0, 0));
        two.Run(1f);
        two.Rig.Remove(second);
        Assert.Equal(CardObj.State.ON_TARGET, FrontRig.CardOf(second).curState);
        Assert.Equal(new[] { first }, two.Controller.curShowingObjList);
    }

    [Theory]
    [InlineData("ENG", "H", "Hydrogen . Atomic Number 1. Symbol = H")]
    [InlineData("ENG", "Na", "Sodium . Atomic Number 11. Symbol = Na")]
    [InlineData("MYA", "H", "ဟိုက်ဒရိုဂျင် . အက်တမ်နံပါတ် 1. သင်္ကေတ = H")]
    [InlineData("VIE", "Na", "Sodium . Số hiệu nguyên tử 11. Kí hiệu = Na")]
    public void The_narration_button_plays_the_title_clip_and_types_the_caption_over_three_seconds(string language, string symbol, string caption)
    {
        var r = new FrontRig(language);
        var card = r.Floating(symbol);
        var front = FrontRig.CardOf(card);

        front.PlayCardClip();
        Assert.True(r.Controller.f0TargetLostDescriptionUI!.ActiveSelf);
        Assert.Equal(front.clipTitle, front.audioSource!.Clip);
        r.Run(1.5f, 0.01f);
        Assert.InRange(r.Caption.Text.Length, caption.Length / 2 - 2, caption.Length / 2 + 2);
        r.Run(1.6f, 0.01f);
        Assert.Equal(caption, r.Caption.Text);
    }

    [Theory]
    [InlineData("ENG", "Yellow street lights", "Group 1(IA)\nPeriod 3\nAlkali Metal")]
    [InlineData("MYA", "အဝါရောင် လမ်းမီးများ", "အုပ်စု 1(IA)\nပီရီယက် 3\nအယ်လ်ကာလီသတ္တု")]
    [InlineData("IND", "Lampu jalan berwarna kuning", "Golongan 1(IA)\nPeriode 3\nLogam alkali")]
    public void The_panels_type_in_the_learners_language(string language, string title, string place)
    {
        var r = new FrontRig(language);
        var na = r.Front("Na");
        r.Rig.Lay(na, Vector3.Zero);
        r.Run(6f);
        var front = FrontRig.CardOf(na);
        Assert.Equal(title, PanelText(front.usageInfoCanvas));
        Assert.Equal(place, PanelText(front.ptInfoCanvas));
    }

    [Fact]
    public void A_card_its_language_file_lacks_reads_english_and_a_card_no_file_knows_shows_its_element_name()
    {
        var r = new FrontRig("IND");
        var english = r.Controller.appData!.descEnglish!.Text;
        // An Indonesian file that knows only helium.
        r.Controller.appData.descIndonesia = new TextAsset("Card_IND",
            "{\"descriptionTextList\":[{\"symbol\":\"He\",\"usage_title\":\"Balon pesta\",\"usage_desc\":\"\"}]}");
        Assert.Contains("Yellow street lights", english);

        Assert.Equal(new UsageTexts("Balon pesta", EnglishDetail(r, "He")), CardTexts.Usage("He", "Helium"));
        Assert.Equal("Yellow street lights", CardTexts.Usage("Na", "Sodium").Title);
        r.Controller.appData.descEnglish = null;
        Assert.Equal(new UsageTexts("Sodium", ""), CardTexts.Usage("Na", "Sodium"));
    }

    static string EnglishDetail(FrontRig r, string symbol) =>
        Talvane.Content.DescriptionFiles.Of(r.Runtime).Find(r.Controller.appData!.descEnglish, d => d.symbol == symbol)!.usage_desc;

    [Fact]
    public void Closing_hides_every_piece_but_keeps_the_state_and_the_table_button_acts_only_while_floating()
    {
        var r = new FrontRig();
        var na = r.Front("Na");
        r.Rig.Lay(na, Vector3.Zero);
        r.Run(6f);
        var front = FrontRig.CardOf(na);

        front.OnClickPT();
        Assert.Equal(CardObj.State.ON_TARGET, front.curState);
        front.OnClose();
        r.Run(0.5f);
        Assert.Equal(CardObj.State.ON_TARGET, front.curState);
        Assert.False(front.usageObj!.ActiveSelf);
        Assert.Equal(0f, front.ptCanvas!.Transform.LocalScale.X);
        Assert.Equal(0f, front.usageInfoCanvas!.Transform.LocalScale.X, 6);
        Assert.Equal(ARController.UiType.NOONE, r.Controller.curUiType);
    }
}
