namespace Orbweld.Sim;

/// <summary>A fresh data folder for one fault case, removed afterwards.</summary>
public sealed class FaultFolder : IDisposable
{
    public FaultFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orbweld-fault-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void ExpectNothingMovedAside()
    {
        if (Directory.GetFiles(Path).Any(f => f.Contains(".corrupt-", StringComparison.Ordinal)))
            throw new FaultException($"a healthy store in {Path} was moved aside");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A killed child may still be closing its files; the temporary folder is cleaned anyway.
        }
    }
}
