/*
 * Prints two sets of figures: the detector's processor time on a single thread, then the delay a
 * played recording shows on its way to the main loop. Run takes the first alone, then writes the
 * recording to a temporary folder, which is deleted even if measuring fails. In Measure the
 * capture feed and the stepped runtime meet in the CameraTargetSource, whose newest frame is
 * checked after each step.
 */
using System.Diagnostics;
using System.Numerics;
using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;
using Talvane.Tests.Webcam;

namespace Talvane.Bench;

/// <summary>
/// From a frame read to its poses on the main thread: a recording of four cards played as a 30 fps
/// camera (the capture thread reads it at its own pace) while a main loop runs at 60 frames a
/// second and takes the newest frame in its input phase, as the window does.
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- latency
/// </summary>
static class WebcamLatency
{
    public static void Run()
    {
        // Runs before any capture loop is started, because the figure is taken from the whole
        // process and would include that thread's work.
        ProcessorTime();
        var folder = Directory.CreateTempSubdirectory("talvane-latency");
        try
        {
            // 300 frames last about ten seconds at 30 fps. The index serves as noise seed and
            // moves the cards up to 0.2 to either side, one full swing taking about 126 frames.
            var video = CardFrames.Record(Path.Combine(folder.FullName, "four.avi"),
                Enumerable.Range(0, 300).Select(i => WebcamScenes.FourCards(i, drift: 0.2f * MathF.Sin(i * 0.05f))));
            Measure(video);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void Measure(string video)
    {
        var runtime = new Runtime();
        var tracker = ImageTracker.Install(runtime);
        var markers = MarkerDictionary.Load(runtime);
        var target = new Template("target", root => runtime.Scenes.Create("content", root.Transform));
        var deck = CardPictures.Designs(WebcamScenes.Printed, (_, _) => target, pixelWidth: 8);
        var source = new CameraTargetSource(runtime, tracker, deck);
        var camera = runtime.Scenes.Create("ARCamera");
        camera.AddComponent<Camera>();
        camera.AddComponent<TrackerCamera>();
        // The feed needs source.Knows and the source needs the feed, so the source is made first
        // and started last.
        var feed = CaptureLoop.Start(VideoInput.Recording(video, paced: true), markers, source.Knows);
        source.Start(feed);

        var latencies = new List<double>();
        var steps = new List<double>();
        long shown = 0;
        var clock = Stopwatch.StartNew();
        // At least ten steps run even if the recording has already ended, and the check at the
        // bottom gives up after 30 seconds.
        for (int frame = 0; !feed.Ended || frame < 10; frame++)
        {
            var before = clock.Elapsed;
            runtime.Step(1f / 60f);
            steps.Add((clock.Elapsed - before).TotalMilliseconds);
            // The loop steps about twice for each camera frame, so a latency is noted only when
            // the sequence number changes.
            if (source.Frame is { } f && f.Sequence != shown)
            {
                shown = f.Sequence;
                latencies.Add(source.LastLatency * 1000);
            }
            // Due times count from the start of the clock, not from the last step, so a late step
            // shortens the next sleep and the average pace holds.
            var due = TimeSpan.FromSeconds((frame + 1) / 60.0) - clock.Elapsed;
            if (due > TimeSpan.Zero) Thread.Sleep(due);
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) break;
        }
        feed.Stop();
        latencies.Sort();
        steps.Sort();
        // The last sequence number taken stands for the frames read, which relies on numbers
        // rising by one from 1. With 300 shown and 290 latencies, 10 were replaced.
        Console.WriteLine($"frames read: {shown}, handed to the main thread: {latencies.Count} ({shown - latencies.Count} replaced by a newer one first)");
        Console.WriteLine($"latency frame read -> poses on the main thread: median {At(latencies, 0.5):0.0} ms, 95th percentile {At(latencies, 0.95):0.0} ms, worst {latencies[^1]:0.0} ms");
        Console.WriteLine($"main-thread frame (input phase with the hand-over): median {At(steps, 0.5):0.000} ms, worst {steps[^1]:0.000} ms");
        Console.WriteLine($"capture thread, last frame's search and solve: {feed.LastDetectSeconds * 1000:0.0} ms");
    }

    // The capture thread's work measured in processor time with the library on one thread, which
    // other programs on a busy machine slow less than the clock.
    static void ProcessorTime()
    {
        var markers = MarkerDictionary.Load(new Runtime());
        using var frame = WebcamScenes.FourCards(seed: 3);
        using var grey = new OpenCvSharp.Mat();
        OpenCvSharp.Cv2.CvtColor(frame, grey, OpenCvSharp.ColorConversionCodes.BGR2GRAY);
        using var detector = new MarkerDetector(markers, _ => true);
        // Refusing every marker leaves the search but no poses to solve, so the gap between the
        // two detectors is the cost of solving.
        using var searchOnly = new MarkerDetector(markers, _ => false);
        var sightings = new List<MarkerSighting>();
        int threads = OpenCvSharp.Cv2.GetNumThreads();
        // This setting holds for the whole process, so the old count is put back below before the
        // recording is played.
        OpenCvSharp.Cv2.SetNumThreads(1);
        double Cpu(MarkerDetector d)
        {
            // Twenty unmeasured runs first keep one-time costs out of the average.
            for (int i = 0; i < 20; i++) d.Detect(grey, CardFrames.Model, sightings);
            var before = Process.GetCurrentProcess().TotalProcessorTime;
            const int runs = 200;
            for (int i = 0; i < runs; i++) d.Detect(grey, CardFrames.Model, sightings);
            return (Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds / runs;
        }
        // The full detector goes last, since both fill the same list and the card count printed
        // below must be its own.
        double search = Cpu(searchOnly), whole = Cpu(detector);
        OpenCvSharp.Cv2.SetNumThreads(threads);
        Console.WriteLine($"one thread, processor time a frame: search {search:0.00} ms, search and four poses {whole:0.00} ms ({sightings.Count} cards)");
    }

    /// <summary>
    /// Expects an ascending list. With four values, 0.5 gives index 2 and 0.95 gives 3; Math.Min
    /// keeps a share of 1 on the last value.
    /// </summary>
    static double At(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
}
