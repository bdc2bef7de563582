/*
 * Turns a method body into text, one line for each local, instruction and exception handler in
 * that order, and hashes it. ScratchPerThread compares the result as an exact string with its
 * stored fingerprints, so a change to the text format here also needs new Before and After values
 * there.
 */
using System.Security.Cryptography;
using System.Text;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orbweld.AetherPatch;

/// <summary>
/// A SHA-256 of a method body's instructions, their operands (branches by the index of their
/// target, members by full name), locals and exception handlers: the same for the same IL
/// however the file around it was laid out.
/// </summary>
public static class MethodFingerprint
{
    public static string Of(MethodDefinition method)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!method.HasBody)
            return "no body";
        var body = method.Body;
        var index = new Dictionary<Instruction, int>();
        for (int i = 0; i < body.Instructions.Count; i++)
            index[body.Instructions[i]] = i;
        var text = new StringBuilder();
        foreach (var local in body.Variables)
            text.Append("local ").Append(local.VariableType.FullName).Append('\n');
        foreach (var instruction in body.Instructions)
            text.Append(instruction.OpCode.Name).Append(' ').Append(Operand(instruction.Operand, index)).Append('\n');
        foreach (var handler in body.ExceptionHandlers)
        {
            // A boundary can be null, as when a block runs to the end of the body; Operand then
            // gives an empty string.
            text.Append("handler ").Append(handler.HandlerType).Append(' ')
                .Append(Operand(handler.TryStart, index)).Append(' ').Append(Operand(handler.TryEnd, index)).Append(' ')
                .Append(Operand(handler.HandlerStart, index)).Append(' ').Append(Operand(handler.HandlerEnd, index)).Append(' ')
                .Append(handler.CatchType?.FullName).Append('\n');
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// Numbers use the invariant culture, or a floating-point constant would hash differently under
    /// another locale.
    /// </summary>
    private static string Operand(object? operand, Dictionary<Instruction, int> index) => operand switch
    {
        null => "",
        Instruction target => "@" + index[target],
        Instruction[] targets => string.Join(",", targets.Select(t => "@" + index[t])),
        MemberReference member => member.FullName,
        VariableDefinition local => "V" + local.Index,
        ParameterDefinition parameter => "A" + parameter.Index,
        string s => "\"" + s + "\"",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => operand.ToString() ?? "",
    };
}
