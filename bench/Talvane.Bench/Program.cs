using BenchmarkDotNet.Running;

if (args is ["latency"]) Talvane.Bench.WebcamLatency.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
