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
// --budgets startup prints only the cold start-up figures; --hello-world and --bare-window are its floors.
if (args.Length == 1 && args[0] == Quorvel.Bench.StartupBudgetReport.HelloArgument)
{
    Console.WriteLine("Hello, World!");
    return 0;
}
if (args.Length == 1 && args[0] == Quorvel.Bench.StartupBudgetReport.BareWindowArgument) return Quorvel.Bench.StartupBudgetReport.BareWindow();
if (args.Contains("--budgets") && args.Contains("startup"))
{
    var started = Quorvel.Bench.StartupBudgetReport.Run();
    Quorvel.Bench.BudgetGoal.PrintAll();
    return started ? 0 : 1;
}
// --budgets alloc prints only the steady frames' allocation figures.
if (args.Contains("--budgets") && args.Contains("alloc")) return Quorvel.Bench.AllocationBudgetReport.RunAlone();
if (args.Contains("--budgets")) return args.Contains("hud") ? Quorvel.Bench.HudBudgetReport.Run() : Quorvel.Bench.BudgetReport.Run();
var quick = args.Contains("--quick");
var rest = args.Where(a => a != "--quick").ToArray();
var config = DefaultConfig.Instance.AddDiagnoser(MemoryDiagnoser.Default);
if (quick) config = config.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance).AsDefault());
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(rest, config);
return 0;
