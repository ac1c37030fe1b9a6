// Writes preferences and then waits to be killed, for the tests that kill a writer mid-run.
// Usage: Pastelia.StoreProbe <folder> <key>=<int> ...
using Pastelia.Platform;

using var log = new DebugLog(toStandardError: true);
using var store = PreferenceStore.Open(args[0], log);
foreach (string pair in args.Skip(1))
{
    string[] parts = pair.Split('=', 2);
    store.SetInt(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
}
Console.Out.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
