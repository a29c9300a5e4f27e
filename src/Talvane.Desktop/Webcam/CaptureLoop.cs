using System.Diagnostics;
using System.Runtime.InteropServices;
using OpenCvSharp;
using Talvane.Engine.Tracking;
using Talvane.Engine.Webcam;

namespace Talvane.Desktop.Webcam;

/// <summary>
/// Reads a camera or a recording on a thread of its own: each frame is searched for card markers,
/// their poses solved, the picture undistorted and turned into RGB, and the result handed to the
/// main thread through <see cref="Frames"/>. Nothing it meets ends the program: a device that
/// cannot be opened, refuses permission or goes away, and a library that will not load, stop the
/// feed with its <see cref="Failure"/>.
/// </summary>
public sealed class CaptureLoop : ICameraFeed
{
    /// <summary>Reads in a row that may fail before a camera counts as gone.</summary>
    const int FailedReadsBeforeUnplugged = 15;

    readonly VideoInput input;
    readonly MarkerDictionary markers;
    readonly Func<int, bool> isCardMarker;
    readonly CameraModel? calibration;
    readonly Thread thread;
    volatile bool stopping;
    volatile CameraFailure failure;
    volatile string? failureDetail;

    CaptureLoop(VideoInput input, MarkerDictionary markers, Func<int, bool> isCardMarker, CameraModel? calibration)
    {
        this.input = input;
        this.markers = markers;
        this.isCardMarker = isCardMarker;
        this.calibration = calibration;
        thread = new Thread(Run) { IsBackground = true, Name = "Talvane camera" };
    }

    /// <summary>Starts reading at once; opening the device happens on the feed's thread, so the window never waits for it.</summary>
    public static CaptureLoop Start(VideoInput input, MarkerDictionary markers, Func<int, bool> isCardMarker, CameraModel? calibration = null)
    {
        var loop = new CaptureLoop(input, markers, isCardMarker, calibration);
        loop.thread.Start();
        return loop;
    }

    public FrameExchange Frames { get; } = new();
    public CameraFailure Failure => failure;
    public string? FailureDetail => failureDetail;

    /// <summary>True once a recording has played to its end (a camera never ends by itself).</summary>
    public bool Ended => ended;

    volatile bool ended;

    // While set, every frame is also searched for the printed calibration pattern.
    volatile Calibrator? calibrating;

    public ICalibration StartCalibration()
    {
        var calibrator = new Calibrator();
        calibrating = calibrator;
        return calibrator;
    }

    public void StopCalibration() => calibrating = null;

    /// <summary>Seconds the last frame took to search and solve, for the benchmark.</summary>
    public double LastDetectSeconds { get; private set; }

    public void Stop()
    {
        stopping = true;
        Frames.Close();
        // A device stuck in a read lets go within its own time-out; the thread is a background one.
        if (Thread.CurrentThread != thread && thread.IsAlive) thread.Join(TimeSpan.FromSeconds(1));
    }

    void Run()
    {
        try
        {
            var missing = OpenCvLibrary.MissingPackage();
            if (missing != null) { Fail(CameraFailure.LibraryMissing, missing); return; }
            if (input.IsDevice && DeviceAccess.Check(input.Path) is { } refused) { Fail(refused, input.Path); return; }
            ShareProcessors();
            using var capture = Open();
            if (capture == null || !capture.IsOpened()) { Fail(CameraFailure.CannotOpen, input.Path); return; }
            Read(capture);
        }
        catch (Exception e) when (e is OpenCVException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or IOException or SEHException)
        {
            Fail(stopping ? CameraFailure.None : CameraFailure.CannotOpen, e.Message);
        }
        finally
        {
            Frames.Close();
        }
    }

    /// <summary>The library's own worker threads: a few are enough for one camera, and the window's
    /// thread keeps a processor of its own on a busy machine.</summary>
    public static void ShareProcessors() => Cv2.SetNumThreads(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));

    VideoCapture? Open()
    {
        if (!input.IsDevice) return new VideoCapture(input.Path, VideoCaptureAPIs.FFMPEG);
        var capture = new VideoCapture(input.Path, VideoCaptureAPIs.V4L2);
        if (!capture.IsOpened()) return capture;
        capture.Set(VideoCaptureProperties.FourCC, VideoWriter.FourCC('M', 'J', 'P', 'G'));
        capture.Set(VideoCaptureProperties.FrameWidth, 1280);
        capture.Set(VideoCaptureProperties.FrameHeight, 720);
        capture.Set(VideoCaptureProperties.Fps, 30);
        // One buffered frame: the newest picture, not one from a queue.
        capture.Set(VideoCaptureProperties.BufferSize, 1);
        return capture;
    }

    void Read(VideoCapture capture)
    {
        using var detector = new MarkerDetector(markers, isCardMarker);
        using var picture = new FramePicture();
        using var bgr = new Mat();
        using var grey = new Mat();
        double fps = capture.Fps is > 1 and < 240 ? capture.Fps : 30;
        var clock = Stopwatch.StartNew();
        long sequence = 0;
        int failedReads = 0;
        CameraModel? model = null;
        while (!stopping)
        {
            if (!capture.Read(bgr) || bgr.Empty())
            {
                if (!input.IsDevice)
                {
                    if (input.Loop && sequence > 0) { capture.Set(VideoCaptureProperties.PosFrames, 0); continue; }
                    ended = true;
                    return;
                }
                if (++failedReads >= FailedReadsBeforeUnplugged || !File.Exists(input.Path)) { Fail(CameraFailure.Unplugged, input.Path); return; }
                Thread.Sleep(20);
                continue;
            }
            failedReads = 0;
            long capturedAt = Stopwatch.GetTimestamp();
            if (model == null || model.Width != bgr.Width || model.Height != bgr.Height)
                model = calibration?.ScaledTo(bgr.Width, bgr.Height) ?? CameraModel.FromFieldOfView(bgr.Width, bgr.Height);

            var frame = Frames.Rent();
            frame.Sequence = ++sequence;
            frame.CapturedAt = capturedAt;
            frame.Model = model;
            Cv2.CvtColor(bgr, grey, ColorConversionCodes.BGR2GRAY);
            long before = Stopwatch.GetTimestamp();
            detector.Detect(grey, model, frame.Sightings);
            LastDetectSeconds = (Stopwatch.GetTimestamp() - before) / (double)Stopwatch.Frequency;
            calibrating?.Offer(grey);
            picture.Fill(bgr, model, frame);
            Frames.Publish(frame);

            if (input.EveryFrame)
                while (!stopping && !Frames.WaitUntilTaken(TimeSpan.FromMilliseconds(100))) { }
            if (input.Paced && !input.IsDevice)
            {
                var due = TimeSpan.FromSeconds(sequence / fps) - clock.Elapsed;
                if (due > TimeSpan.Zero) Thread.Sleep(due);
            }
        }
    }

    void Fail(CameraFailure why, string? detail)
    {
        failureDetail = detail;
        failure = why;
    }
}
