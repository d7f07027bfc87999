/*
 * Runs the command named by the first argument with the remaining arguments, and exits with 0 on
 * success, 1 on failure and 2 on an unknown name or wrong usage.
 */
using Quillex.Tools;

var commands = Implementations.Of<ICommand>();
if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    Console.Error.WriteLine("Commands:");
    commands.ForEach(command => Console.Error.WriteLine($"  {command.Name} {command.Usage}"));
    return 2;
}

try
{
    return chosen.Run(new Arguments(args[1..])) ? 0 : 1;
}
catch (UsageException error)
{
    Console.Error.WriteLine($"Usage: {chosen.Name} {chosen.Usage}");
    Console.Error.WriteLine(error.Message);
    return 2;
}
