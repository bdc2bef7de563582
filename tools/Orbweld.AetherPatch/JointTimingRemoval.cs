using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orbweld.AetherPatch;

/// <summary>
/// Aether.Physics2D 2.2.0 is built with its diagnostics switched on as a constant, so
/// <c>Island.Solve</c> starts and stops a <see cref="System.Diagnostics.Stopwatch"/> around every
/// joint's solve in every velocity and position iteration: thousands of clock reads a step on a
/// field of springs, and most of the step's time. This removes exactly those six start and stop
/// calls (with the loads of the watch they call on, so the stack stays balanced) and nothing
/// else. The watch is still read and reset once a solve, so <c>Island.JointUpdateTime</c> reads
/// zero. Anything but the package build this was checked against is refused: the method's IL must
/// match a fingerprint before the edit and another after it. The same rewrite gives each thread
/// its own of the two scratch edges every world shared (<see cref="ScratchPerThread"/>), so
/// worlds step side by side on threads.
/// </summary>
public static class JointTimingRemoval
{
    public const string ASSEMBLY_NAME = "Aether.Physics2D";
    public const string STOCK_FILE_VERSION = "2.2.0.0";

    /// <summary>The rewritten assembly keeps its name and version, so references to the package bind to it; its file version says what it is.</summary>
    public const string FILE_VERSION = STOCK_FILE_VERSION + "-orbweld-nojointtiming-threadscratch";

    public const string ISLAND = "nkast.Aether.Physics2D.Dynamics.Island";
    public const string SOLVE = "Solve";

    /// <summary><c>Island.Solve</c> of the package's net8.0, netstandard2.0 and net40 builds, before and after the edit.</summary>
    public const string SOLVE_BEFORE = "712afb3bbfc6678539a7b4db686547aae231cc790c4092a570af95679b586e2d";
    public const string SOLVE_AFTER = "4aac64791e125353d9077a39ba23b7d23f50dd2ef143c3fb920f52260bf86eed";

    private const string STOPWATCH = "System.Diagnostics.Stopwatch";
    private const string WATCH_FIELD = "_watch";
    private const int TIMED_SECTIONS = 3;

    public static readonly Version AssemblyVersion = new(2, 2, 0, 0);

    /// <summary>Reads the stock assembly, removes the joint timing and writes the result, replacing <paramref name="outputPath"/> only once it is complete.</summary>
    public static void Rewrite(string inputPath, string outputPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(inputPath);
        ArgumentException.ThrowIfNullOrEmpty(outputPath);
        if (!File.Exists(inputPath))
            throw new AetherPatchException($"{inputPath} does not exist");
        var folder = Path.GetDirectoryName(Path.GetFullPath(outputPath))!;
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, $".{Path.GetFileName(outputPath)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var input = File.OpenRead(inputPath))
            using (var output = File.Create(temporary))
                Rewrite(input, output, inputPath);
            using (var written = File.OpenRead(temporary))
                CheckRewritten(written, outputPath);
            File.Move(temporary, outputPath, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>The rewrite itself; <paramref name="name"/> names the input in messages.</summary>
    public static void Rewrite(Stream input, Stream output, string name)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        using var module = ModuleDefinition.ReadModule(input, new ReaderParameters { ReadingMode = ReadingMode.Immediate });
        var fileVersion = CheckIdentity(module, name);
        if (fileVersion.Value is string version && version == FILE_VERSION)
            throw new AetherPatchException($"{name} has already been rewritten (file version {FILE_VERSION}); give the restored package's assembly");
        var solve = FindSolve(module, name);
        string before = MethodFingerprint.Of(solve);
        if (before != SOLVE_BEFORE)
        {
            throw new AetherPatchException(
                $"{ISLAND}.{SOLVE} in {name} is not the one this rewrite was checked against (fingerprint {before}, expected {SOLVE_BEFORE}); " +
                "read the new package's Island.Solve before changing the expected pattern");
        }
        RemoveTiming(solve, name);
        ScratchPerThread.Rewrite(module, name);
        SetFileVersion(module, FILE_VERSION);
        module.Write(output, new WriterParameters { DeterministicMvid = true });
    }

    /// <summary>Reads a rewritten assembly back and checks that its <c>Island.Solve</c> is exactly the expected result.</summary>
    public static void CheckRewritten(Stream rewritten, string name)
    {
        ArgumentNullException.ThrowIfNull(rewritten);
        using var module = ModuleDefinition.ReadModule(rewritten);
        var fileVersion = CheckIdentity(module, name);
        if (fileVersion.Value as string != FILE_VERSION)
            throw new AetherPatchException($"{name} does not carry the file version {FILE_VERSION}");
        string after = MethodFingerprint.Of(FindSolve(module, name));
        if (after != SOLVE_AFTER)
            throw new AetherPatchException($"{ISLAND}.{SOLVE} in {name} came out unexpected (fingerprint {after}, expected {SOLVE_AFTER})");
        ScratchPerThread.Check(module, name);
    }

    private static CustomAttributeArgument CheckIdentity(ModuleDefinition module, string name)
    {
        var assembly = module.Assembly;
        if (assembly.Name.Name != ASSEMBLY_NAME || assembly.Name.Version != AssemblyVersion)
            throw new AetherPatchException($"{name} is {assembly.Name.FullName}, not {ASSEMBLY_NAME} {AssemblyVersion}: the rewrite is checked against that version of the package only");
        var attribute = assembly.CustomAttributes.SingleOrDefault(a => a.AttributeType.FullName == typeof(System.Reflection.AssemblyFileVersionAttribute).FullName);
        if (attribute is null || attribute.ConstructorArguments.Count != 1)
            throw new AetherPatchException($"{name} has no file version; expected {STOCK_FILE_VERSION}");
        var version = attribute.ConstructorArguments[0];
        if (version.Value as string != STOCK_FILE_VERSION && version.Value as string != FILE_VERSION)
            throw new AetherPatchException($"{name} has the file version {version.Value}, not {STOCK_FILE_VERSION}: the rewrite is checked against that build of the package only");
        return version;
    }

    private static MethodDefinition FindSolve(ModuleDefinition module, string name)
    {
        var island = module.GetType(ISLAND) ?? throw new AetherPatchException($"{name} has no type {ISLAND}");
        var solves = island.Methods.Where(m => m.Name == SOLVE && m.HasBody).ToList();
        if (solves.Count != 1)
            throw new AetherPatchException($"{name} has {solves.Count} methods {ISLAND}.{SOLVE} with a body; expected one");
        return solves[0];
    }

    /// <summary>
    /// Removes each <c>ldarg.0; ldfld _watch; callvirt Start()</c> (or <c>Stop()</c>); a branch to
    /// a removed load now goes to the instruction after the call, where it would have ended up.
    /// </summary>
    private static void RemoveTiming(MethodDefinition solve, string name)
    {
        var body = solve.Body;
        var sites = new List<Instruction[]>();
        foreach (var call in body.Instructions)
        {
            if (call.OpCode != OpCodes.Callvirt || call.Operand is not MethodReference { DeclaringType.FullName: STOPWATCH } method)
                continue;
            if (method.Name is not ("Start" or "Stop"))
                continue;
            var load = call.Previous;
            var self = load?.Previous;
            if (load is not { OpCode.Code: Code.Ldfld, Operand: FieldReference { Name: WATCH_FIELD } field } || field.DeclaringType.FullName != ISLAND
                || self is not { OpCode.Code: Code.Ldarg_0 })
            {
                throw new AetherPatchException($"{name}: the Stopwatch.{method.Name} call at IL_{call.Offset:x4} of {ISLAND}.{SOLVE} is not made on this._watch");
            }
            sites.Add([self, load, call]);
        }
        var expected = Enumerable.Range(0, 2 * TIMED_SECTIONS).Select(i => i % 2 == 0 ? "Start" : "Stop");
        var found = sites.Select(s => ((MethodReference)s[2].Operand).Name);
        if (!found.SequenceEqual(expected))
            throw new AetherPatchException($"{name}: {ISLAND}.{SOLVE} calls the watch as {string.Join(", ", found)}; expected {string.Join(", ", expected)}");

        var il = body.GetILProcessor();
        foreach (var site in sites)
        {
            var next = site[^1].Next;
            foreach (var instruction in body.Instructions)
            {
                if (instruction.Operand is Instruction target && site.Contains(target))
                    instruction.Operand = next;
                else if (instruction.Operand is Instruction[] targets)
                {
                    for (int i = 0; i < targets.Length; i++)
                    {
                        if (site.Contains(targets[i]))
                            targets[i] = next;
                    }
                }
            }
            foreach (var handler in body.ExceptionHandlers)
            {
                if (site.Contains(handler.TryStart) || site.Contains(handler.TryEnd) || site.Contains(handler.HandlerStart)
                    || site.Contains(handler.HandlerEnd) || site.Contains(handler.FilterStart))
                {
                    throw new AetherPatchException($"{name}: a watch call of {ISLAND}.{SOLVE} bounds an exception handler");
                }
            }
            foreach (var instruction in site)
                il.Remove(instruction);
        }
    }

    private static void SetFileVersion(ModuleDefinition module, string version)
    {
        var attribute = module.Assembly.CustomAttributes.Single(a => a.AttributeType.FullName == typeof(System.Reflection.AssemblyFileVersionAttribute).FullName);
        var argument = attribute.ConstructorArguments[0];
        attribute.ConstructorArguments[0] = new CustomAttributeArgument(argument.Type, version);
    }
}
