/*
 * Runs the rewrite on the stock Aether.Physics2D assembly and compares the two modules through
 * Mono.Cecil. Rewritten gives the result in memory, while Methods, WatchCalls and FieldReads
 * reduce a module to plain values that can be compared. Input builds the assemblies that must be
 * refused, and the refusal tests check the reason given and that no output is written or replaced.
 * One further test applies the rewrite's own check to the assembly the running engine uses.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Orbweld.AetherPatch;
using Orbweld.Sim;

namespace Orbweld.Tests.AetherPatch;

/// <summary>The rewrite of the stock package: exactly the joint timing goes, the two shared scratch edges become per thread, and any other input is refused with the reason.</summary>
public sealed class JointTimingRemovalTests
{
    /// <summary>
    /// Throws with the cause when the build left no path, instead of letting a null reach the file
    /// calls.
    /// </summary>
    private static string Stock => StockAether.Path ?? throw new InvalidOperationException("the build recorded no stock Aether.Physics2D");

    /// <summary>
    /// Compares the modules method by method, so a change anywhere outside the three expected
    /// methods fails the test.
    /// </summary>
    [Fact]
    public void Only_the_watch_calls_of_Island_Solve_are_removed()
    {
        using var rewritten = Rewritten();
        using var stock = ModuleDefinition.ReadModule(Stock);

        // The full name must stay equal so that references to the stock assembly still bind to the
        // copy; the differing Mvid tells the two apart.
        Assert.Equal(stock.Assembly.Name.FullName, rewritten.Assembly.Name.FullName);
        Assert.NotEqual(stock.Mvid, rewritten.Mvid);
        var stockMethods = Methods(stock);
        var rewrittenMethods = Methods(rewritten);
        // Keys are full names with parameters, so a changed signature would show up here as an
        // added method and below as a missing one.
        Assert.Equal(
            ["ChainShape.OrbweldThisThread_edgeShape", "Contact.OrbweldThisThread_edge"],
            rewrittenMethods.Keys.Except(stockMethods.Keys).Select(Short).Order());
        Assert.Empty(stockMethods.Keys.Except(rewrittenMethods.Keys));
        // The indexer throws on a missing key, which the assertion above has already ruled out.
        Assert.Equal(
            ["ChainShape.RayCast", "Contact.Evaluate", "Island.Solve"],
            stockMethods.Where(m => rewrittenMethods[m.Key] != m.Value).Select(m => Short(m.Key)).Order());

        var before = WatchCalls(stock);
        var after = WatchCalls(rewritten);
        // The three Start and Stop pairs go, while the reading of ElapsedTicks and the Reset stay
        // in the method.
        Assert.Equal(["Start", "Stop", "Start", "Stop", "Start", "Stop", "get_ElapsedTicks", "Reset"], before);
        Assert.Equal(["get_ElapsedTicks", "Reset"], after);
        // Six calls are removed and the body shrinks by 18 instructions, three for each call on
        // average; any further removal or insertion would change the count.
        Assert.Equal(Solve(stock).Body.Instructions.Count - 18, Solve(rewritten).Body.Instructions.Count);
    }

    /// <summary>The two shared scratch edges become one per thread, and their methods read them only through the getter that makes them.</summary>
    [Fact]
    public void The_scratch_edges_are_per_thread_and_read_through_their_getters()
    {
        using var rewritten = Rewritten();
        using var stock = ModuleDefinition.ReadModule(Stock);

        foreach (var site in ScratchPerThread.Sites)
        {
            Assert.DoesNotContain(Field(stock, site).CustomAttributes, a => a.AttributeType.Name == nameof(ThreadStaticAttribute));
            Assert.Contains(Field(rewritten, site).CustomAttributes, a => a.AttributeType.Name == nameof(ThreadStaticAttribute));
            // The pair is direct loads, then getter calls. A site with two reads must go from (2,
            // 0) to (0, 2), so no load is left behind and none is lost.
            Assert.Equal((site.Reads, 0), FieldReads(stock, site));
            Assert.Equal((0, site.Reads), FieldReads(rewritten, site));
        }
    }

    /// <summary>
    /// Checks both directions: the running copy must pass and the stock file must throw, which
    /// shows that the check does tell them apart.
    /// </summary>
    [Fact]
    public void The_running_engine_is_the_rewritten_copy()
    {
        using var running = File.OpenRead(EngineLoadContext.RunningAetherPath);
        JointTimingRemoval.CheckRewritten(running, EngineLoadContext.RunningAetherPath);
        using var stock = File.OpenRead(Stock);
        Assert.Throws<AetherPatchException>(() => JointTimingRemoval.CheckRewritten(stock, Stock));
    }

    /// <summary>
    /// The first column picks the assembly in Input and is also passed to Rewrite as the input's
    /// name, which is why the last reason can expect "in changed evaluate" in the message.
    /// </summary>
    public static TheoryData<string, string> RefusedInputs() => new()
    {
        { "rewritten", "already been rewritten" },
        { "another assembly", "not Aether.Physics2D 2.2.0.0" },
        { "other version", "not Aether.Physics2D 2.2.0.0" },
        { "other file version", "file version 2.2.1.0" },
        { "changed solve", "is not the one this rewrite was checked against" },
        { "changed evaluate", "Contact.Evaluate in changed evaluate is not the one this rewrite was checked against" },
    };

    [Theory]
    [MemberData(nameof(RefusedInputs))]
    public void Another_input_is_refused_with_the_reason(string input, string reason)
    {
        using var source = new MemoryStream(Input(input));
        using var output = new MemoryStream();
        var e = Assert.Throws<AetherPatchException>(() => JointTimingRemoval.Rewrite(source, output, input));
        Assert.Contains(reason, e.Message);
        // The refusal must come before the first byte is written.
        Assert.Equal(0, output.Length);
    }

    [Fact]
    public void A_refused_input_leaves_the_previous_output_in_place()
    {
        // The folder is not created here. The first Rewrite has to make it, since WriteAllBytes
        // further down needs it to exist.
        string folder = Path.Combine(Path.GetTempPath(), $"orbweld-aetherpatch-{Guid.NewGuid():n}");
        try
        {
            string output = Path.Combine(folder, "Aether.Physics2D.dll");
            JointTimingRemoval.Rewrite(Stock, output);
            var good = File.ReadAllBytes(output);
            string wrong = Path.Combine(folder, "wrong.dll");
            File.WriteAllBytes(wrong, Input("changed solve"));

            // The output path already holds the good copy, so a rewrite that opened its target
            // before checking the input would destroy it.
            Assert.Throws<AetherPatchException>(() => JointTimingRemoval.Rewrite(wrong, output));

            Assert.Equal(good, File.ReadAllBytes(output));
            // Listing the folder also catches a temporary file left behind by the refused run.
            Assert.Equal(["Aether.Physics2D.dll", "wrong.dll"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds the bytes for one row of RefusedInputs. A kind that matches no branch comes out as
    /// the stock module written back without a change, so a new row needs its own case here.
    /// </summary>
    private static byte[] Input(string kind)
    {
        if (kind == "rewritten")
        {
            using var output = new MemoryStream();
            using var input = File.OpenRead(Stock);
            JointTimingRemoval.Rewrite(input, output, kind);
            return output.ToArray();
        }
        // A valid .NET assembly with another identity, so it is refused for its name and not as an
        // unreadable file.
        if (kind == "another assembly")
            return File.ReadAllBytes(typeof(JointTimingRemoval).Assembly.Location);
        using var module = ModuleDefinition.ReadModule(Stock);
        switch (kind)
        {
            case "other version":
                module.Assembly.Name.Version = new Version(2, 3, 0, 0);
                break;
            case "other file version":
                var attribute = module.Assembly.CustomAttributes.Single(a => a.AttributeType.Name == "AssemblyFileVersionAttribute");
                attribute.ConstructorArguments[0] = new CustomAttributeArgument(attribute.ConstructorArguments[0].Type, "2.2.1.0");
                break;
            case "changed solve":
                var body = Solve(module).Body;
                // A Nop does nothing when run, yet it makes the body differ, so even a harmless
                // difference must be refused.
                body.GetILProcessor().InsertBefore(body.Instructions[0], Instruction.Create(OpCodes.Nop));
                break;
            case "changed evaluate":
                var evaluate = module.GetType(ScratchPerThread.CONTACT).Methods.Single(m => m.Name == "Evaluate").Body;
                evaluate.GetILProcessor().InsertBefore(evaluate.Instructions[0], Instruction.Create(OpCodes.Nop));
                break;
        }
        using var changed = new MemoryStream();
        module.Write(changed);
        return changed.ToArray();
    }

    /// <summary>The stock package rewritten in memory and read back.</summary>
    private static ModuleDefinition Rewritten()
    {
        var output = new MemoryStream();
        using (var input = File.OpenRead(Stock))
            JointTimingRemoval.Rewrite(input, output, Stock);
        // Writing left the position at the end, and ReadModule reads from where the stream stands.
        output.Position = 0;
        return ModuleDefinition.ReadModule(output, new ReaderParameters { ReadingMode = ReadingMode.Immediate });
    }

    private static MethodDefinition Solve(ModuleDefinition module) =>
        module.GetType(JointTimingRemoval.ISLAND).Methods.Single(m => m.Name == JointTimingRemoval.SOLVE);

    /// <summary>
    /// Lists the Stopwatch members the method calls, in the order of its instructions, which is not
    /// necessarily the order in which they run.
    /// </summary>
    private static List<string> WatchCalls(ModuleDefinition module) =>
        [.. Solve(module).Body.Instructions
            .Where(i => i.Operand is MethodReference { DeclaringType.FullName: "System.Diagnostics.Stopwatch" })
            .Select(i => ((MethodReference)i.Operand).Name)];

    /// <summary>
    /// GetTypes includes nested types, and the full name holds the parameters, so overloads get
    /// separate keys; ToDictionary would throw on a repeated one.
    /// </summary>
    private static Dictionary<string, string> Methods(ModuleDefinition module) =>
        module.GetTypes().SelectMany(t => t.Methods).ToDictionary(m => m.FullName, MethodFingerprint.Of);

    /// <summary>"Type.Method" of a method's full name, as "System.Void a.b.Type::Method(…)".</summary>
    private static string Short(string fullName)
    {
        // For "System.Void a.b.Type::Method(…)" the cut between the first blank and the bracket
        // leaves "a.b.Type::Method", from which the lines below take "Type" and "Method".
        string member = fullName[(fullName.IndexOf(' ', StringComparison.Ordinal) + 1)..fullName.IndexOf('(', StringComparison.Ordinal)];
        string type = member[..member.IndexOf("::", StringComparison.Ordinal)];
        return type[(type.LastIndexOf('.') + 1)..] + "." + member[(member.IndexOf("::", StringComparison.Ordinal) + 2)..];
    }

    private static FieldDefinition Field(ModuleDefinition module, ScratchPerThread.Site site) =>
        module.GetType(site.Type).Fields.Single(f => f.Name == site.Field);

    /// <summary>How often the site's method loads the field itself, and how often it calls the getter instead.</summary>
    private static (int Loads, int Getters) FieldReads(ModuleDefinition module, ScratchPerThread.Site site)
    {
        // HasBody passes over an abstract or extern method of that name, which would have no
        // instructions to count.
        var instructions = module.GetType(site.Type).Methods.Single(m => m.Name == site.Method && m.HasBody).Body.Instructions;
        return (
            instructions.Count(i => i.OpCode == OpCodes.Ldsfld && i.Operand is FieldReference f && f.Name == site.Field),
            instructions.Count(i => i.OpCode == OpCodes.Call && i.Operand is MethodReference m && m.Name == site.Getter));
    }
}
