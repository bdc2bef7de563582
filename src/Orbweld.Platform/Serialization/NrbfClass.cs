namespace Orbweld.Platform;

/// <summary>
/// The shape of one serialised class: its full type name, the library (assembly display name)
/// the stream names it with, and its members in stream order. Shapes are immutable and built
/// from the leaves up, so a shape can never contain itself.
/// </summary>
public sealed class NrbfClass
{
    private readonly NrbfMember[] members;

    public NrbfClass(string name, string library, params NrbfMember[] members)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("A class needs a name.", nameof(name));
        if (string.IsNullOrEmpty(library))
            throw new ArgumentException("A class needs a library name.", nameof(library));
        ArgumentNullException.ThrowIfNull(members);
        for (int i = 0; i < members.Length; i++)
        {
            if (string.IsNullOrEmpty(members[i].Name) || members[i].Type is null)
                throw new ArgumentException($"Member {i} of {name} needs a name and a type.", nameof(members));
            for (int j = 0; j < i; j++)
            {
                if (members[j].Name == members[i].Name)
                    throw new ArgumentException($"{name} names member '{members[i].Name}' twice.", nameof(members));
            }
        }
        Name = name;
        Library = library;
        this.members = (NrbfMember[])members.Clone();
    }

    public string Name { get; }

    public string Library { get; }

    public IReadOnlyList<NrbfMember> Members => members;

    public int IndexOf(string memberName)
    {
        for (int i = 0; i < members.Length; i++)
        {
            if (members[i].Name == memberName)
                return i;
        }
        return -1;
    }

    public override string ToString() => Name;
}
