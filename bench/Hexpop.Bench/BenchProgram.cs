/*
 * Routes the command line: a first argument equal to either rounds command runs that measurement
 * and returns, and anything else goes to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Hexpop.Bench;

public static class BenchProgram
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == StartupRounds.Command)
        {
            StartupRounds.Run(args);
            return;
        }
        if (args.Length > 0 && args[0] == IdleRounds.Command)
        {
            IdleRounds.Run(args);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(BenchProgram).Assembly).Run(args);
    }
}
