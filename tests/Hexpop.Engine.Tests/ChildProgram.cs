using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

/// <summary>
/// The entry point of the test assembly when run as a child process (the test runner never calls it).
/// "--store-writer FILE COUNT" writes COUNT keys to a store, printing each key once its write has returned.
/// </summary>
static class ChildProgram
{
    public const string StoreWriterArgument = "--store-writer";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == StoreWriterArgument)
        {
            WriteKeys(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
            return 0;
        }
        Console.Error.WriteLine($"usage: {StoreWriterArgument} FILE COUNT");
        return 2;
    }

    static void WriteKeys(string file, int count)
    {
        using var store = new SqliteStore(file);
        var output = Console.Out;
        for (var i = 0; i < count; i++)
        {
            var key = StoreCrashTests.KeyOf(i);
            store.SetInt(key, i);
            output.WriteLine(key);
            output.Flush();
        }
    }
}
