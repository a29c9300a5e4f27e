using BenchmarkDotNet.Running;

// The native heap is set up as the program's own.
Talvane.Desktop.NativeHeap.KeepLargeBlocksApart();

if (args is ["latency"]) Talvane.Bench.WebcamLatency.Run();
else if (args is ["frames"]) Talvane.Bench.WindowFrameCost.Run();
else if (args is ["camera-probe", ..]) Talvane.Bench.CameraFrameProbe.Run(args.Length > 1 ? args[1] : "ENG", args.Length > 2 ? args[2] : null);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
