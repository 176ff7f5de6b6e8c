using Vesperine.Stress;

// Kills the game again and again in the middle of play and purchase, and checks after each start that nothing was lost.
//   dotnet run --project tools/Vesperine.Stress -- [--kills=200] [--seed=1]
var options = args.Where(arg => arg.StartsWith("--", StringComparison.Ordinal))
    .Select(arg => arg[2..].Split('=', 2))
    .ToDictionary(pair => pair[0], pair => pair.Length > 1 ? pair[1] : "true");
int Number(string name, int fallback) => options.TryGetValue(name, out var text) ? int.Parse(text) : fallback;

if (options.TryGetValue("child", out var dataDir))
{
    return PlayingChild.Run(dataDir, Number("seed", 1), long.Parse(options["start"]));
}

return StressRun.Run(Number("kills", 200), Number("seed", 1));
