using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orbweld.AetherPatch;

/// <summary>
/// Two of Aether's scratch shapes are statics shared by every world of the process: the edge a
/// chain lends to a contact (<c>Contact._edge</c>, read by <c>Contact.Evaluate</c>) and to a ray
/// cast (<c>ChainShape._edgeShape</c>, read by <c>ChainShape.RayCast</c>). Worlds stepping on two
/// threads at once would write into one edge. This marks each field [ThreadStatic], as the
/// package already marks the time-of-impact solver's scratch, adds beside it a getter that makes
/// the edge on first use on a thread, and points every read of the field in its method at the
/// getter. The static constructor still makes the first thread's edge, as before. Only the
/// expected shape is rewritten: each method's IL must match a fingerprint before and after.
/// </summary>
public static class ScratchPerThread
{
    public const string CONTACT = "nkast.Aether.Physics2D.Dynamics.Contacts.Contact";
    public const string CHAIN_SHAPE = "nkast.Aether.Physics2D.Collision.Shapes.ChainShape";
    public const string GETTER_PREFIX = "OrbweldThisThread";

    private const string THREAD_STATIC = "System.ThreadStaticAttribute";
    private const string EDGE_SHAPE = "nkast.Aether.Physics2D.Collision.Shapes.EdgeShape";

    /// <summary>A field, the one method that reads it, how often, and that method's fingerprints before and after the rewrite.</summary>
    public sealed record Site(string Type, string Field, string Method, int Reads, string Before, string After)
    {
        public string Getter => GETTER_PREFIX + Field;
    }

    public static readonly Site[] Sites =
    [
        new(CONTACT, "_edge", "Evaluate", 4, "df01f442d50fbef965d08ed201edd4756f2063099369d639020fd497ec5a801e", "b73427ce931559d001c5e3b4dc328d48622573e3d823d2df3451d6d9f8576ff3"),
        new(CHAIN_SHAPE, "_edgeShape", "RayCast", 3, "850fafc62d4386a89fac3c7388b5ce362bb926217ff2735f33a855bce1cd1433", "48828e02bdd3cac147f373ac412098ebcec74ae9f62121b1b4c709c4c302c690"),
    ];

    public static void Rewrite(ModuleDefinition module, string name)
    {
        ArgumentNullException.ThrowIfNull(module);
        var threadStatic = ThreadStaticConstructor(module, name);
        foreach (var site in Sites)
        {
            var (type, field, method) = Find(module, site, name);
            string before = MethodFingerprint.Of(method);
            if (before != site.Before)
                throw new AetherPatchException($"{site.Type}.{site.Method} in {name} is not the one this rewrite was checked against (fingerprint {before}, expected {site.Before})");
            if (field.CustomAttributes.Any(a => a.AttributeType.FullName == THREAD_STATIC))
                throw new AetherPatchException($"{site.Type}.{site.Field} in {name} is already thread-static");
            field.CustomAttributes.Add(new CustomAttribute(threadStatic));
            var getter = AddGetter(type, field, site, name);
            var reads = method.Body.Instructions.Where(i => i.OpCode == OpCodes.Ldsfld && i.Operand is FieldReference f && f.FullName == field.FullName).ToList();
            if (reads.Count != site.Reads)
                throw new AetherPatchException($"{name}: {site.Type}.{site.Method} reads {site.Field} {reads.Count} times; expected {site.Reads}");
            foreach (var read in reads)
            {
                read.OpCode = OpCodes.Call;
                read.Operand = getter;
            }
        }
    }

    /// <summary>Checks that a rewritten module holds exactly the expected result.</summary>
    public static void Check(ModuleDefinition module, string name)
    {
        ArgumentNullException.ThrowIfNull(module);
        foreach (var site in Sites)
        {
            var (type, field, method) = Find(module, site, name);
            if (!field.CustomAttributes.Any(a => a.AttributeType.FullName == THREAD_STATIC))
                throw new AetherPatchException($"{site.Type}.{site.Field} in {name} is not thread-static");
            if (!type.Methods.Any(m => m.Name == site.Getter))
                throw new AetherPatchException($"{name} has no {site.Type}.{site.Getter}");
            string after = MethodFingerprint.Of(method);
            if (after != site.After)
                throw new AetherPatchException($"{site.Type}.{site.Method} in {name} came out unexpected (fingerprint {after}, expected {site.After})");
        }
    }

    private static (TypeDefinition Type, FieldDefinition Field, MethodDefinition Method) Find(ModuleDefinition module, Site site, string name)
    {
        var type = module.GetType(site.Type) ?? throw new AetherPatchException($"{name} has no type {site.Type}");
        var field = type.Fields.SingleOrDefault(f => f.Name == site.Field && f.IsStatic && f.FieldType.FullName == EDGE_SHAPE)
            ?? throw new AetherPatchException($"{name} has no static {EDGE_SHAPE} {site.Type}.{site.Field}");
        var methods = type.Methods.Where(m => m.Name == site.Method && m.HasBody).ToList();
        if (methods.Count != 1)
            throw new AetherPatchException($"{name} has {methods.Count} methods {site.Type}.{site.Method} with a body; expected one");
        return (type, field, methods[0]);
    }

    /// <summary>The package marks the time-of-impact scratch [ThreadStatic] already: its attribute names the right core library.</summary>
    private static MethodReference ThreadStaticConstructor(ModuleDefinition module, string name) =>
        module.GetTypes().SelectMany(t => t.Fields).SelectMany(f => f.CustomAttributes)
            .FirstOrDefault(a => a.AttributeType.FullName == THREAD_STATIC)?.Constructor
        ?? throw new AetherPatchException($"{name} marks no field [ThreadStatic]; the rewrite takes the attribute from one");

    /// <summary><c>static EdgeShape Get() { var e = field; if (e == null) field = e = new EdgeShape(); return e; }</c></summary>
    private static MethodDefinition AddGetter(TypeDefinition type, FieldDefinition field, Site site, string name)
    {
        var constructor = type.Module.GetType(EDGE_SHAPE)?.Methods.SingleOrDefault(m => m.IsConstructor && !m.IsStatic && !m.HasParameters)
            ?? throw new AetherPatchException($"{name}: {EDGE_SHAPE} has no constructor without parameters");
        var getter = new MethodDefinition(site.Getter, MethodAttributes.Private | MethodAttributes.Static | MethodAttributes.HideBySig, field.FieldType);
        var il = getter.Body.GetILProcessor();
        var done = il.Create(OpCodes.Ret);
        il.Emit(OpCodes.Ldsfld, field);
        il.Emit(OpCodes.Dup);
        il.Emit(OpCodes.Brtrue_S, done);
        il.Emit(OpCodes.Pop);
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Dup);
        il.Emit(OpCodes.Stsfld, field);
        il.Append(done);
        type.Methods.Add(getter);
        return getter;
    }
}
