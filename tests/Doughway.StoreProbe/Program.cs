using System.Globalization;
using Doughway.Engine;
using Doughway.StoreProbe;

// Usage: Doughway.StoreProbe <store folder>
// Prints "ready <generation>" once the store is open, then the number of every generation
// whose save has returned, and keeps going until it is killed (or, should the test that started
// it be gone, until writing to its output fails or a generous cap is reached).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Doughway.StoreProbe <store folder>");
    return 2;
}

var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
var store = FileStore.Open(args[0]);
int generation = store.GetInt(ProbeGeneration.GenerationKey, 0);
stdout.WriteLine("ready " + generation.ToString(CultureInfo.InvariantCulture));
int last = generation + 1_000_000;
while (generation < last)
{
    generation++;
    ProbeGeneration.Write(store, generation);
    store.Save();
    stdout.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
}
return 0;
