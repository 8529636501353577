using Coingrove.Game.Data.Transfer;

namespace Coingrove.Game.Tests.Data.Transfer;

/// <summary>
/// The test assembly as a child process: "import-loop DIR A B" imports the save exports A and B
/// into DIR in turn, printing the name of each one completed, until it is killed.
/// </summary>
public static class ImportLoopProgram
{
    public const string Command = "import-loop";

    public static int Run(string[] args)
    {
        if (args.Length != 4 || args[0] != Command) return 2;
        Console.WriteLine("ready");
        for (var i = 0; ; i++)
        {
            var file = args[2 + (i % 2)];
            SaveTransfer.Import(args[1], file, DateTime.UtcNow);
            Console.WriteLine(Path.GetFileName(file));
        }
    }
}
