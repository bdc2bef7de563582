using System.Diagnostics;
using System.Globalization;
using Orbweld.Platform;

// write <folder> <first>: from index first on, stores key_i = i and text_i = "value i", each
// committed, then prints i on its own line; runs until killed.
// bench <folder> <count>: prints the cost of a committed SetInt and of a GetInt.
// set <folder> <key> <int>: stores one integer, as a player's setting the look's screenshots start from.
if (args.Length == 4 && args[0] == "set")
{
    using var store = new SqlitePreferenceStore(args[1], Console.Error.WriteLine);
    store.SetInt(args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
    return 0;
}
if (args.Length == 3 && args[0] == "write")
    return writeUntilKilled(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
if (args.Length == 3 && args[0] == "bench")
    return bench(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
Console.Error.WriteLine("usage: write <folder> <first> | bench <folder> <count> | set <folder> <key> <int>");
return 2;

static int writeUntilKilled(string folder, int first)
{
    using var store = new SqlitePreferenceStore(folder, Console.Error.WriteLine);
    var output = Console.Out;
    for (int i = first; i < int.MaxValue; i++)
    {
        string n = i.ToString(CultureInfo.InvariantCulture);
        store.SetInt("key_" + n, i);
        store.SetString("text_" + n, "value " + n);
        output.WriteLine(n);
        output.Flush();
    }
    return 0;
}

static int bench(string folder, int count)
{
    using var store = new SqlitePreferenceStore(folder, Console.Error.WriteLine);
    for (int i = 0; i < 200; i++)
        store.SetInt("warm", i);

    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < count; i++)
        store.SetInt("gems", i);
    double setMicros = clock.Elapsed.TotalMicroseconds / count;
    long setBytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / count;

    allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    clock.Restart();
    long sum = 0;
    for (int i = 0; i < count; i++)
        sum += store.GetInt("gems");
    double getMicros = clock.Elapsed.TotalMicroseconds / count;
    long getBytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / count;

    Console.WriteLine($"SetInt: {setMicros:F1} us, {setBytes} B per call ({count} calls)");
    Console.WriteLine($"GetInt: {getMicros:F1} us, {getBytes} B per call (checksum {sum})");
    return 0;
}
