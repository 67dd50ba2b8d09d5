/*
 * Picks a command by the first argument, hands it the remaining ones and returns its result as the
 * exit code. A missing or unknown command prints the usage text instead.
 */
using Corvella.Tools.Check;
using Corvella.Tools.Preview;
using Corvella.Tools.Shots;

// The length is tested first because args[0] would throw on an empty command line.
return args.Length == 0 ? Usage() : args[0] switch
{
    "check" => CheckCommand.Run(args[1..]),
    "shots" => ShotsCommand.Run(args[1..]),
    "preview" => PreviewCommand.Run(args[1..]),
    "fuzz" => Corvella.Tools.Fuzz.FuzzCommand.Run(args[1..]),
    "bench" => Corvella.Tools.Bench.BenchCommand.Run(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Corvella.Tools <command>
          check                          load every scene, template and table; exit 1 on any fault
          shots [--lang L] [--out DIR]   a PNG of every screen
          preview SCENE [KEY] [ARG]      open a scene directly in a window, in debug mode
                                         (a stage key such as s1 opens that stage)
          fuzz [--seed N] [--actions M] [--lang L] [--record new|mid|cleared] [--stage KEY]
                                         play at random; exit 1 at the first fault
          bench [--quick] [--markdown]   play in the real window and print each speed and memory figure
                                         beside its target
        """);
    // Differs from the 1 that check and fuzz return for a fault, so a script can tell a mistyped
    // command from a failed run.
    return 2;
}
