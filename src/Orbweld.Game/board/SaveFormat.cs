using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// How the game's classes are named in its NRBF files: by their full type names, in the
/// library "Orbweld.Game" with version 0.0.0.0, neutral culture and no key, whatever the
/// build's own assembly version is, so that every build writes the same bytes.
/// </summary>
public static class SaveFormat
{
    public const string LIBRARY = "Orbweld.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static string NameOf<T>() => typeof(T).FullName!;

    public static NrbfType EnumOf<T>() where T : struct, Enum => NrbfType.Enum(NameOf<T>(), LIBRARY);

    public static NrbfType EnumArrayOf<T>() where T : struct, Enum => NrbfType.EnumArray(NameOf<T>(), LIBRARY);
}
