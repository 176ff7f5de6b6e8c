/*
 * Prints the window report without arguments, runs one probe, or hands other arguments to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Vesperine.Benchmarks;

switch (args)
{
    case []:
        WindowReport.Print();
        break;
    case [WindowReport.ProbeArgument, var probe]:
        Probes.Run(probe);
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Probes).Assembly).Run(args);
        break;
}
