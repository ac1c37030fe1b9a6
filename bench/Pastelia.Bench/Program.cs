/*
 * Sends an exact command word to its own hand-timed run and any other arguments to
 * BenchmarkDotNet; "loading-compare" without a valid number runs once.
 */
using BenchmarkDotNet.Running;
using Pastelia.Bench;

return args switch
{
    ["loading"] => LoadingFrames.Run(),
    ["photo"] => PhotoFrames.Run(),
    ["bare-window"] => BareWindow.Run(),
    ["loading-compare", ..] => LoadingFrames.Compare(args.Length > 1 && int.TryParse(args[1], out int runs) ? runs : 1),
    _ => Run(args),
};

static int Run(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}

public partial class Program;
