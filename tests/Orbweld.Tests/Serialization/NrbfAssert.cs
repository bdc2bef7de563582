/*
 * Compares two NrbfObject trees and builds blank objects for the serialization tests. Same walks
 * the members of the expected shape, calls itself for nested objects and class array entries, and
 * extends a path such as root.Parts[4] for its messages about one-sided nulls. Blank picks each
 * default from the member's kind, so its values suit any shape passed in.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Serialization;

public static class NrbfAssert
{
    /// <summary>Two objects of the same class hold equal values, member by member and through their nested objects.</summary>
    public static void Same(NrbfObject? expected, NrbfObject? actual, string path = "root")
    {
        Assert.True((expected is null) == (actual is null), $"{path}: one side is null");
        if (expected is null)
            return;
        // Only the class names are compared, yet both objects are then read by the same index, so
        // the two shapes must share one member order.
        Assert.Equal(expected.Shape.Name, actual!.Shape.Name);
        for (int i = 0; i < expected.Shape.Members.Count; i++)
        {
            var member = expected.Shape.Members[i];
            string memberPath = path + "." + member.Name;
            switch (member.Type.Kind)
            {
                case NrbfKind.Class:
                    Same((NrbfObject?)expected[i], (NrbfObject?)actual[i], memberPath);
                    break;
                case NrbfKind.ClassArray:
                    var items = (NrbfObject?[]?)expected[i];
                    var readItems = (NrbfObject?[]?)actual[i];
                    Assert.True((items is null) == (readItems is null), $"{memberPath}: one side is null");
                    if (items is null)
                        break;
                    Assert.Equal(items.Length, readItems!.Length);
                    for (int j = 0; j < items.Length; j++)
                        Same(items[j], readItems[j], $"{memberPath}[{j}]");
                    break;
                default:
                    // Strings, numbers and arrays of them need no recursion, since xUnit compares
                    // arrays entry by entry.
                    Assert.Equal(expected[i], actual[i]);
                    break;
            }
        }
    }

    /// <summary>An object of <paramref name="shape"/> with zero, false and null everywhere.</summary>
    public static NrbfObject Blank(NrbfClass shape) => new(shape, shape.Members.Select(m => m.Type.Kind switch
    {
        NrbfKind.Boolean => (object?)false,
        NrbfKind.Int32 or NrbfKind.Enum => 0,
        NrbfKind.Single => 0f,
        _ => null,
    }).ToArray());
}
