using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Romork.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
