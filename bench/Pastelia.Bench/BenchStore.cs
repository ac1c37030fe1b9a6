using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>A real preference store and a quiet log in a temporary folder, removed afterwards.</summary>
public sealed class BenchStore : IDisposable
{
    public BenchStore()
    {
        Folder = Path.Combine(Path.GetTempPath(), "pastelia-bench-" + Guid.NewGuid().ToString("N"));
        Log = new DebugLog(toStandardError: false);
        Store = PreferenceStore.Open(Folder, Log);
    }

    public string Folder { get; }
    public DebugLog Log { get; }
    public PreferenceStore Store { get; }

    public void Dispose()
    {
        Store.Dispose();
        Log.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
