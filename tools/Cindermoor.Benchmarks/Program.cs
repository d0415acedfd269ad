using BenchmarkDotNet.Running;

// dotnet run -c Release --project tools/Cindermoor.Benchmarks -- --filter '*' --job short --inProcess
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
