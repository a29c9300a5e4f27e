/*
 * Measures the image work on one camera frame, and supplies the painted frames it needs. Setup
 * renders a single picture and its grey copy, and both benchmarks then work on these same buffers,
 * so each call sees the same input. WebcamScenes paints the faces from the card deck, keeps them
 * for later frames and places four of them in a rendered view. WebcamLatency draws its frames from
 * there too.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using OpenCvSharp;
using Talvane.Cards;
using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;
using Talvane.Tests.Webcam;

namespace Talvane.Bench;

/// <summary>The capture thread's work for one 1280 × 720 frame with four printed cards in it:
/// finding the markers and solving the four poses, and the whole frame with the picture made ready.</summary>
[MemoryDiagnoser]
public class WebcamBench
{
    Mat frame = null!;
    Mat grey = null!;
    MarkerDetector detector = null!;
    FramePicture picture = null!;
    readonly CameraFrame processed = new();
    readonly List<MarkerSighting> sightings = new();
    readonly CameraModel model = CardFrames.Model;

    [GlobalSetup]
    public void Setup()
    {
        CaptureLoop.ShareProcessors();
        var markers = MarkerDictionary.Load(new Runtime());
        frame = WebcamScenes.FourCards(seed: 1);
        grey = new Mat();
        Cv2.CvtColor(frame, grey, ColorConversionCodes.BGR2GRAY);
        detector = new MarkerDetector(markers, _ => true);
        picture = new FramePicture();
        detector.Detect(grey, model, sightings);
        // With a card missed, fewer poses would be solved and the timings would look better than
        // they are, so setup stops instead.
        if (sightings.Count != 4) throw new InvalidOperationException($"{sightings.Count} cards found in the benchmark's frame, not 4");
    }

    [Benchmark]
    public int DetectAndSolveFourCards()
    {
        detector.Detect(grey, model, sightings);
        return sightings.Count;
    }

    [Benchmark]
    public int WholeFrame()
    {
        // Detection reads the grey picture, so the conversion comes first. It writes the same
        // content again, which leaves the other benchmark's input as it was.
        Cv2.CvtColor(frame, grey, ColorConversionCodes.BGR2GRAY);
        detector.Detect(grey, model, processed.Sightings);
        picture.Fill(frame, model, processed);
        return processed.Sightings.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        detector.Dispose();
        picture.Dispose();
        frame.Dispose();
        grey.Dispose();
    }
}

/// <summary>Frames of printed cards for the webcam benchmarks, painted from the packaged deck.</summary>
static class WebcamScenes
{
    public static IReadOnlyList<PrintedCard> Printed => Deck.Value;

    /// <summary>
    /// Built on first use and then shared, so the runtime and fonts are loaded once however many
    /// frames are painted.
    /// </summary>
    static readonly Lazy<List<PrintedCard>> Deck = new(() =>
    {
        var runtime = new Runtime();
        AppSetup.Install(runtime);
        return CardDeck.Printed(runtime, CardFonts.Load(Path.Combine(runtime.Resources.RootFolder, "Fonts")));
    });

    /// <summary>
    /// The seed goes to the noise effect, and drift moves all four cards sideways by the same
    /// amount.
    /// </summary>
    public static Mat FourCards(int seed, float drift = 0f)
    {
        var faces = new[] { ("H", "front"), ("O", "back"), ("PT", "table"), ("Fe", "front") };
        float distance = CardFrames.DistanceForWidthShare(0.17f);
        var cards = faces.Select((f, i) =>
        {
            // Cards 0 and 1 form one row and 2 and 3 the other, with even ones at x -0.75 and odd
            // ones at 0.75. The last angle grows from -12 to 12 in steps of 8.
            float x = (i % 2 == 0 ? -0.75f : 0.75f) + drift, y = i < 2 ? 0.72f : -0.72f;
            var (position, rotation) = CardFrames.Pose(distance, 25, i * 8 - 12, x, y);
            return new PlacedCard(Face(f.Item1, f.Item2), position, rotation);
        });
        return CardFrames.Render(cards, FrameEffect.Noise, seed);
    }

    static readonly Dictionary<string, Talvane.Engine.Rendering.Sprite> Faces = new();

    static Talvane.Engine.Rendering.Sprite Face(string card, string face)
    {
        var key = card + "_" + face;
        if (!Faces.TryGetValue(key, out var sprite))
        {
            // First throws when nothing matches, so the names listed in FourCards must equal a
            // BaseName and a Face of the deck.
            var printed = Deck.Value.First(c => c.BaseName == card).Faces.First(f => f.Face == face);
            Faces[key] = sprite = CardPictures.Paint(key, printed.Paint, 720);
        }
        return sprite;
    }
}
