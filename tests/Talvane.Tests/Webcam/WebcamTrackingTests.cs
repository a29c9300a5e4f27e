/*
 * Tests tracking from picture to target. Each test picks poses with CardFrames.Pose, renders the
 * faces there, writes the frames to a temporary recording and plays it through a CameraFixture.
 * The fixture collects the status changes each target reports, and its per-frame callback lets a
 * test sample poses or statuses while the recording runs. Since the rendered poses are known
 * exactly, they serve as the expected values once the camera's own position is added.
 */
using System.Numerics;
using Talvane.Engine.Tracking;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Webcam;

/// <summary>
/// Printed faces rendered into frames at known poses, recorded as a video and played through the
/// webcam path into the tracker: ids, statuses and poses as the presenters receive them.
/// </summary>
public class WebcamTrackingTests
{
    /// <summary>
    /// Tolerances are shares of a card's width, which is one world unit, so 0.02 is also a distance
    /// in world units.
    /// </summary>
    const float PositionShare = 0.02f;
    const float Degrees = 3f;
    /// <summary>
    /// Four frames are enough to see both status changes and still have several poses to compare.
    /// </summary>
    const int HeldFrames = 4;

    // A card a tenth of the frame wide shows a marker of 46 pixels, whose corners fix its
    // distance (seven card widths away) to about one per cent: across the view it stays within
    // 2 % of a card's width, along it within 8 %.
    const float FarPositionShare = 0.08f;

    public static TheoryData<string, float, float, float, float, FrameEffect, float> OneCard => new()
    {
        // name, share of the frame's width the card takes, tilt (top away), yaw, turn, effect, position tolerance
        { "facing the camera", 0.3f, 0, 0, 0, FrameEffect.None, PositionShare },
        { "tilted 30°", 0.3f, 30, 0, 0, FrameEffect.None, PositionShare },
        { "tilted 45° and turned", 0.3f, 45, 0, 25, FrameEffect.None, PositionShare },
        { "tilted 60°", 0.3f, 60, 0, 0, FrameEffect.None, PositionShare },
        { "yawed 60°", 0.3f, 0, 60, 0, FrameEffect.None, PositionShare },
        { "filling the frame", 0.35f, 10, 0, 0, FrameEffect.None, PositionShare },
        { "a tenth of the frame", 0.1f, 20, 0, 0, FrameEffect.None, FarPositionShare },
        { "blurred", 0.25f, 30, 0, 10, FrameEffect.Blur, PositionShare },
        { "noisy", 0.25f, 30, 0, -10, FrameEffect.Noise, PositionShare },
        { "in dim light", 0.25f, 30, 0, 0, FrameEffect.Dim | FrameEffect.Noise, PositionShare },
        { "half under a hand", 0.3f, 30, 0, 0, FrameEffect.Hand, PositionShare },
    };

    [Theory]
    [MemberData(nameof(OneCard))]
    public void A_card_held_still_is_detected_then_tracked_at_its_pose(string name, float share, float tilt, float yaw, float turn, FrameEffect effect, float positionShare)
    {
        // The small offset keeps the card off the view axis, so a mirrored or swapped X or Y would
        // show up as a position error.
        var (position, rotation) = CardFrames.Pose(CardFrames.DistanceForWidthShare(share), tilt, turn, x: 0.1f, y: -0.05f, yawDegrees: yaw);
        var card = new PlacedCard(CameraFixture.Face("Na", "front"), position, rotation);
        using var folder = new TempFolder();
        // Frames are rendered one at a time as Record asks for them, and Record disposes each
        // after writing it. The changing seed gives each frame its own table grain and noise while
        // the card stays put.
        var video = CardFrames.Record(folder.Combine("one.avi"), Enumerable.Range(0, HeldFrames).Select(i => CardFrames.Render(new[] { card }, effect, seed: i)));
        using var f = new CameraFixture();
        var poses = new List<(Vector3, Quaternion)>();
        f.Play(video, _ =>
        {
            // Target names are card, face and copy number, so the first Na front is "Na_front1".
            var t = f.Target("Na_front1");
            if (t != null && TrackingStatus.IsFound(t.Status)) poses.Add((t.Transform.Position, t.Transform.Rotation));
        });

        // Exactly two reports: from no pose (0) to detected (2), then to tracked (3). A flicker or
        // a loss on the way would add more pairs.
        Assert.Equal(new[] { (0, 2), (2, 3) }, f.ReportsOf("Na_front1"));
        // One of the four frames passes without a found target, which leaves three poses.
        Assert.Equal(HeldFrames - 1, poses.Count);
        // The camera stands unrotated at CameraPosition, so adding it turns a camera-frame
        // position into a world position.
        var expected = CameraFixture.CameraPosition + position;
        foreach (var (p, q) in poses)
        {
            PoseAssert.Near(expected, rotation, p, q, positionShare, Degrees, name);
            // The limit across the view stays at 0.02 even in the row that allows 0.08 overall,
            // because there only the distance is harder to measure.
            var across = new Vector2(p.X - expected.X, p.Y - expected.Y).Length();
            Assert.True(across <= PositionShare, $"{name}: off across the view by {across:0.0000} card widths");
        }
        Assert.All(f.Reports, r => Assert.StartsWith("Na_front", r.Target));
    }

    public static TheoryData<int> CardCounts => new() { 2, 4 };

    [Theory]
    [MemberData(nameof(CardCounts))]
    public void Cards_seen_together_each_report_their_own_face_at_their_own_pose(int count)
    {
        var faces = new[] { ("H", "front"), ("O", "back"), ("PT", "table"), ("Fe", "front") }.Take(count).ToArray();
        // At a share of 0.17 the view is about 5.9 card widths across and 3.3 high, room for two
        // rows of two cards.
        float distance = CardFrames.DistanceForWidthShare(0.17f);
        var cards = faces.Select((f, i) =>
        {
            // Even indices go left and odd ones right; two cards share the middle row, while four
            // fill an upper and a lower one.
            float x = (i % 2 == 0 ? -0.75f : 0.75f), y = count == 2 ? 0f : (i < 2 ? 0.72f : -0.72f);
            var (position, rotation) = CardFrames.Pose(distance, tiltDegrees: 25, turnDegrees: i * 8 - 12, x: x, y: y);
            return new PlacedCard(CameraFixture.Face(f.Item1, f.Item2), position, rotation);
        }).ToArray();
        using var folder = new TempFolder();
        var video = CardFrames.Record(folder.Combine("together.avi"), Enumerable.Range(0, HeldFrames).Select(i => CardFrames.Render(cards, FrameEffect.Noise, seed: i)));
        using var f = new CameraFixture();
        f.Play(video);

        for (int i = 0; i < count; i++)
        {
            var name = $"{faces[i].Item1}_{faces[i].Item2}1";
            Assert.Equal(new[] { (0, 2), (2, 3) }, f.ReportsOf(name));
            var target = f.Target(name)!;
            PoseAssert.Near(CameraFixture.CameraPosition + cards[i].Position, cards[i].Rotation, target.Transform.Position, target.Transform.Rotation, PositionShare, Degrees, name);
        }
        // No target may turn up beyond the cards laid down, so a misread marker fails here.
        Assert.Equal(count, f.Reports.Select(r => r.Target).Distinct().Count());
    }

    [Fact]
    public void Two_printed_copies_of_a_face_are_two_targets_that_keep_their_numbers_as_they_move()
    {
        float distance = CardFrames.DistanceForWidthShare(0.2f);
        var face = CameraFixture.Face("C", "back");
        using var folder = new TempFolder();
        var video = CardFrames.Record(folder.Combine("copies.avi"), Enumerable.Range(0, 6).Select(i =>
        {
            // The two cards slide towards each other without meeting.
            float shift = i * 0.06f;
            // Over six frames the shift grows from 0 to 0.3, so the centres close from 2.2 to 1.6
            // and a gap remains between the cards.
            var left = CardFrames.Pose(distance, 20, 0, x: -1.1f + shift);
            var right = CardFrames.Pose(distance, 20, 0, x: 1.1f - shift);
            return CardFrames.Render(new[] { new PlacedCard(face, left.Position, left.Rotation), new PlacedCard(face, right.Position, right.Rotation) }, seed: i);
        }));
        using var f = new CameraFixture();
        var xs = new List<(float First, float Second)>();
        f.Play(video, _ =>
        {
            // The pattern also rejects a null target, so a pair is kept only when both copies are
            // found in the same frame.
            if (f.Target("C_back1") is { Status: > 1 } a && f.Target("C_back2") is { Status: > 1 } b)
                xs.Add((a.Transform.Position.X, b.Transform.Position.X));
        });

        Assert.Equal(new[] { (0, 2), (2, 3) }, f.ReportsOf("C_back1"));
        Assert.Equal(new[] { (0, 2), (2, 3) }, f.ReportsOf("C_back2"));
        Assert.Equal(5, xs.Count);
        // Whichever copy was numbered first, each stays on its own side while both move.
        bool firstOnLeft = xs[0].First < xs[0].Second;
        Assert.All(xs, x => Assert.Equal(firstOnLeft, x.First < x.Second));
        // Five samples span four steps of 0.06, about 0.24 in all; a target frozen at its first
        // pose would fail the 0.15 limit.
        Assert.True(MathF.Abs(xs[^1].First - xs[0].First) > 0.15f);
    }

    [Fact]
    public void A_card_that_slides_out_of_the_frame_is_limited_at_the_edge_then_lost()
    {
        float distance = CardFrames.DistanceForWidthShare(0.2f);
        var face = CameraFixture.Face("Cl", "front");
        var frames = new List<OpenCvSharp.Mat>();
        // At a share of 0.2 the view is five card widths across, so its edge lies at about x =
        // 2.5: the card starts to cross it near x = 2.0 and is wholly outside by 3.4.
        var xs = new[] { 0f, 0f, 0f, 0.6f, 1.2f, 1.6f, 1.8f, 1.9f, 2.0f, 2.1f, 2.2f, 2.3f, 2.5f, 2.8f, 3.4f, 4.5f };
        foreach (var x in xs)
        {
            var (position, rotation) = CardFrames.Pose(distance, 20, 0, x: x);
            frames.Add(CardFrames.Render(new[] { new PlacedCard(face, position, rotation) }, seed: frames.Count));
        }
        // Empty frames after the slide give the tracker time to go from limited to lost before the
        // recording ends.
        for (int i = 0; i < 8; i++) frames.Add(CardFrames.Render(Array.Empty<PlacedCard>(), seed: 50 + i));
        using var folder = new TempFolder();
        var video = CardFrames.Record(folder.Combine("leaving.avi"), frames);
        using var f = new CameraFixture();
        var statuses = new List<int>();
        f.Play(video, _ => statuses.Add(f.Target("Cl_front1")?.Status ?? 0));

        // The full course is detected, tracked, limited (1), then no pose (0), each reported once
        // and with no jump from tracked straight to lost.
        Assert.Equal(new[] { (0, 2), (2, 3), (3, 1), (1, 0) }, f.ReportsOf("Cl_front1"));
        // Tracked while the whole card is in the picture, and never lost before its marker has left it.
        Assert.Equal(TrackingStatus.Tracked, statuses[xs.Length - 11]);
        // The search starts at index 1 because the first frame has no target yet and counts as 0.
        // The loss must come after index 13, where x is 2.8; a target that is never lost gives -1
        // and fails too.
        Assert.True(statuses.IndexOf(TrackingStatus.NoPose, 1) > Array.IndexOf(xs, 2.8f), string.Join(",", statuses));
    }
}
