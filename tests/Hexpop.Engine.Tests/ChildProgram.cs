using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

/// <summary>
/// The entry point of the test assembly when run as a child process (the test runner never calls it).
/// "--store-writer FILE COUNT" writes COUNT keys to a store, printing each key once its write has returned.
/// "--purchase-writer FILE COUNT" finishes the purchases left pending, then records and grants purchases 0 to
/// COUNT - 1 not yet recorded, each granting ten diamonds and one booster, printing each step once it returned.
/// </summary>
static class ChildProgram
{
    public const string StoreWriterArgument = "--store-writer";
    public const string PurchaseWriterArgument = "--purchase-writer";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == StoreWriterArgument)
        {
            WriteKeys(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
            return 0;
        }
        if (args.Length == 3 && args[0] == PurchaseWriterArgument)
        {
            WritePurchases(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
            return 0;
        }
        Console.Error.WriteLine($"usage: {StoreWriterArgument}|{PurchaseWriterArgument} FILE COUNT");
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

    static void WritePurchases(string file, int count)
    {
        using var store = new SqliteStore(file);
        foreach (var pending in store.Pending())
        {
            GrantPurchase(store, pending.TransactionId);
        }
        for (var i = 0; i < count; i++)
        {
            var id = StoreCrashTests.PurchaseIdOf(i);
            if (store.Find(id) is not null)
            {
                continue;
            }
            store.AddPending(id, "pack");
            Print("pending " + id);
            GrantPurchase(store, id);
        }
    }

    static void GrantPurchase(SqliteStore store, string id)
    {
        store.Grant(id, () =>
        {
            store.SetInt(StoreCrashTests.DiamondsKey, store.GetInt(StoreCrashTests.DiamondsKey) + StoreCrashTests.PackDiamonds);
            store.SetInt(StoreCrashTests.BoostersKey, store.GetInt(StoreCrashTests.BoostersKey) + 1);
        });
        Print("granted " + id);
    }

    static void Print(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
