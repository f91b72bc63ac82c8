using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Romork.Bench -- --filter '*Physics*' [--job short]
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
