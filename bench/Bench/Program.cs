using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// Every benchmark class in this assembly is offered; pick with --filter (e.g. --filter '*FrameLoop*').
// --quick runs a short in-process job (a couple of minutes for everything) instead of the full default job.
// --budgets prints the game's budget figures from plain timed loops instead (rooms in a window: run under xvfb-run -a).
// --budgets hud prints only the always-on HUDs' figures; --budgets logic only the shop's and long play's logic figures.
if (args.Contains("--budgets") && args.Contains("logic")) return Quorvel.Bench.LogicBudgetReport.Run();
if (args.Contains("--budgets")) return args.Contains("hud") ? Quorvel.Bench.HudBudgetReport.Run() : Quorvel.Bench.BudgetReport.Run();
var quick = args.Contains("--quick");
var rest = args.Where(a => a != "--quick").ToArray();
var config = DefaultConfig.Instance.AddDiagnoser(MemoryDiagnoser.Default);
if (quick) config = config.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance).AsDefault());
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(rest, config);
return 0;
