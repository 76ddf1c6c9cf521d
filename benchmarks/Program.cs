using Brambleway.Benchmarks;
using Brambleway.Benchmarks.Measures;

// Every measurement gets a process of its own, so that none finds code compiled or memory taken by another.
switch (args)
{
    case [nameof(Probes.BareStart)]:
        Probes.BareStart();
        return 0;
    case [nameof(Probes.Bare)]:
        Probes.Bare();
        return 0;
    case [nameof(Probes.GameStart), var dataFolder]:
        Probes.GameStart(dataFolder);
        return 0;
    case [nameof(Probes.Game), var dataFolder, var levels]:
        Probes.Game(dataFolder, int.Parse(levels));
        return 0;
    case []:
        return Report.Print(mostLevels: int.MaxValue);
    case [var count] when int.TryParse(count, out var levels) && levels > 0:
        return Report.Print(levels);
    default:
        Console.Error.WriteLine("Give no argument, or the number of levels to play.");
        return 2;
}
