using BenchmarkDotNet.Running;

if (args is ["latency"]) Talvane.Bench.WebcamLatency.Run();
else if (args is ["frames"]) Talvane.Bench.WindowFrameCost.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
